namespace Stonemile.Game.Workers;

/// <summary>Blows at the rock.</summary>
public sealed class WindWheel(WorkerKind kind, MachineView view, Node blades, Particles wind) : RockMachine(kind, view)
{
    const float BladeSpeed = 16_000, ParticlesPerPower = 1000, PointsPerStallPower = 0.7f;

    [Peer] BlackMarketManager blackMarketManager = null!;

    protected override (float, float) WorkerPower => (5.2e-4f, 0.00182f);
    protected override Bonus Push => Bonus.WindPush;
    protected override float CapstanSpeed => 2000;

    protected override float PowerBonus =>
        bonuses.Sum(Bonus.WindPower) + UpgradeValue(0) + UpgradeValue(1) + StallPoints(0) + StallPoints(1);

    public override void SetPower()
    {
        base.SetPower();
        wind.Emission = Power * ParticlesPerPower;
    }

    protected override void OnStep()
    {
        base.OnStep();
        Spin(blades, BladeSpeed);
    }

    float StallPoints(int upgradeIndex) =>
        PointsPerStallPower * blackMarketManager.GetBlackMarketPower(BlackMarketType.WindWorker, upgradeIndex);
}

static class WindWheelSetup
{
    static readonly WorkerKind Kind = new(WorkerType.Wind, "Wind Wheel", MachineArt.WheelIcon,
        new("Aerodynamics", Icons.Gust), new("Mill Size", Icons.MillSize))
    {
        evolvePointsNeed = 55,
        evolveWorkerBuyPrices = [30, 45, 60, 75, 90],
        meterCondition = 50,
    };

    public static void Add(Scene scene)
    {
        var view = new MachineView(scene, Kind, MachineArt.WheelHead, Headgear.WingedCap);
        var blades = view.head.Add(new Model(MachineArt.Blades).At(MachineArt.BladesHub).Turned(0, pitch: 90));
        view.area.MoveAtTurnTo(WorldMap.SitesAfterTurn[1]);
        view.area.Open(new WindWheel(Kind, view, blades, view.head.Add(MachineArt.Wind().At(MachineArt.BladesHub))));
    }
}

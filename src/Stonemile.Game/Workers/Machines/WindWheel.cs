namespace Stonemile.Game.Workers;

/// <summary>Blows at the rock.</summary>
public sealed class WindWheel(WorkerKind kind, MachineView view, Node blades, Particles wind) : RockMachine(kind, view)
{
    const float BladeSpeed = 16_000, ParticlesPerPower = 1000, PointsPerStallPower = 0.7f;

    [Peer] BlackMarketManager blackMarketManager = null!;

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
    /// <summary>
    /// The wheel stands close behind its pad, nearer than the other floors: set back, or with its pad brought nearer the road, the
    /// camera's look at the ball as it rolls past shows pushers at the ball's far side behind it.
    /// </summary>
    const float Room = 0.6f;

    public static void Add(Scene scene)
    {
        var view = new MachineView(scene, WorkerContent.Wind, MachineArt.WheelHead, Headgear.WingedCap, Room);
        var blades = view.head.Add(new Model(MachineArt.Blades).At(MachineArt.BladesHub).Turned(0, pitch: 90));
        view.area.MoveAtTurnTo(WorldMap.SitesAfterTurn[1]);
        view.area.Open(new WindWheel(WorkerContent.Wind, view, blades, view.head.Add(MachineArt.Wind().At(MachineArt.BladesHub))));
    }
}

namespace Stonemile.Game.World;

/// <summary>A curse in the scene: its two saved flags, its totem in the road and the sign that warns of it.</summary>
public sealed class RockCurseMeterProperty
{
    /// <summary>
    /// The totem stands in the road ahead of the held rock. Its sign stands beyond the kerb a little before the rock's stop, on the
    /// side away from the pads, which line the road's other side: no pad's price is drawn over it, the camera that follows the rock
    /// has it in view as the rock comes, and it keeps clear of the totem and of the cage beside the first stretch. It stands out past
    /// the ground beside the road where the crews in front of the rock haul and fall, which they sweep along as the rock comes, so
    /// that none of them is drawn in the board; that ground, from the kerb to the sign, is kept bare.
    /// </summary>
    const float TotemAhead = 5.2f, SignAside = WorldMap.RoadWidth / 2 + 4.4f, SignBefore = 2.6f, RoomRoundTheCage = 6;

    /// <summary>
    /// The cannons' bastion, which moves at the turn to the side of the second leg away from its pads, stands where the boards of
    /// that leg would: there a board stands nearer the kerb, as far out as before the crews' ground was kept bare, between the road
    /// and the bastion's wall. The wind wheel's and the crossbow's floors stand further up the leg than any board.
    /// </summary>
    const float SignAsideOfTheBastion = WorldMap.RoadWidth / 2 + 1.8f, RoomOffTheBastion = 1;

    static readonly Vector2 BastionAfterTurn = (WorldMap.SitesAfterTurn[0] + WorkerArea.PlatformMiddle(CannonArt.BastionRadius)).XZ();

    public readonly Node curseObject, curseSignImage;

    readonly SaveStore saves;

    public RockCurseMeterProperty(Scene scene, Curse curse)
    {
        (Curse, saves) = (curse, scene.Engine.Saves);
        var (at, yaw) = RoadContent.SpotAt(curse.curseMeter);
        var totem = at + Geometry.Heading(yaw - 90) * TotemAhead;
        curseObject = scene.Root.Add(new Node("curse").At(totem).Hidden().With(CurseArt.Curse(CurseContent.ColorOf(curse.rockRoadType))));
        var aside = Vector2.Distance((at - Geometry.Heading(yaw - 90) * SignBefore - Geometry.Heading(yaw) * SignAside).XZ(),
            BastionAfterTurn) < CannonArt.BastionRadius + RoomOffTheBastion ? SignAsideOfTheBastion : SignAside;
        var sign = at - Geometry.Heading(yaw - 90) * SignBefore - Geometry.Heading(yaw) * aside;
        // Orion's cage stands by the first stretch, and the player who comes to look at it would stand in the sign: there it stands
        // beyond the totem instead.
        if (sign.DistanceTo(WorldMap.OrionCage) < RoomRoundTheCage)
            sign += Geometry.Heading(yaw - 90) * (SignBefore + TotemAhead + SignBefore);
        var landscape = scene.Find<Landscape>();
        landscape.Clear(sign + Geometry.Heading(yaw) * (aside - WorldMap.RoadWidth / 2), sign, 1);
        curseSignImage = landscape.AddProp(CurseArt.Sign, sign, 1).Named($"curse sign {curse.curseMeter}").Hidden();
        curseSignImage.Attach(new SeenWhole());
    }

    public Curse Curse { get; }
    public int curseMeter => Curse.curseMeter;
    public bool isQuestComplete { get; private set; }
    public bool isFirstTimeCheckCompleted { get; private set; }

    public void Load()
    {
        isQuestComplete = saves.Load(Curse.curseQuestSaveKey, false);
        isFirstTimeCheckCompleted = saves.Load(Curse.curseQuestFirstTimeCheckKey, false);
    }

    public void SaveQuestComplete() => saves.Save(Curse.curseQuestSaveKey, isQuestComplete = true);

    public void SaveFirstTimeCheck() => saves.Save(Curse.curseQuestFirstTimeCheckKey, isFirstTimeCheckCompleted = true);
}

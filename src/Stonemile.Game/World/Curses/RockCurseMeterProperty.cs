namespace Stonemile.Game.World;

/// <summary>A curse in the scene: its two saved flags, its totem in the road and the sign that warns of it.</summary>
public sealed class RockCurseMeterProperty
{
    /// <summary>
    /// The totem stands in the road ahead of the held rock. Its sign stands beyond the kerb a little past the totem, on the side
    /// away from the pads, which line the road's other side: no pad's price is drawn over it, the camera that follows the rock has
    /// it in view as the rock comes, and it keeps clear of the totem. Past the totem it is also clear of everyone who works at the
    /// held rock: the crews at the pole's handles and round the ball stand behind it, and the rope crew hauls between them in the
    /// road, so that the board stands before nobody's face and its post through nobody's body.
    /// </summary>
    const float TotemAhead = 5.2f, SignAside = WorldMap.RoadWidth / 2 + 1.8f, SignPastTheTotem = 2.6f;

    /// <summary>
    /// The ground that the crews stand on while the curse holds the rock, kept free of growth: from behind the ball, where its
    /// pushers stand, to past the rope crew ahead of it, and out either side past the pole's outer handles.
    /// </summary>
    const float CrewsBehind = RockView.BallRadius + 1, CrewsAhead = 10.5f, CrewsAside = WorldMap.RoadWidth / 2 + 3;

    public readonly Node curseObject, curseSignImage;

    readonly SaveStore saves;

    public RockCurseMeterProperty(Scene scene, Curse curse)
    {
        (Curse, saves) = (curse, scene.Engine.Saves);
        var (at, yaw) = RoadContent.SpotAt(curse.curseMeter);
        var ahead = Geometry.Heading(yaw - 90);
        var totem = at + ahead * TotemAhead;
        curseObject = scene.Root.Add(new Node("curse").At(totem).Hidden().With(CurseArt.Curse(CurseContent.ColorOf(curse.rockRoadType))));
        var sign = totem + ahead * SignPastTheTotem - Geometry.Heading(yaw) * SignAside;
        scene.Find<Landscape>().Clear(at - ahead * CrewsBehind, at + ahead * CrewsAhead, CrewsAside);
        curseSignImage = scene.Find<Landscape>().AddProp(CurseArt.Sign, sign, 1).Named($"curse sign {curse.curseMeter}").Hidden();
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

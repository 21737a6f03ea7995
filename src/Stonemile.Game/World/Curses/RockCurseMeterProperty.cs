namespace Stonemile.Game.World;

/// <summary>A curse in the scene: its two saved flags, its totem in the road and the sign that warns of it.</summary>
public sealed class RockCurseMeterProperty
{
    const float TotemAhead = 5.2f, SignAside = 4.5f;

    public readonly Node curseObject, curseSignImage;

    readonly SaveStore saves;

    public RockCurseMeterProperty(Scene scene, Curse curse)
    {
        (Curse, saves) = (curse, scene.Engine.Saves);
        var (at, yaw) = RoadContent.SpotAt(curse.curseMeter);
        var totem = at + Geometry.Heading(yaw - 90) * TotemAhead;
        curseObject = scene.Root.Add(new Node("curse").At(totem).Hidden().With(CurseArt.Curse(CurseContent.ColorOf(curse.rockRoadType))));
        curseSignImage = scene.Find<Landscape>().AddProp(CurseArt.Sign, totem + Geometry.Heading(yaw) * SignAside, 0.8f).Hidden();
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

namespace Stonemile.Game.Progression;

/// <summary>The pyramid on which Atlas is caged. It shows a key for each main quest done in the current set of eight.</summary>
/// <param name="works">What lies on the building site until the pyramid stands: the shear legs there rose out of its built tiers.
/// </param>
public sealed class MainQuestArea(PyramidView view, Node camera, Node works) : Component
{
    const float FadeSeconds = 0.3f;

    /// <summary>
    /// How far north the camera leans while the player stands before the pyramid: followed as anywhere, he would have the caged
    /// Atlas at the top of the screen, under the road's bar.
    /// </summary>
    static readonly Vector3 Lean = new(0, 0, 6.5f);

    /// <summary>
    /// How much further back the camera stands there: at the game's distance the pads either side of the square, the berserkers' at
    /// the west and prestige's at the east, and the first stall's behind the pyramid, were cut by the screen's edges.
    /// </summary>
    const float Widening = 1.12f;
    static readonly Color NotActiveKeyColor = Palette.Ink.WithAlpha(0.35f);

    [Peer] QuestManager questManager = null!;

    public Node mainQuestAreaCam => camera;

    int KeyCount => questManager.mainQuestIndex - (IsAtlasFree ? QuestContent.KeysPerSet : 0);

    bool IsAtlasFree => questManager.mainQuestIndex >= QuestContent.KeysPerSet;

    public static void Add(Scene scene)
    {
        var view = scene.Root.Add(new PyramidView().Hidden());
        scene.Root.Add(view.keysCanvas);
        scene.Find<Landscape>().Clear(WorldMap.PyramidZone, 3);
        var site = scene.Find<Landscape>().AddProp(LandmarkArt.PyramidFoundation, PyramidView.Site, 6.4f, PyramidView.Footprint);
        var works = site.Add(new Model(LandmarkArt.PyramidWorks));
        view.Attach(new MainQuestArea(view, ShowCamera.Add(scene, PyramidView.Site.WithY(1)), works));
    }

    public void UpdateKeyImages()
    {
        for (var i = 0; i < QuestContent.KeysPerSet; i++)
        {
            view.keyImages[i].Tint = i < KeyCount ? Color.White : NotActiveKeyColor;
            view.keyObjects[i].SetActive(i < KeyCount);
        }

        view.pyramidMesh.Tint = IsAtlasFree ? Palette.Blue.Lighten(0.3f) : Palette.Earth.Lighten(0.25f);
        view.atlasHeroCage.SetActive(!IsAtlasFree);
        view.capstone.SetActive(IsAtlasFree);
        view.caption.Text = IsAtlasFree ? "Main quests earn the keys of Olympus." : "Earn eight keys in main quests to free Atlas.";
    }

    public void CelebrateKey() =>
        Tweens.After(1, () => view.sparks.PlayAt((view.keyObjects.ElementAtOrDefault(KeyCount - 1) ?? view.atlasHeroCage).Position));

    protected override void OnEnable() => works.Hide();

    protected override void OnDisable() => works.Show();

    protected override void OnCreate()
    {
        Node.Attach(new CameraHold(view.zone, Lean, Widening));
        view.zone.Entered += () =>
        {
            view.keysCanvas.FadeIn(FadeSeconds);
        };
        view.zone.Exited += () =>
        {
            view.keysCanvas.FadeOut(FadeSeconds);
        };
    }
}

public sealed class PyramidView : Node
{
    public static readonly Vector3 Site = WorldMap.PyramidZone + new Vector3(-1, 0, ZoneToTheBase + LandmarkArt.PyramidBase / 2);
    public static readonly Shape Footprint = Shape.Box(LandmarkArt.PyramidBase, LandmarkArt.PyramidBase + 0.8f);
    /// <summary>
    /// How far the square before the pyramid reaches round the spot where the player stands, and how far south of it its middle
    /// lies: its far edge where the spot's round ends, and its near edge at the foot of the stair, so that the stair comes down
    /// onto the square's edge instead of running over it.
    /// </summary>
    const float ForecourtRadius = (ZoneRadius + ZoneToTheBase - LandmarkArt.StairReach) / 2, ForecourtSouth = ZoneRadius - ForecourtRadius;

    /// <summary>
    /// How far south of the spot's middle, where the player stops, the great key lies in the square, and how much smaller than
    /// its own size: between his feet and the square's near rim, so that he stands behind it and it reads as the square's, not as
    /// a key through his legs.
    /// </summary>
    const float KeySouth = 1.45f, KeyScale = 0.72f;

    const float ZoneRadius = 2.6f, ZoneToTheBase = 7.4f - LandmarkArt.PyramidBase / 2;

    static readonly Mesh Forecourt = Paving.Plaza(ForecourtRadius, Palette.Marble, Palette.Sand);

    public readonly Model pyramidMesh = new(LandmarkArt.Pyramid);
    public readonly Image[] keyImages = [.. Enumerable.Range(0, QuestContent.KeysPerSet).Select(_ => Icon(Icons.Key, 96))];
    public readonly Node[] keyObjects = [.. Enumerable.Range(0, QuestContent.KeysPerSet).Select(Key)];
    public readonly Particles sparks = Effects.Celebration(Palette.Gold);
    public readonly Label caption = Text().Named("pyramid.text");
    public readonly Zone zone = new(Shape.Circle(ZoneRadius));
    public readonly Node atlasHeroCage, capstone;
    public readonly Canvas keysCanvas;

    public PyramidView() : base("pyramid")
    {
        // A step toward the bars before him and a little smaller, so that the globe on his back stays inside the cage.
        var atlas = HeroArt.Atlas().Turned(180).At(0, 0, -0.55f);
        atlas.LocalScale *= 0.82f;
        atlas.Animator.SetBool(HeroArt.Caged, true);
        atlasHeroCage = new Model(LandmarkArt.PyramidCage).With(new Model(LandmarkArt.PyramidCageBars)).At(0, LandmarkArt.PyramidTiers * LandmarkArt.TierHeight, 0).With(atlas);
        capstone = new Model(LandmarkArt.Capstone).At(atlasHeroCage.LocalPosition);
        pyramidMesh.With([atlasHeroCage, capstone, .. keyObjects]);
        this.At(Site).With(pyramidMesh, sparks,
            new Node().At(0, 0, WorldMap.PyramidZone.Z - Site.Z).With(new Model(Forecourt).At(0, 0, -ForecourtSouth).With(new Model(LandmarkArt.KeyInlay).At(0, 0.04f, ForecourtSouth - KeySouth).Scaled(KeyScale))).With(zone)
                .With(new Place("pyramid")));
        var card = Card(Column(10, Row(10, keyImages), caption)).Anchored(Anchor.Bottom).Spaced(bottom: 60);

        // It lies over the stick's resting place, and must not keep the player from walking on.
        card.BlocksPointer = false;
        keysCanvas = new Canvas(Layers.Docked).Hidden().With(card);
    }

    static Node Key(int index) =>
        new Model(LandmarkArt.GreatKey).At(LandmarkArt.KeySpot(index / 2) * new Vector3(index % 2 == 0 ? -1 : 1, 1, 1))
        .Scaled(1.3f).Moving(Motions.Spin(Vector3.UnitY, 70).And(Motions.Bob(0.08f, 2, index / 8f)));
}

namespace Stonemile.Game.World;

static class BossSetup
{
    const int PieceCapacity = 20;

    /// <summary>How far round a dropped horn its light reaches, and how high over it the horn hovers.</summary>
    const float HornGlow = 0.75f, HornHover = 0.2f;

    /// <summary>
    /// From the pads of the crews that fight the boss, out to this far, the camera leans toward it; not where the player fights it
    /// himself, at its ring.
    /// </summary>
    const float LeanRadius = 21, LeanCalm = 11;

    /// <summary>
    /// The bosses in their turn, each with how high he reaches, over which his health bar stands: the big boss his axe raised to
    /// strike, the imp his pitchfork, the others as much lower as they are smaller. One height of the bar for all stood it far over
    /// the smaller ones' heads and, as high things are drawn further out from the middle of the picture, aside from them over a
    /// brazier of the ring.
    /// </summary>
    static readonly (BossType Type, Func<Figure> Create, float Top)[] Rotation =
        [(BossType.Normal, BossArt.Imp, 6.2f), (BossType.Normal, BossArt.Cyclops, 6.6f), (BossType.Normal, BossArt.Golem, 6.6f),
            (BossType.Big, BossArt.Minotaur, 8.5f)];

    public static void Add(Scene scene)
    {
        var landscape = scene.Find<Landscape>();
        landscape.Clear(WorldMap.FireBoss, 10.5f);
        landscape.AddProp(FireArt.Cave, WorldMap.BossCave, 7.5f, Shape.Circle(5.8f)).Add(Effects.Flames(4).At(0, 8.3f, 1.5f));
        landscape.AddPath(Palette.Basalt, WorldMap.FireBoss + Vector3.UnitZ * 7, WorldMap.BossCave);
        // Where the player stands on a pad, the boss and the crews round it stand below the HUD.
        scene.Root.Add(CameraLean.Round(WorldMap.FireBoss, LeanRadius, LeanCalm, aside: 1.5f));

        // The fight's yaw points away from the camera, so each model is turned about within its body.
        foreach (var (type, create, top) in Rotation)
        {
            var figure = create().Turned(180 + 20);
            scene.Root.Add(new Node("boss").With(figure)).Attach(new BossBase(type, figure.Animator, top));
        }

        // A boss's horn, dropped for the taking: it hovers, turning, over a pool of light, as the horn of the balance's icon, and
        // does not lie on the ring as a prop knocked off him would.
        var pool = new PiecePool<BossDropPiece>(scene, PieceCapacity, () => new Node("horn").With(
            Effects.PickupGlow(Palette.Lava, HornGlow).At(0, HornHover / 2, 0),
            new Model(FireArt.Horn).At(0, HornHover, 0).Moving(Motions.Spin(Vector3.UnitY, 70)
                .And(Motions.Bob(0.12f, 1.4f, scene.Engine.CosmeticRandom.Range(0f, 1f))))));
        scene.Add(new BossManager(scene.Root.Add(new BossArena().At(WorldMap.FireBoss)), pool));
    }
}

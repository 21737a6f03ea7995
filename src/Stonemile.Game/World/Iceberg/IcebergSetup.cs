namespace Stonemile.Game.World;

static class IcebergSetup
{
    public static void Add(Scene scene)
    {
        var landscape = scene.Find<Landscape>();
        var site = scene.Root.Add(new Node("iceberg site").At(WorldMap.Iceberg).With(new Model(IceArt.Drift)));
        var destroyRock = new DestroyRock(site);
        // Where the player swings or stands on a pad, the iceberg and its crews stand below the HUD.
        scene.Root.Add(CameraLean.Round(WorldMap.Iceberg, IcebergContent.LeanRadius));
        landscape.Clear(destroyRock.wizardWorkerPreparePoint.Position, WorldMap.Iceberg, 5);
        landscape.Clear(destroyRock.headWorkerPreparePoint.Position, destroyRock.iceBomberPreparePoint.Position, 4.5f);
        landscape.Clear(RockDestroyManager.rockPieceTargetPoint, WorldMap.Iceberg, 6.5f);

        // The arrow leans back towards the iceberg: a step towards the camera and higher, it hangs whole before the iceberg's foot.
        var hint = destroyRock.playerHitPoint.Add(new Node().Hidden()
            .With(PadArt.Pointer().At(0, 1, -1).With(new SeenWhole { IsPutOutByTheEdge = true }), Sign(Pill(Outlined("Hit from here!", 34).Named("iceberg.hint"))).At(0, 0, -3)));
        var bar = scene.Find<Hud>().TopCentre.Add(new IcebergBar());
        // Outlined in ink, as the pops that fly to the HUD: on a dark pill, as the HUD's counters, it read as one more counter hung
        // under the chests, and on a raised tile as a button to press.
        var rewardText = Outlined(size: 72).Named("iceberg.reward").Anchored(Anchor.TopLeft)
            .Pivoted(0.5f, 0).Hidden();
        scene.Root.Add(new Canvas(Layers.Hud + 1).With(rewardText));
        scene.Add(new IcebergRewardShow(bar, rewardText));
        var made = 0;
        scene.Add(new RockDestroyManager(destroyRock, bar, hint, new(scene, IcebergContent.PieceCapacity, () => IcePiece(made++))));
    }

    /// <summary>
    /// An ice piece as it lies to be taken: it breathes and turns a little and glints now and then, as the nuggets of gold do on the
    /// main island. Lying still, a field of them read as a heap of ice cubes left on the snow, not as pieces to pick up.
    /// </summary>
    static Node IcePiece(int i)
    {
        var period = float.Lerp(1.6f, 3.4f, RandomSource.Hash(i, 0));
        return new Node().With(new Model(IceArt.Cube).Moving(Motions.Pulse(0.12f, period).And(Motions.Sway(Vector3.UnitY, 30, period))),
            new Particles(new ParticleStyle(Effects.Spark, Palette.Snow) { Rate = 0.5f, Speed = 1.5f, Spread = 20, Gravity = 0, Size = 0.14f })
                .At(0, 0.4f, 0));
    }
}

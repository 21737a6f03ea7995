namespace Stonemile.Game.Workers;

static class StationSetup
{
    const float StoneScatter = 0.3f;

    /// <summary>Where a woodcutter stands from his tree's middle: his axe at its trunk, his head clear of its lowest branches.</summary>
    const float TreeStandOff = 1.75f;

    /// <summary>
    /// How far beyond a stone's foot, on his side of it, a miner stands: as far as his pick comes down before his feet, a little
    /// less, so that it strikes the stone's foot rather than the ground before it, and his body stays clear of the stone.
    /// </summary>
    const float PickAhead = 0.58f;

    /// <summary>How high over the ground a stone's foot is measured.</summary>
    const float FootHeight = 0.5f;

    /// <summary>How high a miner stands, and the air his body keeps from his stone up to there, the swing of his pick's haft.</summary>
    const float HeadHeight = 1.8f, BodyAir = 0.35f;

    /// <summary>
    /// How far apart the fishers stand along the end of the pier, and how far back from its edge: clear of the posts that rise at
    /// the edges of its lengths, where those next to the middle one stood on the two that meet between lengths.
    /// </summary>
    const float FisherSpacing = 3, FisherBack = 0.7f;

    /// <summary>
    /// How far apart the fishers set down their catch, along a row back at the drop area: as far apart as they fish, so that each
    /// lane runs straight back along the pier, clear of one another and of the posts where its lengths meet, which lanes closing
    /// in toward the pile crossed.
    /// </summary>
    const float FisherDropSpacing = 3;

    /// <summary>How much further from the drop area each worker of a station first sets out than the one before.</summary>
    const float StartStep = 1.5f;

    /// <summary>How far in front of a station's pad, toward the camera, no tree grows.</summary>
    const float FrontClearing = 6;


    /// <summary>How far back from the drop area the pier begins, on the top of the shore, so that its end lies just past the fishers.</summary>
    const float PierBack = StationArt.PierLength - StationContent.FishDistance - FisherBack;

    /// <summary>The fishers' places along the row, by the order of hiring: the first in the middle, the next on either side.</summary>
    static readonly int[] FisherPlaces = [0, -1, 1, -2, 2];

    /// <summary>
    /// Where the fishers' lines land, from the drop area: far enough out to sea that they all face it, rods side by side, and
    /// clear of the reef that stands in the water to the north, past the pier's corner.
    /// </summary>
    static readonly Vector3 HookFromDrop = new(10.5f, SeaArt.Level, -1.5f);

    /// <summary>
    /// How far out beyond his spot each fisher casts, and how far his line's end is drawn across toward <see cref="HookFromDrop"/>:
    /// each line out in a lane of its own, the ends of the row's two sides closing in on the middle, away from the reef. Cast all at
    /// one point, the lines from the row's ends ran long across the water in front of the others.
    /// </summary>
    const float CastOut = 4, HookGathering = 0.25f;

    /// <summary>Where the line of a fisher at a place along the row lands, from the drop area.</summary>
    static Vector3 HookFrom(Vector3 fishFromDrop) =>
        new(fishFromDrop.X + CastOut, SeaArt.Level, float.Lerp(fishFromDrop.Z, HookFromDrop.Z, HookGathering));

    /// <summary>
    /// The directions, from the drop area, in which the trees and the stones stand: none on the camera's side of east, where a
    /// tree would stand in front of the workers at it, its crown drawn over them.
    /// </summary>
    static readonly float[] SiteHeadings = [-16, 10, 36, 62, 86];

    /// <summary>
    /// How much further out than the work's distance, or nearer, each site's spot lies, by the order of the headings: on the whole
    /// as far. Rounds to two sites side by side then take a little more time or less, so that two who once set out together from
    /// the pile drift apart rather than walk in step, round after round, drawn in one another.
    /// </summary>
    static readonly float[] SiteFurther = [0.4f, -0.4f, 0.4f, -0.4f, 0];

    public static void Add(Scene scene)
    {
        var wood = Open(scene, new WoodWorkerManager(new(scene, StationContent.Wood)));
        var trees = AddSites(scene, wood.View, StationArt.Pine, Palette.Wood, radius: 0.45f,
            (_, _, _) => TreeStandOff);
        AddWorkers(wood, (figure, _) => new CuttingWorker(wood, figure, trees, scatter: 0));
        foreach (var offset in new Vector3[] { new(1.5f, 0, -3.8f), new(-1.5f, 0, -3.2f) })
            scene.Find<Landscape>().AddProp(StationArt.Stump, wood.View.dropArea.Position + offset, 0.5f);

        var stone = Open(scene, new StoneWorkerManager(new(scene, StationContent.Stone)));
        // Solid as far as the stone meets the ground, so that a miner may stand at its foot; but no nearer than his body keeps
        // clear of the stone as it bulges up to his head, where from its foot alone he stood in it, his pick run into the rock.
        var stones = AddSites(scene, stone.View, StationArt.Crag, Palette.Stone, radius: 1.05f,
            (crag, yaw, toward) => MathF.Max(Reach(crag, yaw, toward, FootHeight, FootHeight) + PickAhead,
                Reach(crag, yaw, toward, HeadHeight, WorkerArea.CrowdRadius) + WorkerArea.CrowdRadius + BodyAir));
        AddWorkers(stone, (figure, _) => new CuttingWorker(stone, figure, stones, StoneScatter));

        var fish = Open(scene, new FishWorkerManager(new(scene, StationContent.Fish)));
        var shore = fish.View.dropArea.Position;
        // Three lengths of pier side by side: five fishers in a row across its end, which the camera looks along, need fourteen
        // metres of it to be drawn apart. The southern length reaches further out, where the shore lies further east.
        foreach (var side in new[] { -1, 0, 1 })
            scene.Find<Landscape>().AddProp(StationArt.Pier, shore + new Vector3(OutToSea(side) - PierBack, 0, side * 2 * StationArt.PierHalfWidth), 3);
        // In a row along the pier's end, just back from its edge, so that every line runs out over the water and none across the
        // planks or over those who stand nearer the edge.
        AddWorkers(fish, (figure, i) =>
        {
            var spot = new Vector3(StationContent.FishDistance + OutToSea(FisherPlaces[i] * FisherSpacing / (2 * StationArt.PierHalfWidth)), 0,
                FisherSpacing * FisherPlaces[i]);
            return new FishWorker(fish, figure, shore + spot, shore + new Vector3(0, 0, FisherDropSpacing * FisherPlaces[i]), shore + HookFrom(spot));
        });

        // Island levels bring these two.
        fish.View.pad.Hide();
        stone.View.pad.Hide();
    }

    /// <summary>
    /// How much further out to sea a length of the pier reaches, by its side, and the fishers on it: the shore bends east to the
    /// south, so that the southern length, as long as the others, ended over the sand with its posts in the beach.
    /// </summary>
    static float OutToSea(float side) => side < -0.5f ? SouthernLengthOut : 0;

    const float SouthernLengthOut = 2;

    static T Open<T>(Scene scene, T manager) where T : IslandWorkerManager
    {
        var (view, landscape) = (manager.View, scene.Find<Landscape>());
        landscape.Clear(view.pad.Position, view.pad.Position + WorkerArea.BuildingOffset, 3.2f);
        landscape.Clear(view.pad.Position, view.dropArea.Position, 3);
        // And the ground in front of it, toward the camera, where the player steps off and his way on leaves it: a tree there would
        // stand over both, with its crown drawn over whoever stands behind it.
        landscape.Clear(view.pad.Position, view.pad.Position - Vector3.UnitZ * FrontClearing, 2.5f);
        view.pad.Attach(new IslandWorkerPanelOpener(view, manager));
        view.buyButton.Clicked += manager.BuyWorker;
        return scene.Add(manager);
    }

    /// <summary>
    /// The station's sites, each worked from one spot on the way back to the drop area: a spot to each worker, a site's width
    /// apart, so that two who work at once stand apart however the sites are drawn. Two at one tree, a step apart round it, are
    /// drawn in one another from the camera.
    /// </summary>
    /// <param name="standOff">How far from the middle of a site of a mesh, turned so far, in a direction, its workers stand.</param>
    static WorkSite[] AddSites(Scene scene, StationView view, Mesh mesh, Color chips, float radius, Func<Mesh, float, Vector3, float> standOff)
    {
        var (landscape, drop) = (scene.Find<Landscape>(), view.dropArea.Position);
        // The ground that its workers tread is the station's own, hidden with it until the island's level brings it.
        view.pad.Add(new Model(Paving.Patch) { Tint = Color.Lerp(chips, Palette.Sand, 0.55f) }
            .At(view.dropArea.LocalPosition + new Vector3(2, 0, 0.8f)).Scaled(5));
        // The clearing's side toward the camera stays open ground, with no tree or bush standing in it before its workers.
        landscape.Clear(drop, drop + Geometry.Heading(125) * (StationContent.WorkDistance + 1), 2.2f);
        return [.. SiteHeadings.Select((heading, i) =>
        {
            var (yaw, along, work) = (heading - 90, Geometry.Heading(heading), StationContent.WorkDistance + SiteFurther[i]);
            var at = drop + along * (work + standOff(mesh, yaw, -along));
            landscape.Clear(drop, at, 1.4f);
            return new WorkSite(landscape.AddProp(mesh, at, 1, Shape.Circle(radius), yaw), scene.Root.Add(Effects.Debris(chips)),
                [drop + along * work]);
        })];
    }

    /// <summary>
    /// How far from its middle, along the ground in a direction, a stone of a mesh turned so far reaches below a height, within a
    /// band so wide either side of that direction.
    /// </summary>
    static float Reach(Mesh mesh, float yaw, Vector3 toward, float height, float halfWidth)
    {
        var (stone, across) = (new Model(mesh).Turned(yaw), new Vector3(toward.Z, 0, -toward.X));
        return mesh.Data.Vertices.Select(vertex => stone.ToWorld(vertex.Position) - stone.Position)
            .Where(point => point.Y < height && MathF.Abs(Vector3.Dot(point, across)) < halfWidth)
            .Max(point => Vector3.Dot(point, toward));
    }

    static void AddWorkers(IslandWorkerManager manager, Func<Figure, int, IslandWorker> create)
    {
        for (var i = 0; i < manager.View.Kind.workerBuyPrices.Count; i++)
        {
            // Each from a place of its own on the camera's side of the drop area: five shown at once would otherwise keep step all
            // along, and come to the pile and to their work as one.
            var start = manager.View.dropArea.Position + Geometry.Heading(180) * (StartStep * i);
            var figure = manager.Scene.Root.Add(manager.View.CreateFigure(i).At(start).Hidden());
            figure.Attach(new Presence(IslandWorker.Layer, WorkerArea.CrowdRadius));
            manager.workers.Add(figure.Attach(create(figure, i)));
        }
    }
}

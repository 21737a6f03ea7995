namespace Stonemile.Game.Workers;

static class StationSetup
{
    const float StoneScatter = 0.4f, SpotSpread = 7;

    /// <summary>How far beyond its workers' spots a site's edge stands: a tree's lowest branches clear of the woodcutter's side.</summary>
    const float SiteRoom = 1.1f;

    /// <summary>The degrees between two fishers round the drop area.</summary>
    const float FisherSpread = 40;

    /// <summary>How much further from the drop area each worker of a station first sets out than the one before.</summary>
    const float StartStep = 1.5f;

    /// <summary>How far in front of a station's pad, toward the camera, no tree grows.</summary>
    const float FrontClearing = 6;

    /// <summary>Half the width of one pier.</summary>
    const float PierHalf = 2.3f;

    /// <summary>How far back from the drop area, at the fishers' feet, the pier begins: on the top of the shore.</summary>
    const float PierBack = 5.6f;

    /// <summary>
    /// Where the fishers' lines land, from the drop area: far enough out to sea that they all face it, rods side by side, and
    /// clear of the rocks that stand in the water to the north.
    /// </summary>
    static readonly Vector3 HookFromDrop = new(10.5f, SeaArt.Level, -1.5f);

    /// <summary>
    /// The directions, from the drop area, in which the trees and the stones stand: none on the camera's side of east, where a
    /// tree would stand in front of the workers at it, its crown drawn over them.
    /// </summary>
    static readonly float[] SiteHeadings = [-16, 10, 36, 62, 86];

    public static void Add(Scene scene)
    {
        var wood = Open(scene, new WoodWorkerManager(new(scene, StationContent.Wood)));
        var trees = AddSites(scene, wood.View, StationArt.Pine, Palette.Wood, radius: 0.45f);
        AddWorkers(wood, (figure, _) => new CuttingWorker(wood, figure, trees, scatter: 0));
        foreach (var offset in new Vector3[] { new(1.5f, 0, -3.8f), new(-1.5f, 0, -3.2f) })
            scene.Find<Landscape>().AddProp(StationArt.Stump, wood.View.dropArea.Position + offset, 0.5f);

        var stone = Open(scene, new StoneWorkerManager(new(scene, StationContent.Stone)));
        var stones = AddSites(scene, stone.View, StationArt.Crag, Palette.Stone, radius: 1.2f);
        AddWorkers(stone, (figure, _) => new CuttingWorker(stone, figure, stones, StoneScatter));

        var fish = Open(scene, new FishWorkerManager(new(scene, StationContent.Fish)));
        var (shore, middle) = (fish.View.dropArea.Position, (fish.View.Kind.workerBuyPrices.Count - 1) / 2f);
        // Two lengths of pier side by side: five fishers need nine metres of its end to stand apart.
        foreach (var side in new[] { -1, 1 })
            scene.Find<Landscape>().AddProp(StationArt.Pier, shore + new Vector3(-PierBack, 0, side * PierHalf), 3);
        // Round the drop area as far out as ever, two metres apart along the pier, so that the rods of neighbours lie side by side.
        AddWorkers(fish, (figure, i) => new FishWorker(fish, figure,
            shore + Geometry.Heading(90 + FisherSpread * (i - middle)) * StationContent.FishDistance,
            shore + HookFromDrop));

        // Island levels bring these two.
        fish.View.pad.Hide();
        stone.View.pad.Hide();
    }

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

    static WorkSite[] AddSites(Scene scene, StationView view, Mesh mesh, Color chips, float radius)
    {
        var (landscape, drop) = (scene.Find<Landscape>(), view.dropArea.Position);
        // The ground that its workers tread is the station's own, hidden with it until the island's level brings it.
        view.pad.Add(new Model(Paving.Patch) { Tint = Color.Lerp(chips, Palette.Sand, 0.55f) }
            .At(view.dropArea.LocalPosition + new Vector3(2, 0, 0.8f)).Scaled(5));
        // The clearing's side toward the camera stays open ground, with no tree or bush standing in it before its workers.
        landscape.Clear(drop, drop + Geometry.Heading(125) * (StationContent.WorkDistance + 1), 2.2f);
        return [.. SiteHeadings.Select(heading =>
        {
            var at = drop + Geometry.Heading(heading) * (StationContent.WorkDistance + radius + SiteRoom);
            landscape.Clear(drop, at, 1.4f);
            return new WorkSite(landscape.AddProp(mesh, at, 1, Shape.Circle(radius), yaw: heading - 90),
                scene.Root.Add(Effects.Debris(chips)),
                [Spot(heading - SpotSpread), Spot(heading + SpotSpread)]);
        })];

        Vector3 Spot(float heading) => drop + Geometry.Heading(heading) * StationContent.WorkDistance;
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

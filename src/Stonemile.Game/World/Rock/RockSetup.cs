namespace Stonemile.Game.World;

static class RockSetup
{
    /// <summary>
    /// Where the columns either side of the road's start stand: at the yard's east end, where nobody works at the rock, which rolls
    /// west from the yard's middle. Behind the ball the far one was drawn rising out of its top, and the near one over those who
    /// stood at its side.
    /// </summary>
    static readonly Vector3 FarColumn = new(11, 0, 4.6f), NearColumn = new(11, 0, -5.4f);

    public static void Add(Scene scene)
    {
        var (hud, landscape) = (scene.Find<Hud>(), scene.Find<Landscape>());
        landscape.Clear(WorldMap.RoadStart + new Vector3(11.5f, 0, 0), WorldMap.RoadCorner, WorldMap.RoadWidth / 2);
        landscape.Clear(WorldMap.RoadCorner, WorldMap.RoadEnd + new Vector3(0, 0, 4), WorldMap.RoadWidth / 2);
        // The near one is smaller, so that it does not stand tall over the yard in front of the camera; the far one a little less
        // small, so that it stays clear of the first pusher's pad behind it: whole, it rose up the picture to the pad's rim and read
        // as standing on it.
        foreach (var side in new[] { -1, 1 })
            landscape.AddProp(Greek.Column, WorldMap.RoadStart + (side > 0 ? FarColumn : NearColumn), 0.6f, Shape.Circle(0.45f))
                .Scaled(side > 0 ? 0.7f : 0.6f);

        var view = scene.Root.Add(new RockView());
        var roadType = hud.LeftSide.Add(new RoadTypeView());
        var manager = scene.Add(new RockMoveManager(view.Attach(new Rock(view)), scene.Root.Add(new RoadView()), roadType));
        roadType.roadTypeSmallButton.Clicked += manager.RoadTypeSmallButtonClick;
        scene.Add(new RoadIndicator(hud.TopCentre.Add(new RoadIndicatorView())));
    }
}

namespace Stonemile.Game.World;

static class RockSetup
{
    const float NearColumnAside = 5.4f;

    /// <summary>
    /// How far east of where the rock starts the far column stands, and how far north of the road's middle: beside the ball and not
    /// behind it, where the camera, looking down from the south, drew it rising out of the ball's top.
    /// </summary>
    static readonly Vector3 FarColumn = new(11, 0, 4.6f);

    public static void Add(Scene scene)
    {
        var (hud, landscape) = (scene.Find<Hud>(), scene.Find<Landscape>());
        landscape.Clear(WorldMap.RoadStart + new Vector3(11.5f, 0, 0), WorldMap.RoadCorner, WorldMap.RoadWidth / 2);
        landscape.Clear(WorldMap.RoadCorner, WorldMap.RoadEnd + new Vector3(0, 0, 4), WorldMap.RoadWidth / 2);
        // Columns either side of where the rock starts. The near one, smaller, stands further out, so that the way round the rock's
        // near side to its back runs in front of it, not behind its top.
        foreach (var side in new[] { -1, 1 })
            landscape.AddProp(Greek.Column, WorldMap.RoadStart + (side > 0 ? FarColumn : new Vector3(0, 0, -NearColumnAside)), 0.6f,
                Shape.Circle(0.45f)).Scaled(side > 0 ? 1 : 0.6f);

        var view = scene.Root.Add(new RockView());
        var roadType = hud.LeftSide.Add(new RoadTypeView());
        var manager = scene.Add(new RockMoveManager(view.Attach(new Rock(view)), scene.Root.Add(new RoadView()), roadType));
        roadType.roadTypeSmallButton.Clicked += manager.RoadTypeSmallButtonClick;
        scene.Add(new RoadIndicator(hud.TopCentre.Add(new RoadIndicatorView())));
    }
}

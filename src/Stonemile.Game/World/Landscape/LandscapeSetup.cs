namespace Stonemile.Game.World;

/// <summary>The main island: its land, its streets, and what stands on it for the look alone.</summary>
public static class LandscapeSetup
{
    static readonly Growth Palm = new(Nature.Palm, 5, Trunk: 0.3f), Cypress = new(Nature.Cypress, 4.3f, Trunk: 0.5f),
        Olive = new(Nature.Olive, 3.4f, Trunk: 0.35f);
    static readonly Growth Bush = new(Nature.Bush, 1), Blossom = new(Nature.FloweringBush, 1),
        Boulders = new(Nature.Boulders, 1.1f, Trunk: 0.7f);

    static readonly Flora Mediterranean = new(
        Coast: [Palm, Palm, Palm, Palm, Bush, Bush, Blossom, Boulders],
        Inland: [Cypress, Cypress, Cypress, Olive, Olive, Palm, Bush, Bush, Blossom, Boulders],
        Nature.MeadowDetail);

    /// <summary>
    /// The footpaths, each from end to end. The walk north to the bridge bends west below the teleporter, clear of its plate: run
    /// straight, it passed under the plate's rim and on behind the gate. The walk along the market's second row keeps as far from
    /// its stalls' plates as the first row's does.
    /// </summary>
    public static readonly (float X, float Z)[][] Streets =
    [
        [(13.5f, 2), (13.5f, 9), (10.5f, 16), (10, 21), (10, 40), (6, 45), (5, 52), (3, 60), (3, 72)],
        [(21, 17), (10, 21), (-10, 20.5f), (-30, 20.5f), (-44, 20), (-51, 20)],
        [(-24.5f, 4), (-24.5f, 20.5f), (-23, 39)],
        [(28, 37), (10, 38), (-6, 39), (-45, 39), (-44, 20)],
        [(20, 54), (5, 52), (-4, 48.9f), (-45, 48.9f), (-45, 39)],
        [(3, 60), (-46, 60)],
    ];

    static readonly (float X, float Z, float Scale)[] Reefs = [(26, -9, 1.5f), (27.5f, 3, 1.1f), (-1, -13.5f, 1.2f), (-33, -14, 1.6f),
        (-52, -15, 1.2f), (49, 48.5f, 1.6f), (-79, -3, 1.5f), (-76, 64, 1.3f), (-14, 80, 1.4f), (21, 79, 1.2f)];

    public static void Add(Scene scene)
    {
        var landscape = scene.Provide(new Landscape(scene));
        landscape.AddIsland(WorldMap.MainIsland, IslandStyle.Meadow, Mediterranean);
        OuterIslands.Add(landscape);
        foreach (var street in Streets)
            landscape.AddPath(Palette.Path, [.. street.Select(point => new Vector3(point.X, 0, point.Z))]);
        // The grass off the road's east end, which a player crosses from the ball to the footpath north, under no crown.
        landscape.Clear(WorldMap.RoadStart + new Vector3(15.5f, 0, 0), 2.5f);
        foreach (var (x, z, scale) in Reefs)
            landscape.AddReef(Nature.Boulders, new(x, z), scale);

        // The bust on its plinth stops a walker, as a building's wall does. It stands south-east of the start of the road, past the places
        // out on either side of the gold behind the ball where the pushers drink, which pass over the verge as the rock sets out.
        landscape.AddProp(Greek.Ruin, new(8.5f, 0, -7), 1.6f, Shape.Circle(0.45f)).Name = "ruin";
        landscape.Clear(new(5, 0, -5.6f), 1.6f);
        landscape.AddProp(Nature.GoldVein, new(14.5f, 0, -4.2f), 1, Shape.Circle(0.9f));
        // Off the verge where the berserkers of the rock lie at the start of the road, and west of the foot of the screen below the
        // ball's start, where the first hints show.
        landscape.AddProp(Nature.GoldVein, new(-7, 0, -9.6f), 1, Shape.Circle(0.9f), yaw: 70);
        landscape.Clear(new(-3.5f, 0, -9.6f), new(-7, 0, -9.6f), 1);
        // Built low, for the street behind it passes so near that a full-height dome would be drawn over the feet of a player
        // walking there.
        var house = landscape.AddProp(Greek.DomedHouse, new(5, 0, 16.5f), 2.4f, Shape.Box(3.4f, 3.4f), yaw: -8);
        (house.Name, house.LocalScale) = ("domed house", new(1, 0.75f, 1));
        // Back beside the pushers' house, off the way that its crew walks home asleep, straight on through whatever stands there.
        landscape.AddProp(Greek.Amphorae, new(2.4f, 0, 12.6f), 0.6f);
        landscape.AddProp(Greek.House, new(16, 0, 31), 2.8f, Shape.Box(3.8f, 3.2f), yaw: 10).Name = "house";
        landscape.AddProp(Greek.DomedHouse, new(12, 0, 64), 2.6f, Shape.Box(3.4f, 3.4f), yaw: 12).Name = "domed house";
    }

    /// <summary>The last step of building the world, once every feature has claimed its ground.</summary>
    public static void Dress(Scene scene) => scene.Find<Landscape>().Dress();
}

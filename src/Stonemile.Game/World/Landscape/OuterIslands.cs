/*
 * Gives the ice, fire and raid islands their land, flora, footpaths, props and reefs by
 * registering them with the Landscape. Add has to run before Landscape.Dress, which plants the
 * flora on the ground that paths, props and other clearings have left free.
 */
namespace Stonemile.Game.World;

/// <summary>The land of the ice, fire and raid islands, and what stands on it for the look alone.</summary>
static class OuterIslands
{
    /// <summary>
    /// The heights steer planting as well as shade: from 1.5 up, Landscape rejects a growth that
    /// would hide cleared ground, so Pine is tested and Icicles, at 1.4, are not.
    /// </summary>
    static readonly Growth Pine = new(IceArt.Pine, 4.4f, Trunk: 0.5f), Icicles = new(IceArt.Crystals, 1.4f, Trunk: 0.4f);
    static readonly Growth SnowyRocks = new(IceArt.SnowyRocks, 1, Trunk: 0.6f);
    static readonly Growth Pillars = new(FireArt.Pillars, 2, Trunk: 0.9f), Burnt = new(FireArt.BurntTree, 3.4f, Trunk: 0.3f);
    static readonly Growth Vent = new(FireArt.Vent, 0.8f, Trunk: 0.7f), Garnets = new(FireArt.Crystals, 1.4f, Trunk: 0.4f);
    static readonly Growth Cypress = new(Nature.Cypress, 4.3f, Trunk: 0.5f), Olive = new(Nature.Olive, 3.4f, Trunk: 0.35f);
    /// <summary>
    /// Without a trunk these two get no solid, so the player can walk through them.
    /// </summary>
    static readonly Growth Blossom = new(Nature.FloweringBush, 1), Bush = new(Nature.Bush, 1),
        Column = new(Greek.Column, 3.6f, Trunk: 0.45f);

    /// <summary>
    /// The first list is for the coast, the second for inland. Repeats are weights: a single pick
    /// on this coast gives Pine three times in five.
    /// </summary>
    static readonly Flora Arctic = new([Pine, Pine, Pine, SnowyRocks, Icicles], [Pine, Pine, Icicles, SnowyRocks], IceArt.SnowDetail);
    static readonly Flora Scorched = new([Pillars, Pillars, Burnt, Garnets], [Burnt, Burnt, Vent, Garnets, Pillars], FireArt.AshDetail);
    static readonly Flora Sacred = new([Cypress, Cypress, Column, Blossom, Bush], [Olive, Cypress, Blossom, Bush], Nature.MeadowDetail);

    static readonly Vector2[] Floes = [new(-5, 81), new(12, 80.5f), new(-26, 85), new(32, 84), new(43, 104), new(-39, 103), new(-37, 127)];
    static readonly Vector2[] Stacks = [new(104, 80), new(121, 79.5f), new(141, 87), new(80, 86), new(151, 110), new(72, 120)];

    public static void Add(Landscape landscape)
    {
        AddIce(landscape);
        AddFire(landscape);
        // Gets no path or prop here, so only clearings claimed elsewhere keep its growth away.
        landscape.AddIsland(WorldMap.RaidIsland, IslandStyle.Olympian, Sacred);
    }

    static void AddIce(Landscape landscape)
    {
        landscape.AddIsland(WorldMap.IceIsland, IslandStyle.Frozen, Arctic);
        var trodden = Color.Hex(0xC5DFF5);
        landscape.AddPath(trodden, WorldMap.BridgeEnd, new(3, 0, 94), new(2, 0, 101));
        // Passes through (3, 94), the middle point of the path from the bridge, so that the two
        // cross there.
        landscape.AddPath(trodden, new(-21, 0, 95), new(-10, 0, 93.5f), new(3, 0, 94), new(14, 0, 93.5f), new(25, 0, 95));
        landscape.AddPath(trodden, new(-5, 0, 108), new(-7, 0, 117), new(-4, 0, 124), new(0, 0, 127));
        landscape.AddProp(IceArt.Snowman, new(12, 0, 87.6f), 1.4f, Shape.Circle(0.8f), yaw: 20);
        landscape.AddProp(IceArt.Igloo, new(10.8f, 0, 132.5f), 3, Shape.Circle(2.1f), yaw: 25);
        // The ponds have no solid: growth keeps off them, but they do not block the player.
        landscape.AddProp(IceArt.Pond, new(-5, 0, 89.6f), 2.8f);
        landscape.AddProp(IceArt.Pond, new(30, 0, 116), 3.2f, yaw: 60);
        // The scale runs 1.1, 1.4, 1.7 and then starts over. AddReef also uses it as the margin of
        // the foam, so larger floes get a wider one.
        foreach (var (index, at) in Floes.Index())
            landscape.AddReef(IceArt.Floe, at, 1.1f + 0.3f * (index % 3));
    }

    static void AddFire(Landscape landscape)
    {
        landscape.AddIsland(WorldMap.FireIsland, IslandStyle.Volcanic, Scorched);
        var trodden = Color.Hex(0x9A8C98);
        landscape.AddPath(trodden, new(97, 0, 96), new(103, 0, 96), new(110, 0, 99), new(117, 0, 96), new(123, 0, 96));
        // Branches off the middle of the path above and ends at z 106.5, short of the boss at z
        // 113.
        landscape.AddPath(trodden, new(110, 0, 99), new(110, 0, 106.5f));
        landscape.AddPath(trodden, new(103, 0, 115), new(98, 0, 121), new(95, 0, 124));
        foreach (var at in new Vector3[] { new(100, 0, 90.3f), new(121, 0, 90), new(138, 0, 120), new(83, 0, 104) })
            landscape.AddProp(FireArt.LavaPool, at, 3.4f, Shape.Box(5.6f, 3.8f)).Add(Effects.Aura(Palette.Yellow, 1.6f));
        // Mirrors the braziers about the boss: with it at x 110 they stand at 104.4 and 115.6,
        // both 6 north of it.
        foreach (var side in new[] { -1, 1 })
        {
            landscape.AddProp(FireArt.Brazier, WorldMap.FireBoss + new Vector3(5.6f * side, 0, 6), 0.8f, Shape.Circle(0.5f))
                .Add(Effects.Flames(1.4f).At(0, 1.5f, 0));
        }
        foreach (var at in Stacks)
            landscape.AddReef(FireArt.Pillars, at, 1.3f);
    }
}

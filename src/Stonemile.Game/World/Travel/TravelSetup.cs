/*
 * Builds the ways between the islands: the bridge, the zone at its middle that tells which side
 * the player leaves by, and a gate on each of three islands. It needs the landscape to be in the
 * scene already.
 */
namespace Stonemile.Game.World;

static class TravelSetup
{
    static readonly (TeleporterType Type, Vector3 Site, Color Color)[] Teleporters =
    [
        (TeleporterType.MainIsland, WorldMap.MainTeleporter, Palette.Purple),
        (TeleporterType.FireIsland, WorldMap.FireTeleporter, Palette.Teal),
        (TeleporterType.RaidIsland, WorldMap.RaidTeleporter, Palette.Teal),
    ];

    public static void Add(Scene scene)
    {
        var landscape = scene.Find<Landscape>();
        landscape.Clear(WorldMap.BridgeStart, WorldMap.BridgeEnd, 3.4f);
        _ = new Bridge(scene);
        var middle = scene.Root.AddPoint((WorldMap.BridgeStart + WorldMap.BridgeEnd) / 2);
        // Zone and manager share this node because the crossing is judged by the player's Z
        // against the node's own.
        middle.Attach(new IslandSwitchManager(middle.Attach(new Zone(Shape.Box(TravelArt.BridgeWidth * 2, 2)))));

        // One black sheet serves all the gates.
        var fade = scene.Root.Add(new Canvas(Layers.Fade)).Add(new Sheet(Color.Black).Blocking().Hidden());
        foreach (var (type, site, color) in Teleporters)
        {
            landscape.Clear(site, site + new Vector3(3.5f, 0, 1.5f), 3.6f);
            var view = scene.Root.Add(new TeleporterView(type, color).At(site));
            scene.Root.Add(view.teleportCanvas);
            var teleporter = view.Attach(new Teleporter(type, view, fade));
            view.teleportButton.Clicked += teleporter.TeleportButtonClick;
            // Wired for every gate, though only the main island's panel contains this button.
            view.raidButton.Clicked += teleporter.TeleportRaidIslandButtonClick;
        }
    }
}

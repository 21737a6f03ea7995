namespace Stonemile.Game.World;

/// <summary>A teleporter's gate, its travel panel, and the notice that the gear is too weak.</summary>
public sealed class TeleporterView : Node
{
    public readonly Zone zone;
    public readonly Dock teleportCanvas;
    public readonly Button teleportButton;
    public readonly TextButton raidButton = Button("teleport.raid", "Travel", ButtonStyle.Special);
    public readonly Label fireIslandGearScoreText = Heading(size: 34).Named("teleport.gearNeed");
    public readonly Widget needGearScoreCanvas, raidIslandTeleportBlockImage;

    public TeleporterView(TeleporterType type, Color color) : base($"teleporter.{type}")
    {
        zone = Attach(new Zone(Shape.Circle(1.4f)));
        Attach(new Place(Name));
        needGearScoreCanvas = Card(Row(16, Icon(Icons.Lock, 80), fireIslandGearScoreText)).Hidden();
        // The notice hangs clear above the arch: lower, its card's foot lay on the gold studs along the arch's top.
        this.With(TravelArt.Teleporter(color), Sign(needGearScoreCanvas).At(0, 5.1f, 2));
        this.AddPoint(0, 0, 2.4f).Attach(new Solid(Shape.Box(4.4f, 0.9f)));
        // The plate is the player's to stand on: a guide's arrows and the heroes with him keep off its rim.
        Attach(new Shade(TravelArt.PlateRadius + PadView.GuideRoom));

        // A shut destination is veiled in the card's own cream, so that its dark name still reads and its button shows the grey of
        // every button that is off, with the lock where its word was, and beside the lock what opens it: the raid island opens with
        // the eighth of the main quests.
        raidIslandTeleportBlockImage = Stack(Row(6, Icon(Icons.Lock, 64),
                Outlined($"{Teleporter.LastMainQuestBeforeRaid + 1} quests", 32).Named("teleport.raidNeed"))
            .Anchored(Anchor.Right).Spaced(right: 30))
            .Backed(Skins.Rounded(Palette.Cream.WithAlpha(0.45f), 26)).Covering().Blocking();
        teleportButton = Button(type == TeleporterType.MainIsland ? "teleport.fire" : "teleport.home", "Travel", ButtonStyle.Open);
        Widget[] destinations = type == TeleporterType.MainIsland
            ?
            [
                Destination(Icons.Volcano, "Fire Island", "Fight monsters for boss pieces.", teleportButton),
                Destination(Icons.Temple, "Raid Island", "Raise an army against the gods.", raidButton).With(raidIslandTeleportBlockImage),
            ]
            : [Destination(Icons.HomeIsland, "Main Island", "Back to the rock.", teleportButton)];
        // In the blue of the other docked panels: in purple alone among them its title read as a panel of another kind.
        teleportCanvas = new(new Panel("teleport", "Teleporter", Dock.PanelWidth, Column(14, destinations), canClose: false));
    }

    static Widget Destination(Sprite icon, string name, string about, Button button) =>
        Well(Row(20, Icon(icon, 130), Column(4, Heading(name).LeftAligned(), Caption(about).LeftAligned()).Grow(),
            button.Sized(width: 220)));
}

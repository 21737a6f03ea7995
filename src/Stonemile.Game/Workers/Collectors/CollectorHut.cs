namespace Stonemile.Game.Workers;

/// <summary>The values that we chose for the collector of the ice or the fire island.</summary>
/// <param name="Loot">What it gathers, as its panel words it.</param>
public sealed record CollectorKind(WorkerIslandType Home, CurrencyType Currency, string Loot, Vector3 HutSite, Vector3 CollectPoint)
{
    public required Mesh Hut { get; init; }
    public required Color LoadColor { get; init; }
    public required Func<Figure> CreateFigure { get; init; }

    /// <summary>Where he waits to be hired, from his pad: east of it, a little before his hut.</summary>
    public Vector3 WaitsAt { get; init; } = new(2.8f, 0, 1);

    /// <summary>The collector, as his pad and his island's pack show him.</summary>
    public Sprite Portrait => field ??= Stonemile.Art.Portrait.Of($"{Home} collector", CreateFigure, yaw: 140);
}

/// <summary>A collector's hut: its pad, the figure that waits there to be hired, and the hire panel.</summary>
public sealed class CollectorHut
{
    /// <summary>
    /// Where the near end of the "Hire me!" hangs from the waiting collector's feet, in metres: beside the east side of his head, away
    /// from his hut, so that the pill runs out east from his head. Hung by its middle two metres out, it stood a pill's width off him,
    /// over the ground or a roof beyond, nobody's.
    /// </summary>
    static readonly Vector3 CallBeside = new(0.55f, 2.3f, 0);

    public readonly PadView pad;
    public readonly Node dummy;
    public readonly AdButton hireButton = new AdButton("collector.hire", textSize: 36).Sized(380, 140).Aligned(Align.Center)
        .With(new ButtonShine(ButtonShine.AnimationStyle.BouncePopup) { PopupRate = 0.18f, popupInterval = 1.4f, shineOffset = 420 });
    public readonly Dock hirePanel;

    /// <summary>How much ground round where he waits is kept free of growth: his shoulders and a stride.</summary>
    const float WaitingRoom = 1.6f;

    public CollectorHut(Scene scene, CollectorKind kind)
    {
        Kind = kind;
        var (landscape, portrait) = (scene.Find<Landscape>(), kind.Portrait);
        landscape.Clear(kind.HutSite, 3.4f);
        // And where he waits to be hired, which may lie beyond the hut's ground: a crystal or a bush grown there stood in him.
        landscape.Clear(kind.HutSite + kind.WaitsAt, WaitingRoom);
        landscape.AddProp(kind.Hut, kind.HutSite + WorkerArea.BuildingOffset, 3, Shape.Box(4.6f, 3.2f));
        pad = scene.Root.Add(new PadView($"collector.{kind.Home}", portrait).At(kind.HutSite));
        dummy = scene.Root.Add(kind.CreateFigure().At(kind.HutSite + kind.WaitsAt).Turned(200));
        // The call runs out from his head on the side away from the hut: over him it lay across the hut's front and window, which
        // rise behind him on the screen to its height.
        var call = dummy.Add(Sign(Pill(Row(8, Icon(Icons.Video, 48), Outlined("Hire me!", 32)))));
        (call.Position, call.Pivot) = (dummy.Position + CallBeside, new(0, 1));

        var offer = Text($"Gathers the {kind.Loot} and brings them to you, wherever you are.").LeftAligned();
        // What he brings, drawn as large as his portrait's head and named under it: small and bare at the line's end, the boss
        // pieces' token read as a blot, not as what the line speaks of.
        var loot = Column(4, Icon(EconomyManager.GetCurrencyIcon(kind.Currency), 120),
            Caption(char.ToUpperInvariant(kind.Loot[0]) + kind.Loot[1..], 26));
        var line = Well(Row(20, Icon(portrait, 190), offer.Grow(), loot));
        hirePanel = scene.Root.Add(
            new Dock(new Panel("collector", $"{kind.Home} Collector", 820, Column(20, line, hireButton), canClose: false)));
    }

    public CollectorKind Kind { get; }
}

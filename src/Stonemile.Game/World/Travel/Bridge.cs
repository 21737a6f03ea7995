namespace Stonemile.Game.World;

/// <summary>The way to the ice island: barred until the rock has come far enough, then built span by span, and open for good.</summary>
public sealed class Bridge : Component
{
    public const int meterNeed = 300;
    public const string FirstUnlockSaveKey = "BridgeFirstUnlockSaveKey";
    const float FadeSeconds = 0.3f;

    /// <summary>How far before the barrier, in metres, one stands to read what the bridge needs.</summary>
    const float StandBefore = 3;

    /// <summary>
    /// How far towards the camera from the barrier's middle its solid reaches, in metres, and how far beyond it. One who walks up to
    /// it stops where his head, drawn up the picture from his feet, stays below the bar and its posts rather than over them.
    /// </summary>
    const float KeptBefore = 2.25f, KeptBeyond = 0.4f;

    /// <summary>How far from the shore the bridge is built before it opens, in metres: its first span.</summary>
    const float Stub = TravelArt.SpanLength;

    /// <summary>Where the planks for the deck lie, beside the way before the barrier, west of it.</summary>
    static readonly Vector3 PlanksFromTheStart = new(-TravelArt.BridgeWidth / 2 - 2, 0, -2);

    [Peer] RockMoveManager rockMoveManager = null!;

    readonly List<Node> bridgeInsideParts = [];
    readonly Node barrier;
    readonly Widget bridgeMiniPanel;
    bool isFirstUnlock;

    public Bridge(Scene scene)
    {
        var (start, length) = (WorldMap.BridgeStart, WorldMap.BridgeStart.DistanceTo(WorldMap.BridgeEnd));
        var half = TravelArt.BridgeWidth / 2 - PlayerContent.Radius;
        scene.Physics.Ground.Add(Polygon.Rectangle(start.X - half, start.Z - 1, start.X + half, start.Z + length + 1));

        var root = scene.Root.Add(new Node("bridge").At(start));
        // The first span reaches out from the shore before the rest is built, with planks stacked by the barrier: the barred way
        // ended at the shore with nothing beyond it, and did not read as a bridge to come.
        for (var z = TravelArt.SpanLength / 2; z <= length; z += TravelArt.SpanLength)
        {
            var span = root.Add(new Model(TravelArt.Span).At(0, 0, z));
            if (z > Stub)
                bridgeInsideParts.Add(span.Hidden());
        }
        // Trestles under every other joint out over the water, and a footing where the deck comes to the ice island's cliff.
        for (var z = TravelArt.SpanLength * 2; z < length - TravelArt.SpanLength; z += TravelArt.SpanLength * 2)
        {
            var pier = root.Add(new Model(TravelArt.Pier).At(0, 0, z));
            if (z > Stub)
                bridgeInsideParts.Add(pier.Hidden());
        }
        scene.Find<Landscape>().AddProp(TravelArt.Planks, start + PlanksFromTheStart, 1.6f, Shape.Box(2.4f, 1.6f), yaw: -12);
        var deckEnd = TravelArt.SpanLength * MathF.Floor((length + TravelArt.SpanLength / 2) / TravelArt.SpanLength);
        bridgeInsideParts.Add(root.Add(new Model(TravelArt.Landing).At(0, 0, deckEnd - 0.4f).Hidden()));
        barrier = root.Add(new Model(TravelArt.Barrier));
        barrier.AddPoint(0, 0, (KeptBeyond - KeptBefore) / 2).Attach(new Solid(Shape.Box(TravelArt.BridgeWidth + 4, KeptBefore + KeptBeyond)));
        bridgeMiniPanel = Card(Row(12, Icon(Icons.Lock), Heading($"{meterNeed} Meters Required", 34).Named("bridge.need"))).Hidden();
        root.Add(Sign(bridgeMiniPanel, height: 2.4f));

        // Where one stands to read what the bridge needs: far enough before the bar that his head, drawn up the picture, stays
        // below it rather than over it.
        root.AddPoint(0, 0, -StandBefore).With(new Place("bridge"));
        var zone = root.AddPoint(0, 0, -2).Attach(new Zone(Shape.Circle(3)));
        zone.Entered += ShowBridgePanel;
        zone.Exited += () => bridgeMiniPanel.FadeOut(FadeSeconds);
        root.Attach(this);
    }

    public void LoadUnlocked() => isFirstUnlock = Saves.Load(FirstUnlockSaveKey, false);

    public bool IsUnlocked() => isFirstUnlock || rockMoveManager.GetTotalCompletedMeters() >= meterNeed;

    public void UnlockWithAnimation()
    {
        if (isFirstUnlock)
            ForceUnlock();
        else
            Run(Build());
        Saves.Save(FirstUnlockSaveKey, isFirstUnlock = true);
    }

    public void ForceUnlock()
    {
        bridgeInsideParts.SetActive(true);
        barrier.Hide();
    }

    void ShowBridgePanel()
    {
        if (!IsUnlocked())
            bridgeMiniPanel.FadeIn(FadeSeconds);
    }

    IEnumerable<Wait> Build()
    {
        yield return Wait.Seconds(0.5f);

        foreach (var part in bridgeInsideParts)
        {
            part.Scaled(0).Show();
            part.ScaleTo(1, 0.2f);
            yield return Wait.Seconds(0.15f);
        }
        ForceUnlock();
    }
}

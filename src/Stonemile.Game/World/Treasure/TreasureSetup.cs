namespace Stonemile.Game.World;

static class TreasureSetup
{
    public static void Add(Scene scene)
    {
        AddMaps(scene);
        var (player, view) = (scene.Find<Player>(), scene.Root.Add(new TreasureView(scene.Find<Hud>())));
        var counter = scene.Find<EconomyManager>().View[CurrencyType.Map].currencyUIParent;
        // The button stands a little in from the pill's end, and the hand that points at it lies on the pill past it, in room the
        // list's rows grow by while the hand shows: beside the pill it hung over the world, on a station's arms, a pot or a worker, and read
        // as a stray cursor of the world's.
        var room = new Widget("map.finger.room").Sized(FingerRoom, 1).Hidden();
        counter.Line.With(view.useMapButton.Spaced(right: 14).With(view.mapUseFinger.Named("map.finger").PointingFrom(Anchor.Right)), room);
        scene.Find<Hud>().Attach(new RoomForTheHand(view.mapUseFinger, room, scene.Find<EconomyManager>()));

        Node[] digPoints = [.. Enumerable.Range(0, TreasureContent.DigPoints).Select(_ =>
            scene.Root.Add(new Model(TreasureArt.DigMark, "dig point").Hidden().With(PadArt.Pointer().At(0, 1.6f, 0))))];
        var manager = scene.Add(new MapUseManager(view, digPoints, ShowCamera.Add(scene)));
        foreach (var point in digPoints)
            point.Attach(new Zone(Shape.Circle(0.7f))).Stayed += () => manager.OnDigPointEntered(point);
        view.useMapButton.Clicked += manager.UseMapButtonClick;
        view.claimDigPointButton.Clicked += manager.ClaimDigPointButtonClick;

        var dig = scene.Add(new TreasureDig(view, scene.Root.Add(new DigSite()), player.playerMesh.Hold(TreasureArt.Shovel).Hidden()));
        scene.Add(new GearClaimAgainRwButton(view.claimAgainButton));
        view.claimButton.Clicked += dig.ClaimNewItemButtonClick;
        view.claimedItemBg.Clicked += dig.OnClaimedItemClicked;
        scene.Add(new PlayerArrowManager(player.Node.Add(new Model(TreasureArt.Arrow).Hidden())));
    }

    /// <summary>The room on the map's pill past its button that the hand lies in.</summary>
    const float FingerRoom = 52;

    /// <summary>Grows the list's rows by the hand's room while the hand shows, and gives the room back once it is retired.</summary>
    sealed class RoomForTheHand(Widget hand, Widget room, EconomyManager economy) : Component
    {
        protected override void OnStep()
        {
            if (room.ActiveSelf == hand.ActiveSelf)
                return;
            room.SetActive(hand.ActiveSelf);
            economy.View.WidenRows(hand.ActiveSelf ? FingerRoom : 0);
            economy.UpdateEtcCurrenciesUI();
        }
    }

    static readonly Color MapGlow = Palette.Yellow;

    /// <summary>How large the ring under a map is, beside a token's.</summary>
    const float MapGlowSize = 0.6f;

    static void AddMaps(Scene scene)
    {
        var manager = scene.Add(new MapSpawnManager());
        for (var i = 0; i < TreasureContent.MapPieces; i++)
        {
            var period = float.Lerp(1.8f, 4, RandomSource.Hash(i, 0));
            var model = new Model(TreasureArt.Map).Moving(Motions.Pulse(0.1f, period).And(Motions.Sway(Vector3.UnitY, 20, period)));
            // A ring of light under it, as under a token that has landed, reads as a piece to be taken, not as litter on the road.
            var node = scene.Root.Add(new Node("map").Hidden().With(model, OfferArt.TokenCircle(MapGlow).Scaled(MapGlowSize)));
            node.Attach(new MapCollectObject(manager, node.Attach(new Zone(Shape.Circle(0.9f)) { IsOn = false })));
        }
    }
}

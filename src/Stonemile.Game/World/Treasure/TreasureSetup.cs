namespace Stonemile.Game.World;

static class TreasureSetup
{
    public static void Add(Scene scene)
    {
        AddMaps(scene);
        var (player, view) = (scene.Find<Player>(), scene.Root.Add(new TreasureView(scene.Find<Hud>())));
        var counter = scene.Find<EconomyManager>().View[CurrencyType.Map].currencyUIParent;
        // The button stands a little in from the pill's end, and the hand that points at it lies beside the pill, over the world: the
        // list clips what sticks out of its rows, and the hand within the pill lay over its end and its button.
        counter.Line.Add(view.useMapButton.Spaced(right: 14));
        var beside = new Widget().Anchored(Anchor.TopLeft).With(view.mapUseFinger.Named("map.finger").PointingFrom(Anchor.Right));
        scene.Find<Hud>().Add(new Widget().Anchored(Anchor.TopLeft).With(beside).With(new Beside(beside, counter.Line)));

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

    /// <summary>Keeps a widget over another of a list, in sight while the whole of that one is.</summary>
    sealed class Beside(Widget widget, Widget target) : Component
    {
        protected override void OnStep()
        {
            var box = target.ScreenRect;
            widget.SetActive(target.IsShown && target.ScreenClip.Grown(1).Contains(box));
            widget.Sized(box.Size.X, box.Size.Y).At(box.Min.X, box.Min.Y);
        }
    }

    static void AddMaps(Scene scene)
    {
        var manager = scene.Add(new MapSpawnManager());
        for (var i = 0; i < TreasureContent.MapPieces; i++)
        {
            var period = float.Lerp(1.8f, 4, RandomSource.Hash(i, 0));
            var model = new Model(TreasureArt.Map).Moving(Motions.Pulse(0.1f, period).And(Motions.Sway(Vector3.UnitY, 20, period)));
            var node = scene.Root.Add(new Node("map").Hidden().With(model));
            node.Attach(new MapCollectObject(manager, node.Attach(new Zone(Shape.Circle(0.9f)) { IsOn = false })));
        }
    }
}

namespace Stonemile.Game.Frame;

/// <summary>The edges of the screen, in which features hang their widgets. Each place keeps the order in which they are added.</summary>
public sealed partial class Hud : Canvas
{
    public const float QuestWidth = 560;

    public Hud() : base(Layers.Hud, "hud")
    {
        Top = Column(16,
            Row(24, Balances, TopCentre.Grow(), TopRight).Sized(height: 128),
            Row(18, LeftSide.Sized(width: QuestWidth), BesideLeft, Spacer(), RightSide).Aligned(y: Align.Fill).Grow());
        Bottom = Row(24, BottomLeft, Spacer(), BottomRight);
        Add(new Column(16) { Justify = Align.End }.With(Top.Grow(), Bottom).Padded(28, 22));
        Attach(new RightSideUnderDocks(this));
        signs = Attach(new SignsUnderHud(this));
    }

    readonly SignsUnderHud signs;

    /// <summary>
    /// How far a point of the screen lies, in canvas units, from what the HUD, the docked panels and the tips draw over the world; 0
    /// under it.
    /// </summary>
    public float DistanceFromCover(Vector2 at) => signs.DistanceFromPainted(at);

    /// <summary>The boxes, in canvas units, that the HUD, the docked panels and the tips draw over the world, as they stand now: the
    /// signs look at them only as a picture is painted.</summary>
    public IReadOnlyList<Rect> Cover => signs.LookAtPainted();

    /// <summary>Everything but the bottom corners.</summary>
    public Widget Top { get; }

    public Widget Bottom { get; }

    /// <summary>Top left: the fixed currencies. Each icon stands out past the left end of its pill, so the room between them is the
    /// room between the icon and the pill before it: at less than a third of the icon, the gem stood against the gold's plus sign.</summary>
    public Row Balances { get; } = new(32);

    /// <summary>The road indicator, or whatever stands for it on another island; its children lie over each other.</summary>
    public Widget TopCentre { get; } = new();

    /// <summary>Energy, the camera and the settings.</summary>
    public Row TopRight { get; } = new(16);

    /// <summary>Quests and the road type.</summary>
    public Column LeftSide { get; } = new Column(12).Aligned(y: Align.Start);

    /// <summary>The panel of the other currencies.</summary>
    public Column BesideLeft { get; } = new Column(12).Aligned(y: Align.Start);

    /// <summary>Offers and timers. It fades while a docked panel lies over it, but for what stays in sight. Its gap leaves room for the
    /// ad badge that stands up over a card's top corner: with less, the badge touched the timer pill above the card.</summary>
    public Column RightSide { get; } = new Column(26).Aligned(y: Align.Start);

    /// <summary>Shop, bounty and boosts.</summary>
    public Row BottomLeft { get; } = new Row(16).Aligned(y: Align.End);

    /// <summary>Heroes, gear and crowns.</summary>
    public Row BottomRight { get; } = new Row(16).Aligned(y: Align.End);

    /// <summary>A captioned button for one of the bottom corners.</summary>
    public static RaisedButton CornerButton(string name, Sprite icon, string caption, ButtonStyle style = ButtonStyle.Open) =>
        IconButton(name, icon, caption, style, size: 164).Aligned(y: Align.End);

    readonly HashSet<Widget> inSight = [];

    /// <summary>
    /// Keeps a piece of the right side in sight while a docked panel lies over it, as an offer that runs out: faded under the panel, it
    /// would run out unseen, and a tap at its place would go to the panel. It steps aside to stand left of the panel instead.
    /// </summary>
    public T StaysInSight<T>(T piece) where T : Widget
    {
        inSight.Add(piece);
        return piece;
    }

    /// <summary>The screens and shows that keep the HUD out of sight; each gives back only its own.</summary>
    readonly Hold outOfSight = new();

    /// <summary>Whether a screen or a show keeps the HUD away.</summary>
    public bool IsOutOfSight => outOfSight.IsTaken;

    /// <summary>
    /// Fades the HUD and the docked panels away for the holder's show, or back once no other holds them away. Hiding them would end
    /// the routines that run on them.
    /// </summary>
    /// <param name="fadeSeconds">How long they take to fade to where the hold now leaves them; at once if none.</param>
    public void SetOutOfSight(Component holder, bool isOutOfSight, float fadeSeconds = 0)
    {
        if (isOutOfSight)
            outOfSight.Take(holder);
        else
            outOfSight.Release(holder);
        var alpha = outOfSight.IsTaken ? 0 : 1;
        foreach (var canvas in Scene.Root.Children.OfType<Canvas>().Where(canvas => canvas.Order is >= Layers.Hud and < Layers.Modal))
        {
            if (fadeSeconds > 0)
                canvas.FadeTo(alpha, fadeSeconds);
            else
                canvas.Alpha = alpha;
        }
    }

    /// <summary>
    /// Fades the right side out while a docked panel is open, so that no offer shows half covered or takes a tap meant for it, and so
    /// each button of the bottom right corner that the panel lies over; what stays in sight slides to the panel's left instead. A
    /// pop-up covers what it lies over whole: each place of the HUD that it meets steps out of sight while it is open, rather than show
    /// half under it. While a show's camera has the view, and its card stands, the whole HUD steps out of sight, as it does for the
    /// other shows.
    /// </summary>
    sealed partial class RightSideUnderDocks(Hud hud) : Component
    {
        const float FadeSpeed = 6;

        /// <summary>How fast a piece that stays in sight slides aside, in canvas units a second, and the air it keeps from the panel.</summary>
        const float SlideSpeed = 8000, PanelAir = 24;

        readonly Widget[] places =
            [hud.Balances, hud.TopCentre, hud.TopRight, hud.LeftSide, hud.BesideLeft, hud.RightSide, hud.BottomLeft, hud.BottomRight];

        /// <summary>The guides' card, over which the HUD steps back as under a pop-up; a scene may have none.</summary>
        GuideStage? guide;

        protected override void OnStep()
        {
            var screen = hud.Scene.Engine.Screen;
            var isDocked = Dock.IsAnyOver(screen);
            // Where each piece of the HUD lies is only asked while a pop-up is open somewhere.
            var isPopUpOpen = Modal.IsAnyOver(screen, new Rect(default, screen.Size));
            var isShowOn = ShowCanvas.IsAnyShown(screen) || ShowCamera.HasTheView(hud.Scene);
            guide ??= hud.Scene.FindAll<GuideStage>().FirstOrDefault();
            foreach (var place in places)
            {
                if (place.ActiveSelf)
                    Fade(place, isShowOn || isPopUpOpen && IsUnderPopUp(screen, place) || guide?.IsCardOver(place) == true);
            }

            buildingsSeen = false;
            var side = hud.RightSide.Children;
            for (var i = 0; i < side.Count; i++)
            {
                if (side[i] is not Widget piece)
                    continue;
                if (hud.inSight.Contains(piece))
                    SlideAside(screen, piece, isDocked);
                else
                    Fade(piece, isDocked);
            }

            var corner = hud.BottomRight.Children;
            for (var i = 0; i < corner.Count; i++)
            {
                if (corner[i] is Widget { ActiveSelf: true } button)
                    Fade(button, isDocked && Dock.IsAnyOver(screen, button.ScreenRect));
            }
        }

        /// <summary>Whether an open pop-up lies over what a place shows, not over the room it leaves empty.</summary>
        static bool IsUnderPopUp(Screen screen, Widget place)
        {
            var children = place.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is Widget { ActiveSelf: true } piece && Modal.IsAnyOver(screen, piece.ScreenRect))
                    return true;
            }
            return false;
        }

        /// <summary>Slides a piece to stand left of the docked panels that would lie over it where it belongs, or back.</summary>
        void SlideAside(Screen screen, Widget piece, bool isDocked)
        {
            var shift = piece.LocalPosition.X;
            var target = 0f;
            if (isDocked && piece.ActiveSelf && piece.ScreenRect.Moved(new(-shift, 0)) is var home
                && Dock.LeftEdgeOver(screen, home) is { } left)
                target = ClearOfBuildings(screen, piece, home, MathF.Min(0, left - PanelAir - home.Max.X));
            var step = SlideSpeed * GameTime.RealDelta;
            piece.LocalPosition = piece.LocalPosition with { X = Math.Abs(target - shift) <= step ? target : shift + MathF.Sign(target - shift) * step };
        }

        static void Fade(Widget widget, bool isCovered)
        {
            widget.TakesPointer = !isCovered;
            widget.Alpha = Math.Clamp(widget.Alpha + (isCovered ? -1 : 1) * FadeSpeed * GameTime.RealDelta, 0, 1);
        }
    }
}

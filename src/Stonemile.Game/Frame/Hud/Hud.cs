namespace Stonemile.Game.Frame;

/// <summary>The edges of the screen, in which features hang their widgets. Each place keeps the order in which they are added.</summary>
public sealed class Hud : Canvas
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
        Attach(new SignsUnderHud(this));
    }

    /// <summary>Everything but the bottom corners.</summary>
    public Widget Top { get; }

    public Widget Bottom { get; }

    /// <summary>Top left: the fixed currencies.</summary>
    public Row Balances { get; } = new(14);

    /// <summary>The road indicator, or whatever stands for it on another island; its children lie over each other.</summary>
    public Widget TopCentre { get; } = new();

    /// <summary>Energy, the camera and the settings.</summary>
    public Row TopRight { get; } = new(16);

    /// <summary>Quests and the road type.</summary>
    public Column LeftSide { get; } = new Column(12).Aligned(y: Align.Start);

    /// <summary>The panel of the other currencies.</summary>
    public Column BesideLeft { get; } = new Column(12).Aligned(y: Align.Start);

    /// <summary>Offers and timers. It steps aside while a docked panel lies over it.</summary>
    public Column RightSide { get; } = new Column(14).Aligned(y: Align.Start);

    /// <summary>Shop, bounty and boosts.</summary>
    public Row BottomLeft { get; } = new Row(16).Aligned(y: Align.End);

    /// <summary>Heroes, gear and crowns.</summary>
    public Row BottomRight { get; } = new Row(16).Aligned(y: Align.End);

    /// <summary>A captioned button for one of the bottom corners.</summary>
    public static RaisedButton CornerButton(string name, Sprite icon, string caption, ButtonStyle style = ButtonStyle.Open) =>
        IconButton(name, icon, caption, style, size: 164).Aligned(y: Align.End);

    /// <summary>
    /// Fades the HUD and the docked panels away for a show, or back. Hiding them would end the routines that run on them.
    /// </summary>
    public void SetOutOfSight(bool isOutOfSight)
    {
        foreach (var canvas in Scene.Root.Children.OfType<Canvas>().Where(canvas => canvas.Order is >= Layers.Hud and < Layers.Modal))
            canvas.Alpha = isOutOfSight ? 0 : 1;
    }

    /// <summary>
    /// Fades out a sign of the world, a price or a name, while it slips under a text or an icon of the HUD, so that the two are never
    /// read through each other.
    /// </summary>
    sealed class SignsUnderHud(Hud hud) : Component
    {
        const float FadeSpeed = 6;

        /// <summary>A card at least this opaque hides what lies under it.</summary>
        const float OpaqueCard = 0.95f;

        /// <summary>A sign that only grazes the HUD by this much, in canvas units, stays.</summary>
        const float Graze = 8;

        /// <summary>
        /// Whether two parts are read through each other where they meet: more than a graze each way, and more than the rounded corners
        /// of an icon and a pill that only touch.
        /// </summary>
        static bool Meet(Vector2 both) => both.X > Graze && both.Y > Graze && MathF.Max(both.X, both.Y) > 2 * Graze;

        /// <summary>Finding what lies under the HUD walks all of it, so it is done a few times a second; the fades run every step.</summary>
        const int StepsBetweenLooks = 6;

        readonly Widget[] places =
            [hud.Balances, hud.TopCentre, hud.TopRight, hud.LeftSide, hud.BesideLeft, hud.RightSide, hud.BottomLeft, hud.BottomRight];
        readonly List<Rect> painted = [], signParts = [];
        readonly HashSet<WorldCanvas> under = [];
        int steps;

        protected override void OnStep()
        {
            if (steps++ % StepsBetweenLooks == 0)
                Look();
            var canvases = hud.Scene.Engine.Screen.AllCanvases;
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is WorldCanvas sign)
                    sign.Showing = Math.Clamp(sign.Showing + (under.Contains(sign) ? -1 : 1) * FadeSpeed * GameTime.RealDelta, 0, 1);
            }
        }

        void Look()
        {
            painted.Clear();
            under.Clear();
            foreach (var place in places)
                AddPainted(place, hud.Alpha, painted);
            var canvases = hud.Scene.Engine.Screen.AllCanvases;
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is not WorldCanvas sign || !sign.Scene.IsRunning)
                    continue;
                // What the sign shows, not its whole box: a price beside a pill is not read through it.
                signParts.Clear();
                AddPainted(sign, 1, signParts, isSign: true);
                if (signParts.Exists(part => painted.Exists(box => Meet(box.Intersect(part).Size))))
                    under.Add(sign);
            }
        }

        /// <summary>
        /// The boxes in a widget through which a sign would be read: texts, icons and see-through pills. A sign under an opaque card is
        /// simply covered there, and what is written on the card hides nothing more; the rest of the sign stays in sight.
        /// </summary>
        static void AddPainted(Widget widget, float parentAlpha, List<Rect> painted, bool isSign = false)
        {
            var alpha = parentAlpha * widget.Alpha;
            if (!widget.IsShown || alpha < 0.5f)
                return;
            if (widget.Background is { } face && face.MiddleOpacity * widget.Tint.A * alpha >= OpaqueCard)
            {
                // On the HUD a card hides what lies under it; on a sign it is a part that would be read through what lies over it.
                if (isSign)
                    painted.Add(widget.ScreenRect);
                return;
            }
            if (widget.Background == Skins.Pill || widget is Image { Sprite: not null })
            {
                painted.Add(widget.ScreenRect);
                return;
            }
            if (widget is Label { Text: not "" } label)
                painted.Add(label.ScreenTextRect);
            var children = widget.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is Widget inner)
                    AddPainted(inner, alpha, painted, isSign);
            }
        }
    }

    /// <summary>
    /// Fades the right side out while a docked panel is open, so that no offer shows half covered or takes a tap meant for it, and so
    /// each button of the bottom right corner that the panel lies over.
    /// </summary>
    sealed class RightSideUnderDocks(Hud hud) : Component
    {
        const float FadeSpeed = 6;

        protected override void OnStep()
        {
            var screen = hud.Scene.Engine.Screen;
            var isCovered = Dock.IsAnyOver(screen);
            Fade(hud.RightSide, isCovered);

            var corner = hud.BottomRight.Children;
            for (var i = 0; i < corner.Count; i++)
            {
                if (corner[i] is Widget { ActiveSelf: true } button)
                    Fade(button, isCovered && Dock.IsAnyOver(screen, button.ScreenRect));
            }
        }

        static void Fade(Widget widget, bool isCovered)
        {
            widget.TakesPointer = !isCovered;
            widget.Alpha = Math.Clamp(widget.Alpha + (isCovered ? -1 : 1) * FadeSpeed * GameTime.RealDelta, 0, 1);
        }
    }
}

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
    /// Keeps the signs of the world, a price or a name, clear of the HUD, the docked panels and the tips: a sign that would slip under a card, a
    /// text or an icon, or past the screen's edge, is moved aside just clear of it, and one that would have to move far from its spot
    /// fades out, so that no sign is read through the HUD, shows in part, or hides under a card.
    /// </summary>
    sealed class SignsUnderHud(Hud hud) : Component
    {
        const float FadeSpeed = 6;

        /// <summary>How fast a sign moves to its place aside, as a share of the way each second.</summary>
        const float NudgeSpeed = 14;

        /// <summary>A sign moved further than this from its spot, in canvas units, no longer reads as its pad's.</summary>
        const float FurthestNudge = WorldCanvas.FurthestAside;

        /// <summary>A sign may stand out past the screen's edge by this much, in canvas units; and a move this short is made at once.</summary>
        const float Graze = 8;

        /// <summary>
        /// The room kept between a sign moved aside and what it was moved from: closer, a name beside a panel's title reads as a tab of
        /// the panel.
        /// </summary>
        const float Clearance = 16;

        /// <summary>
        /// The least room kept beside what a sign was moved from, where a price finds no place with the full clearance near enough to
        /// its spot: a price standing close beside a card is still read as its pad's, while a pad with no sign reads as a bare disc.
        /// </summary>
        const float LeastClearance = 6;

        /// <summary>An icon alone this near the HUD, in canvas units, reads as one of the HUD's.</summary>
        const float LoneIconAir = 10;

        /// <summary>Finding what the HUD shows walks all of it, so it is done a few times a second; the signs, which move with the camera,
        /// are placed for every picture.</summary>
        const float SecondsBetweenLooks = 0.1f;

        readonly Widget[] places =
            [hud.Balances, hud.TopCentre, hud.TopRight, hud.LeftSide, hud.BesideLeft, hud.RightSide, hud.BottomLeft, hud.BottomRight];
        readonly List<Rect> painted = [], raised = [], signParts = [];
        readonly HashSet<WorldCanvas> under = [], buried = [];
        readonly Dictionary<WorldCanvas, Vector2> aside = [];
        float sinceLook = float.PositiveInfinity;

        // Where a sign stands changes only what the picture shows, so it is worked out for each picture, not at each step.
        protected override void OnCreate() => hud.Scene.Engine.Screen.Preparing += Place;

        protected override void OnDestroy() => hud.Scene.Engine.Screen.Preparing -= Place;

        void Place(float seconds)
        {
            if (!hud.IsShown || !hud.Scene.IsRunning)
                return;
            if ((sinceLook += seconds) >= SecondsBetweenLooks)
            {
                sinceLook = 0;
                LookAtHud();
            }
            PlaceSigns();
            var canvases = hud.Scene.Engine.Screen.AllCanvases;
            var share = MathF.Min(1, NudgeSpeed * seconds);
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is not WorldCanvas sign)
                    continue;
                sign.Showing = Math.Clamp(sign.Showing + (under.Contains(sign) ? -1 : 1) * FadeSpeed * seconds, 0, 1);
                var target = aside.GetValueOrDefault(sign);
                // A sign that fades out stays where it was, unless what it stands for is out of sight, and one that comes into sight
                // starts at its place.
                sign.Nudge = buried.Contains(sign) ? Vector2.Zero : under.Contains(sign) ? sign.Nudge
                    : sign.Showing <= 0 || Vector2.Distance(sign.Nudge, target) < Graze ? target : Vector2.Lerp(sign.Nudge, target, share);
            }
        }

        void LookAtHud()
        {
            painted.Clear();
            foreach (var place in places)
                AddPainted(place, hud.Alpha, painted);
            var screen = hud.Scene.Engine.Screen;
            var canvases = screen.AllCanvases;
            // The docked panels and the cards that lie over the world without setting it back, as a tip or a toast, but not a pop-up
            // over a dimmed world or what flies across the screen.
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is { ActiveSelf: true, Order: > Layers.Hud and < Layers.Flights } canvas and not Modal and not WorldCanvas
                    && canvas.Scene.IsRunning)
                    AddPainted(canvas, 1, painted);
            }
        }

        void PlaceSigns()
        {
            raised.Clear();
            under.Clear();
            buried.Clear();
            aside.Clear();
            var screen = hud.Scene.Engine.Screen;
            var canvases = screen.AllCanvases;
            // A card of the world that stands over the signs, as over the rock, is kept clear of as the HUD is.
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is WorldCanvas { Order: > 0 } card && card.Scene.IsRunning && card.IsInView)
                    AddPainted(card, 1, raised);
            }
            var room = new Rect(default, screen.Size);
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is not WorldCanvas sign || !sign.Scene.IsRunning)
                    continue;
                isRaised = sign.Order > 0;
                // What the sign shows, not its whole box: a price beside a pill is not read through it.
                signParts.Clear();
                AddPainted(sign, 1, signParts);
                if (signParts.Count == 0)
                    continue;
                for (var i = 0; i < signParts.Count; i++)
                    signParts[i] = signParts[i].Moved(-sign.Nudge);
                if (IsBuried(sign))
                {
                    under.Add(sign);
                    buried.Add(sign);
                }
                else if ((Aside(signParts, room, Clearance) ?? Aside(signParts, room, LeastClearance)) is { } nudge)
                    aside[sign] = nudge;
                else
                    under.Add(sign);
            }
        }

        /// <summary>
        /// Whether a sign that is only an icon has nothing of its pad beside it to be read by: its spot lies under the HUD or off the
        /// screen, or it stands against the HUD, where moved or not it reads as an icon of the HUD or one caught in flight. A price says
        /// whose it is, and is moved aside as ever.
        /// </summary>
        bool IsBuried(WorldCanvas sign)
        {
            if (sign.Parent is not { } spot || sign.Descendants().OfType<Label>().Any(label => label.IsShown && label.Text != ""))
                return false;
            var at = hud.Scene.Engine.Screen.FromWorld(spot.Position);
            return !new Rect(default, hud.Scene.Engine.Screen.Size).Contains(at) || IsUnderHud(at) || IsAgainstHud(signParts);
        }

        bool IsAgainstHud(List<Rect> parts)
        {
            foreach (var part in parts)
            {
                var near = part.Grown(LoneIconAir);
                foreach (var box in painted)
                {
                    if (box.Overlaps(near))
                        return true;
                }
            }
            return false;
        }

        bool IsUnderHud(Vector2 at)
        {
            foreach (var box in painted)
            {
                if (box.Contains(at))
                    return true;
            }
            return false;
        }

        /// <summary>
        /// The shortest move that takes every part of a sign clear of the HUD and within the screen, tried a few steps aside deep; none
        /// if every such move would take the sign too far from its spot.
        /// </summary>
        Vector2? Aside(List<Rect> parts, Rect room, float clearance)
        {
            var whole = parts.Aggregate((all, part) => all.Union(part));
            var start = Vector2.Max(room.Min - whole.Min, Vector2.Zero) + Vector2.Min(room.Max - whole.Max, Vector2.Zero);
            if (FirstMeeting(parts, start).Part is null)
                return start.Length() <= FurthestNudge ? start : null;
            tried.Clear();
            tried.Add(start);
            Vector2? best = null;
            for (var (from, round) = (0, 0); round < 3; round++)
            {
                var to = tried.Count;
                for (var t = from; t < to; t++)
                {
                    var nudge = tried[t];
                    if (FirstMeeting(parts, nudge) is not ({ } met, var box))
                        continue;
                    var moved = met.Moved(nudge);
                    foreach (var way in (ReadOnlySpan<Vector2>)[new(box.Max.X + clearance - moved.Min.X, 0),
                        new(box.Min.X - clearance - moved.Max.X, 0), new(0, box.Max.Y + clearance - moved.Min.Y),
                        new(0, box.Min.Y - clearance - moved.Max.Y)])
                    {
                        var next = nudge + way;
                        if (next.Length() > FurthestNudge || (best is { } found && next.LengthSquared() >= found.LengthSquared())
                            || !room.Grown(Graze).Contains(whole.Moved(next)))
                            continue;
                        if (FirstMeeting(parts, next).Part is null)
                            best = next;
                        else
                            tried.Add(next);
                    }
                }
                from = to;
            }
            return best;
        }

        readonly List<Vector2> tried = [];

        /// <summary>Whether the sign being placed is itself a card raised over the others.</summary>
        bool isRaised;

        (Rect? Part, Rect Box) FirstMeeting(List<Rect> parts, Vector2 nudge)
        {
            foreach (var part in parts)
            {
                var moved = part.Moved(nudge);
                foreach (var box in painted)
                {
                    if (box.Overlaps(moved))
                        return (part, box);
                }
                if (isRaised)
                    continue;
                foreach (var box in raised)
                {
                    if (box.Overlaps(moved))
                        return (part, box);
                }
            }
            return (null, default);
        }

        /// <summary>
        /// The boxes in a widget that a sign must keep clear of: cards, texts, icons and see-through pills. What lies on a card adds
        /// nothing to the card's box, but what stands out of it, as a flag at the end of a bar, is a box of its own.
        /// </summary>
        static void AddPainted(Widget widget, float parentAlpha, List<Rect> painted, Rect? card = null)
        {
            var alpha = parentAlpha * widget.Alpha;
            if (!widget.IsShown || alpha < 0.5f)
                return;
            if (widget.Background == Skins.Pill || widget is Image { Sprite: not null }
                || widget.Background is { } face && face.MiddleOpacity * widget.Tint.A * alpha >= 0.5f)
            {
                var box = widget.ScreenRect;
                if (card?.Contains(box) != true)
                    painted.Add(box);
                card = box;
            }
            else if (widget is Label { Text: not "" } label && label.ScreenTextRect is var text && card?.Contains(text) != true)
                painted.Add(text);
            var children = widget.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is Widget inner)
                    AddPainted(inner, alpha, painted, card);
            }
        }
    }

    /// <summary>
    /// Fades the right side out while a docked panel is open, so that no offer shows half covered or takes a tap meant for it, and so
    /// each button of the bottom right corner that the panel lies over. A pop-up covers what it lies over whole: each place of the HUD
    /// that it meets steps out of sight while it is open, rather than show half under it.
    /// </summary>
    sealed class RightSideUnderDocks(Hud hud) : Component
    {
        const float FadeSpeed = 6;

        readonly Widget[] places =
            [hud.Balances, hud.TopCentre, hud.TopRight, hud.LeftSide, hud.BesideLeft, hud.RightSide, hud.BottomLeft, hud.BottomRight];

        protected override void OnStep()
        {
            var screen = hud.Scene.Engine.Screen;
            var isDocked = Dock.IsAnyOver(screen);
            // Where each piece of the HUD lies is only asked while a pop-up is open somewhere.
            var isPopUpOpen = Modal.IsAnyOver(screen, new Rect(default, screen.Size));
            foreach (var place in places)
            {
                if (place.ActiveSelf)
                    Fade(place, (place == hud.RightSide && isDocked) || (isPopUpOpen && IsUnderPopUp(screen, place)));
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

        static void Fade(Widget widget, bool isCovered)
        {
            widget.TakesPointer = !isCovered;
            widget.Alpha = Math.Clamp(widget.Alpha + (isCovered ? -1 : 1) * FadeSpeed * GameTime.RealDelta, 0, 1);
        }
    }
}

namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>The air, in pixels, that an icon standing alone keeps from the interface: closer, it reads as one of the interface's.</summary>
    const float LoneIconAir = 4;

    /// <summary>With this share of its plate in sight, a pad is seen, and missed without its sign, a price or at least its icon; with less
    /// it is mostly out of sight, under the interface or past the screen's edge, and its sign may go as the rest of it does.</summary>
    const float PlateInSight = 1 / 2f;

    /// <summary>With this share of its plate in sight, a priced pad whose sign has gone is seen as a bare disc, though the rule above lets
    /// the sign go: a third of a plate peeking from under the interface still reads as a pad that says nothing.</summary>
    const float SeenAsBare = 1 / 3f;

    /// <summary>A sign moved further than this, in the units in which the HUD is laid out, from a spot past the screen's edge is
    /// brought into the window, not only kept off its edge.</summary>
    const float BroughtIn = 16;

    /// <summary>A pad's icon drawn smaller than this, in the units in which the HUD is laid out (26 pixels in a window of 1280 by 720),
    /// reads as a speck, not as what the pad is.</summary>
    const float SmallestPadIcon = 52;

    /// <summary>
    /// Pads' signs as they are read beside the interface. An icon with no price that stands against the interface, moved aside from it
    /// off its pad's plate, or over a pad that the interface or the screen's edge hides, reads as an icon of the interface or one caught
    /// in flight, not as a pad's. A pad whose plate is in sight, but whose sign has faded, a priced one's or, over a pad in the open, an
    /// icon's, is a bare disc that does not say what it is.
    /// </summary>
    static IEnumerable<string> PadSignsBesideTheInterface(Screen screen, float pixelsPerUnit)
    {
        var pieces = Drawn(screen);
        var over = pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order < Layers.Flights && piece.Opacity >= 0.5f)
            .ToList();
        // A card of the world raised over the signs, as a curse's over the rock, hides the ground it lies over as the interface does.
        var raised = pieces.Where(piece => IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order > 0 && piece.Kind == Kind.Panel
            && piece.Opacity >= Opaque).ToList();
        // A pop-up sets the world back and covers what lies under it whole: a sign need not keep clear of it.
        var beside = over.Where(piece => piece.Kind != Kind.Curtain && CanvasOf(piece.Owner) is not Modal).ToList();
        var all = new Rect(default, screen.Size);
        var air = LoneIconAir / pixelsPerUnit;
        // A panel docked beside the world, as the one a crew's pad opens for the player who stands on it, names what he stands on.
        var isDocked = pieces.Exists(piece => CanvasOf(piece.Owner) is Dock && piece.Opacity >= 0.5f);
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign.Order != 0 || sign.Parent is not { } spot || !sign.Scene.IsRunning)
                continue;
            var hasPrice = sign.Descendants().OfType<Label>()
                .Any(label => label.IsShown && Alpha(label, sign) >= Faded && RichText.Plain(label.Text).Trim() != "");
            // A plate drawn without its sign where the interface covers part of it and the rest peeks out: a rim that says nothing.
            if (spot is PadView rim && rim.PlateAlpha >= Faded && sign.Showing * sign.Alpha < Faded && IsPartlyUnder(rim)
                && ShareInSight(rim) is var rimShare && rimShare > 0 && rimShare < (hasPrice ? SeenAsBare : PlateInSight))
                yield return $"a pad shows as a bare rim beside the interface, {rimShare:P0} of it in sight: sign of '{NameOf(sign)}'";
            // A sign brought in further than a sign is moved aside, from a pad past the screen's edge of which little is in sight,
            // stands alone beside the interface, as a lock and its condition beside the settings button.
            if (spot is PadView away && sign.GroundRadius > 0 && sign.Showing * sign.Alpha >= Faded && !all.Contains(screen.FromWorld(away.Position))
                && sign.Nudge.Length() > WorldCanvas.FurthestAside + 1 && ShownIcons(sign).Count > 0 && ShareInSight(away) < SeenAsBare)
                yield return $"stands brought in {sign.Nudge.Length() * pixelsPerUnit:0} pixels from a pad past the screen's edge, "
                    + $"{ShareInSight(away):P0} of it in sight: sign of '{NameOf(sign)}'";
            // Brought in from a pad past the edge, a sign is read as the pad's only over what is in sight of its plate: below a sliver
            // of it, a price floats on the ground beside the interface.
            else if (spot is PadView beyond && sign.GroundRadius > 0 && sign.Showing * sign.Alpha >= Faded
                && !all.Contains(screen.FromWorld(beyond.Position)) && sign.Nudge.Length() > BroughtIn && Inks(sign) is { Count: > 0 } inks
                && inks.Aggregate((union, ink) => union.Union(ink)) is var brought && all.Contains(brought.Centre) && !IsOverPlate(brought, beyond))
                yield return $"stands brought in from a pad past the screen's edge, off its plate: sign of '{NameOf(sign)}'";
            if (hasPrice)
            {
                // A pad that shows another of its signs, as a merchant's icon beside the name over its wagon, still says what it is.
                // One whose middle lies past the screen's edge is seen as the edge of a pad that lies beyond, until half of it is in sight.
                if (spot is PadView pad && pad.PlateAlpha >= Faded && sign.Showing * sign.Alpha < Faded && ShareInSight(pad) is var share
                    && share >= (all.Contains(screen.FromWorld(pad.Position)) ? SeenAsBare : PlateInSight) && !pad.Children.OfType<WorldCanvas>()
                    .Any(other => other != sign && other.Showing * other.Alpha >= Faded && ShownIcons(other).Count > 0))
                    yield return $"a pad shows as a bare disc, {share:P0} of it in sight, the sign with its price faded: sign of '{NameOf(sign)}'";
                continue;
            }
            var parts = ShownIcons(sign);
            if (parts.Count == 0)
                continue;
            // Lifted over the head of the player on the plate, beside the panel that names what the pad is, an icon alone hangs in the
            // air over the ground behind him, or over a worker there, as a stray sticker.
            var isNamedByItsPanel = spot is PadView { IsStoodOn: true } && isDocked;
            if (isNamedByItsPanel && sign.Showing * sign.Alpha >= Faded)
                yield return $"stands as a lone icon over the player's head beside the panel docked for its pad: sign of '{NameOf(sign)}'";
            var at = screen.FromWorld(spot.Position);
            if (sign.Showing * sign.Alpha >= Faded && spot is PadView && parts.Min(part => MathF.Max(part.Size.X, part.Size.Y)) is var least
                && least < SmallestPadIcon)
                yield return $"stands as a speck of an icon, {least * pixelsPerUnit:0} pixels: sign of '{NameOf(sign)}'";
            if (sign.Showing * sign.Alpha < Faded)
            {
                if (spot is PadView open && !isNamedByItsPanel && open.PlateAlpha >= Faded && all.Contains(at) && !IsCovered(at, beside)
                    && ShareInSight(open) is var seen && seen >= PlateInSight)
                    yield return $"a pad shows as a bare disc, {seen:P0} of it in sight, its spot in the open and its icon faded: sign of '{NameOf(sign)}'";
                continue;
            }
            // An icon on the part of a plate that peeks out from under the interface is read as that pad's, its spot hidden or not.
            var isOnOpenPlate = spot is PadView peeking && ShareInSight(peeking) is var inSight
                && (inSight >= PlateInSight || (inSight >= SeenAsBare && parts.All(part => IsOverPlate(part, peeking))));
            if ((!all.Contains(at) || IsCovered(at, beside)) && !isOnOpenPlate)
                yield return $"stands as a lone icon over a pad that the interface or the screen's edge hides: sign of '{NameOf(sign)}'";
            else if (beside.FirstOrDefault(piece => parts.Any(part => part.Grown(air).Overlaps(piece.Rect)))
                is { Owner: not null } against)
                yield return $"stands as a lone icon against {Describe(against)}: sign of '{NameOf(sign)}'";
            else if (beside.FirstOrDefault(piece => parts.Any(part => part.Moved(-sign.Nudge).Overlaps(piece.Rect)))
                is { Owner: not null } movedFrom && (spot is not PadView || !parts.Any(part => part.Overlaps(sign.GroundOnScreen()))))
                yield return $"stands as a lone icon moved aside from {Describe(movedFrom)}: sign of '{NameOf(sign)}'";
        }

        // The icons and texts of a sign that are drawn within the window.
        List<Rect> Inks(WorldCanvas sign) => sign.Descendants().OfType<Widget>()
            .Where(ink => ink.IsShown && Alpha(ink, sign) >= Faded && (ink is Image { Sprite: not null }
                || ink is Label label && RichText.Plain(label.Text).Trim() != ""))
            .Select(ink => ink is Label label ? label.ScreenTextRect : ink.ScreenRect).Where(ink => ink.Overlaps(all)).ToList();

        // The icons of a sign that are drawn within the window, its spot in it or not.
        List<Rect> ShownIcons(WorldCanvas sign) => sign.Descendants().OfType<Image>()
            .Where(icon => icon is { IsShown: true, Sprite: not null } && Alpha(icon, sign) >= Faded && icon.ScreenRect.Overlaps(all))
            .Select(icon => icon.ScreenRect).ToList();

        // Points across the plate, as the camera draws it, that lie on the screen and under nothing of the interface.
        float ShareInSight(PadView pad)
        {
            var (seen, count) = (0, 0);
            foreach (var reach in (ReadOnlySpan<float>)[0, 0.4f, 0.75f, 1])
            {
                for (var step = 0; step < (reach == 0 ? 1 : 16); step++, count++)
                {
                    var angle = step * MathF.Tau / 16;
                    var point = screen.FromWorld(pad.Position + PadArt.Radius * reach * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
                    if (all.Contains(point) && !IsCovered(point, over) && !IsCovered(point, raised))
                        seen++;
                }
            }
            return (float)seen / count;
        }

        // Some point of the plate, on the screen, under the interface.
        bool IsPartlyUnder(PadView pad)
        {
            for (var step = 0; step < 16; step++)
            {
                var angle = step * MathF.Tau / 16;
                foreach (var reach in (ReadOnlySpan<float>)[0.4f, 0.75f, 1])
                {
                    var point = screen.FromWorld(pad.Position + PadArt.Radius * reach * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
                    if (all.Contains(point) && IsCovered(point, over))
                        return true;
                }
            }
            return false;
        }

        // Its middle over the plate as the camera draws it.
        bool IsOverPlate(Rect part, PadView pad)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var step = 0; step < 16; step++)
            {
                var angle = step * MathF.Tau / 16;
                var point = screen.FromWorld(pad.Position + PadArt.Radius * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
            var half = (max - min) / 2;
            return ((part.Centre - (min + half)) / half).Length() <= 1;
        }

        static bool IsCovered(Vector2 point, IEnumerable<Piece> pieces) => pieces.Any(piece => piece.Rect.Contains(point));

        static float Alpha(Widget widget, WorldCanvas sign) =>
            SelfAndParents(widget).TakeWhile(each => each != sign).Aggregate(sign.Alpha, (alpha, each) => alpha * each.Alpha);
    }
}

public static partial class ScreenCheck
{
    /// <summary>How far a letter's outline reaches past the box of its text, as a share of the box's height.</summary>
    const float OutlineShare = 0.12f;

    /// <summary>The air, in canvas units, that a sign's ink, a letter's outline included, keeps from the screen's edge: a letter that
    /// touches the edge reads as cut by it, and a price a few pixels from it, at a pad that the edge cuts, reads as pressed against it.</summary>
    const float SignAirFromTheEdge = 20;

    /// <summary>
    /// Signs of the world that the screen's edge cuts: any of an icon, a letter's outline or a price that lies past the edge, or against
    /// it, while the rest shows. Taken as the sign is drawn, whether its spot is in sight or not: a sign half in the window reads as cut though its
    /// pad lies beyond it.
    /// </summary>
    static IEnumerable<string> SignsCutByTheEdge(Screen screen, float pixelsPerUnit)
    {
        var all = new Rect(default, screen.Size);
        var air = SignAirFromTheEdge;
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (!sign.ActiveSelf || !sign.Scene.IsRunning || sign.Showing * sign.Alpha < Faded)
                continue;
            var inks = sign.Descendants().OfType<Widget>().Where(widget => widget.IsShown && Alpha(widget) >= Faded).Select(widget => widget switch
            {
                Label label when RichText.Plain(label.Text).Trim() != "" => label.ScreenTextRect is var text
                    ? text.Grown(OutlineShare * text.Size.Y) : default(Rect?),
                Image { Sprite: not null } icon => icon.ScreenRect,
                _ => null,
            }).OfType<Rect>().Where(ink => ink.Size.X > 0 && ink.Size.Y > 0).ToList();
            if (inks.Count == 0 || !inks.Any(ink => ink.Overlaps(all)))
                continue;
            var whole = inks.Aggregate((union, ink) => union.Union(ink));
            if (!all.Grown(-air).Contains(whole))
                yield return $"is cut by the screen's edge, {(Outside(whole) + air) * pixelsPerUnit:0.#} pixels within its air from it: sign of '{NameOf(sign)}'";

            float Alpha(Widget widget) =>
                SelfAndParents(widget).TakeWhile(each => each != sign).Aggregate(sign.Alpha, (alpha, each) => alpha * each.Alpha);
        }

        float Outside(Rect box) => new[] { all.Min.X - box.Min.X, all.Min.Y - box.Min.Y, box.Max.X - all.Max.X, box.Max.Y - all.Max.Y }.Max();
    }
}

public static partial class ScreenCheck
{
    /// <summary>The air that a pad's sign keeps from the HUD where nothing moves, in the units in which the HUD is laid out (8 pixels
    /// in a window of 1280 by 720): closer, it reads as wedged under it. The HUD and the signs scale with the window, and so does
    /// it.</summary>
    const float SignAirFromTheHud = 16;

    /// <summary>
    /// Pads that the HUD cuts: a plate in the window of which some, but not all, lies under a card, a pill or a text of the HUD, or a
    /// sign, its icon or its price, that stands against one. While the camera moves this is met everywhere; where the player stands
    /// still and looks, as at the start of a game, it reads as the HUD laid out over the world without regard for it.
    /// </summary>
    public static IEnumerable<string> PadsCutByTheHud(GameDriver game)
    {
        var screen = game.Engine.Screen;
        screen.PrepareToPaint();
        var pieces = Drawn(screen);
        var hud = pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud
            && piece.Kind != Kind.Curtain && piece.Opacity >= 0.5f).ToList();
        foreach (var ink in pieces.Where(piece => piece.Kind is Kind.Text or Kind.Picture && CanvasOf(piece.Owner) is WorldCanvas
            { Order: 0, Parent: PadView } && piece.Opacity >= Faded))
        {
            if (hud.FirstOrDefault(piece => piece.Rect.Overlaps(ink.Rect.Grown(SignAirFromTheHud))) is { Owner: not null } against)
                yield return $"its sign stands against {Describe(against)}: pad '{CanvasOf(ink.Owner).Parent!.Name}'";
        }
        foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning))
        {
            var (onScreen, covered, by) = PlateCover(screen, pad, hud);
            if (covered > 0 && covered < onScreen)
                yield return $"lies in part under {Describe(by!.Value)}, {covered} of {onScreen} points of its plate: pad '{pad.Name}'";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>
    /// Pads that the screen's edge cuts: a plate of which some, but not all, lies in the window, and some of that in the open of the
    /// picture. Where the camera frames a place for the player to look at, a pad half in the picture at its side reads as framed
    /// carelessly; one wholly out of it, or of whose rim a hair peeks in at the edge or under a pill, is simply elsewhere.
    /// </summary>
    public static IEnumerable<string> PadsCutByTheEdge(GameDriver game)
    {
        var screen = game.Engine.Screen;
        screen.PrepareToPaint();
        var hud = Drawn(screen).Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud
            && piece.Kind != Kind.Curtain && piece.Opacity >= 0.5f).ToList();
        foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning
            && pad.PlateAlpha >= Faded))
        {
            var (onScreen, covered, _) = PlateCover(screen, pad, hud);
            if (onScreen - covered > PlatePoints * PlateUnderTheInterface && onScreen < PlatePoints)
                yield return $"is cut by the screen's edge, {onScreen} of {PlatePoints} points of its plate in the window: pad '{pad.Name}'";
        }
        // A hero's cage stands as a pad does, its bars and its dome seen with it or not at all: points round it at its foot, its
        // middle and its top.
        var window = new Rect(default, screen.Size);
        foreach (var cage in game.Scene.Root.Descendants().OfType<Model>().Where(model => HeroArt.IsCage(model) && model.IsShown
            && model.Scene.IsRunning))
        {
            var (low, high) = cage.Mesh.Data.Extent;
            var (middle, radius) = ((low + high) / 2, (high.X - low.X) / 2);
            var points = (from height in (float[])[low.Y, (low.Y + high.Y) / 2, high.Y]
                          from step in Enumerable.Range(0, 16)
                          let angle = step * MathF.Tau / 16
                          select screen.FromWorld(cage.ToWorld(new(middle.X + radius * MathF.Cos(angle), height,
                              middle.Z + radius * MathF.Sin(angle))))).ToList();
            var inside = points.Count(window.Contains);
            if (inside > points.Count * PlateUnderTheInterface && inside < points.Count)
                yield return $"is cut by the screen's edge, {inside} of {points.Count} points round it in the window: cage "
                    + $"'{(cage.Name.Length > 0 ? cage.Name : cage.Parent?.Name)}'";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a bar drawn empty on a sign begins.</summary>
    public const string EmptyBarOnSignFlaw = "an empty bar on a sign";

    /// <summary>
    /// A bar on a sign of the world drawn with nothing in it, as a pad's share paid before anything is paid: a dark slot under a
    /// price reads as a part left unmade, not as a measure of anything. One that reads its figures, as "0/1", says what it measures.
    /// </summary>
    static IEnumerable<string> EmptyBarsOnSigns(Screen screen)
    {
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>().Where(sign => sign.IsShown && sign.Showing * sign.Alpha >= Faded))
            foreach (var bar in sign.Descendants().OfType<CustomSliderFill>())
            {
                var alpha = SelfAndParents(bar).TakeWhile(each => each != sign).Aggregate(sign.Alpha, (alpha, each) => alpha * each.Alpha);
                if (SelfAndParents(bar).TakeWhile(each => each != sign).All(each => each.IsShown) && alpha >= Faded && bar.Value <= 0
                    && !(bar.Label.IsShown && RichText.Plain(bar.Label.Text).Trim() != ""))
                    yield return $"{EmptyBarOnSignFlaw}: under '{NameOf(sign)}'";
            }
    }
}

public static partial class ScreenCheck
{
    /// <summary>The room, in the units in which the HUD is laid out (24 pixels in a window of 1280 by 720), that a card of the world,
    /// as a name on its pill, keeps from the HUD: the HUD's own pieces stand closer than this, and a dark pill closer to them reads as
    /// one of theirs.</summary>
    const float CardAirFromTheHud = 48;

    /// <summary>Cards of the world, a name or a level on its pill, or a call written bare beside a pad, that stand beside the HUD's
    /// cards and buttons as one of them.</summary>
    static IEnumerable<string> CardsBesideTheHud(Screen screen)
    {
        var pieces = Drawn(screen);
        foreach (var card in pieces.Where(piece => (piece.Kind == Kind.Panel || piece.Kind == Kind.Text && IsACall(pieces, piece))
            && CanvasOf(piece.Owner) is WorldCanvas { Order: 0 } && piece.Opacity >= 0.5f))
        {
            if (IsBesideTheHud(pieces, card) is { } beside)
                yield return $"a card of the world stands beside {Describe(beside)} as one of the HUD's: sign of '{NameOf(CanvasOf(card.Owner))}'";
        }
    }

    /// <summary>
    /// Whether a text is a call written bare over the ground beside a pad, as a merchant's "Hire Me", and not on a plate: a pad's own
    /// sign is looked at beside the interface for itself, and a gain rising from the fight is gone in a moment.
    /// </summary>
    static bool IsACall(List<Piece> pieces, Piece text) => CanvasOf(text.Owner) is WorldCanvas { Parent: PadView pad } sign
        && sign != pad.BottomCanvas && !pieces.Any(piece => piece.Kind == Kind.Panel && CanvasOf(piece.Owner) == sign && piece.Rect.Contains(text.Rect));

    /// <summary>The piece of the HUD that a card of the world stands beside, closer than it may, if any.</summary>
    static Piece? IsBesideTheHud(List<Piece> pieces, Piece card) =>
        CanvasOf(card.Owner) is WorldCanvas { Order: 0 } && pieces.FirstOrDefault(piece => !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner).Order == Layers.Hud && piece.Kind != Kind.Curtain && piece.Opacity >= 0.5f
            && piece.Rect.Overlaps(card.Rect.Grown(CardAirFromTheHud))) is { Owner: not null } beside ? beside : null;
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a price hanging off its pad's plate begins.</summary>
    public const string PriceOffThePlateFlaw = "a pad's price hangs off its plate onto the ground";

    /// <summary>How a flaw of a price reaching past its pad's plate at either side begins.</summary>
    public const string PriceWiderThanItsPlateFlaw = "a pad's price reaches past its plate's sides onto the ground";

    /// <summary>How far, in pixels at 1280 by 720, a price's letters may reach past its plate's near rim: the rim's width, no more.</summary>
    const float PriceBelowTheRim = 3;

    /// <summary>
    /// The price of a pad, or what stands in its place, drawn below the near rim of the plate it stands over: a price read on the ground
    /// in front of a pad is read as lying there, not as the pad's. One moved off to the side of its plate is judged by the checks of
    /// signs moved aside.
    /// </summary>
    static IEnumerable<string> PricesOffTheirPlates(Screen screen, float pixelsPerUnit)
    {
        var graze = PriceBelowTheRim * screen.Size.Y / 720;
        var all = new Rect(default, screen.Size);
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign.Order != 0 || sign.Parent is not PadView pad || !sign.IsShown || !sign.Scene.IsRunning
                || sign.Showing * sign.Alpha < Faded || pad.PlateAlpha < Faded)
                continue;
            var (left, right, rim, back) = (float.MaxValue, float.MinValue, float.MinValue, float.MaxValue);
            var outline = new Vector2[32];
            for (var step = 0; step < outline.Length; step++)
            {
                var angle = step * MathF.Tau / outline.Length;
                var point = outline[step] = screen.FromWorld(pad.Position + PadArt.OuterRadius * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
                (left, right, rim, back) = (MathF.Min(left, point.X), MathF.Max(right, point.X), MathF.Max(rim, point.Y), MathF.Min(back, point.Y));
            }
            foreach (var ink in sign.Descendants().OfType<Widget>().Where(widget => widget.IsShown && SignAlpha(widget, sign) >= Faded
                && widget switch
                {
                    Label label => RichText.Plain(label.Text).Trim() != "",
                    CustomSliderFill => true,
                    _ => false,
                }))
            {
                // A letter's outline reaches past the box of its text.
                var box = ink is Label label ? label.ScreenTextRect.Grown(OutlineShare * label.ScreenTextRect.Size.Y) : ink.ScreenRect;
                if (box.Overlaps(all) && box.Centre.X >= left && box.Centre.X <= right && box.Max.Y > rim + graze)
                    yield return $"{PriceOffThePlateFlaw}, {(box.Max.Y - rim) * pixelsPerUnit:0} pixels below its near rim: "
                        + $"'{(ink is Label text ? RichText.Plain(text.Text).Trim() : "its bar")}' of '{pad.Name}'";
                // Written across the plate, the price keeps within the plate's width halfway down its letters' lower half: wider, the
                // feet of its end figures lie out on the ground either side, and they read as wider than the pad they price. A sign
                // moved in from the screen's edge is judged by the checks of signs moved aside.
                else if (!pad.IsStoodOn && sign.Nudge == Vector2.Zero && box.Overlaps(all) && box.Centre.Y + box.Size.Y / 4 is var low
                    && low > back && low < rim && Across(outline, low) is var (from, to) && MathF.Max(from - box.Min.X, box.Max.X - to) is var over && over > graze)
                    yield return $"{PriceWiderThanItsPlateFlaw}, {over * pixelsPerUnit:0} pixels past its side: "
                        + $"'{(ink is Label text ? RichText.Plain(text.Text).Trim() : "its bar")}' of '{pad.Name}'";
            }
        }

        // Where a line across the screen at a height enters and leaves the plate's outline.
        static (float From, float To) Across(Vector2[] outline, float y)
        {
            var (from, to) = (float.MaxValue, float.MinValue);
            for (var i = 0; i < outline.Length; i++)
            {
                var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
                if ((a.Y - y) * (b.Y - y) > 0 || a.Y == b.Y)
                    continue;
                var x = a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y);
                (from, to) = (MathF.Min(from, x), MathF.Max(to, x));
            }
            return (from, to);
        }

        static float SignAlpha(Widget widget, WorldCanvas sign) =>
            SelfAndParents(widget).TakeWhile(each => each != sign).Aggregate(sign.Alpha, (alpha, each) => alpha * each.Alpha);
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a pad's icon drawn down onto the price or the line under it begins.</summary>
    public const string IconOnItsPriceFlaw = "a pad's icon stands on the line under it";

    /// <summary>
    /// The clear air between an icon's lowest drawn row and the top of the ink of the line under it, as a share of the text's size:
    /// closer, a bust's cut-off waist or a blade's tip reads as standing on the figures, even with a pixel or two of ground between.
    /// </summary>
    const float IconGapOverItsLine = 0.3f;

    /// <summary>
    /// The icon of a pad's sign, as drawn, keeps a clear air above the ink of the price or the caption under it: a worker's bust drawn
    /// down to its box's edge, tucked under as close as a cannon that its box draws high, stood with its legs on the figures. Taken
    /// from the icon's lowest drawn row and the letters' drawn top, outline and all, not from their boxes: the line's box reaches
    /// above its figures, so an icon clear of the box may still touch them.
    /// </summary>
    static IEnumerable<string> PadIconsOnTheirPrices(Screen screen, float pixelsPerUnit)
    {
        var all = new Rect(default, screen.Size);
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign is not { Order: 0, IsShown: true } || sign.Parent is not PadView { IsShown: true } pad || !sign.Scene.IsRunning
                || sign.Showing * sign.Alpha < Faded)
                continue;
            foreach (var icon in sign.Descendants().OfType<Image>().Where(icon => icon is { IsShown: true, Sprite: not null }
                && icon.Alpha > 0 && icon.ScreenRect.Overlaps(all)))
            {
                // A picture is drawn as large as its box allows, its middle on the box's: one wider than tall leaves the box's foot.
                var (box, sprite) = (icon.ScreenRect, icon.Sprite!);
                var drawn = sprite.Border > 0 ? box.Size.Y : sprite.Size.Y * MathF.Min(box.Size.X / sprite.Size.X, box.Size.Y / sprite.Size.Y);
                var inkFoot = box.Centre.Y + drawn / 2 - sprite.ClearBelow * drawn;
                foreach (var line in sign.Descendants().OfType<Label>().Where(label => label.IsShown && label.Alpha > 0
                    && RichText.Plain(label.Text).Trim() != "" && !label.IsWithin(icon)))
                {
                    if (InkRect(line) is not { } text || text.Centre.Y <= box.Centre.Y || text.Min.X >= box.Max.X || text.Max.X <= box.Min.X)
                        continue;
                    // Taken from the letters under the icon: a currency's mark at the line's end may stand taller than the figures.
                    var top = line.Glyphs.Select(glyph => InkOf(glyph.Sprite, glyph.Box)?.Transformed(line.ToScreen))
                        .Where(ink => ink is { } under && under.Min.X < box.Max.X && under.Max.X > box.Min.X)
                        .Select(ink => ink!.Value.Min.Y).DefaultIfEmpty(text.Min.Y).Min();
                    var gap = top - inkFoot;
                    var size = Vector2.TransformNormal(new(0, line.FittedSize), line.ToScreen).Length();
                    if (gap < IconGapOverItsLine * size)
                        yield return $"{IconOnItsPriceFlaw}, {gap * pixelsPerUnit:0.#} pixels over its letters' ink, "
                            + $"{gap / size:0.00} of their size: '{RichText.Plain(line.Text)}' of '{pad.Name}'";
                }
            }
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a pad's sign drawn small on a plate that the view draws large begins.</summary>
    public const string SignTinyOnItsPlateFlaw = "a pad's icon is drawn tiny on its plate";

    /// <summary>
    /// The least width of a pad's icon as drawn, as a share of its plate's: smaller, as the view closes in on the plate, the icon is a
    /// speck in the middle of a broad disc and does not read as what the pad sells.
    /// </summary>
    const float LeastIconOfItsPlate = 0.3f;

    /// <summary>
    /// A pad's sign whose icon the picture draws small against its plate: the view has come close, the plate is drawn broad, and the
    /// sign kept near the size it has from afar.
    /// </summary>
    static IEnumerable<string> SignsTinyOnTheirPlates(Screen screen)
    {
        var all = new Rect(default, screen.Size);
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign is not { Order: 0, IsShown: true, GroundRadius: > 0 } || sign.Parent is not PadView { IsShown: true, IsStoodOn: false } pad
                || !sign.Scene.IsRunning || sign.Showing * sign.Alpha < Faded
                || sign.GroundOnScreen() is not { Size.X: > 0 } plate || !all.Contains(plate))
                continue;
            var icons = sign.Descendants().OfType<Image>().Where(icon => icon is { IsShown: true, Sprite: not null } && icon.Alpha > 0)
                .Select(icon => icon.ScreenRect.Size.X).ToList();
            if (icons.Count > 0 && icons.Max() is var widest && widest < LeastIconOfItsPlate * plate.Size.X)
                yield return $"{SignTinyOnItsPlateFlaw}, {widest / plate.Size.X:0.00} of its width: '{pad.Name}'";
        }
    }
}

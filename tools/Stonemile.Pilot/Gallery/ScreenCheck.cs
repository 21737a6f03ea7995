using System.Text.RegularExpressions;

namespace Stonemile.Pilot;

/// <summary>Finds what a player would see as broken on the current screen.</summary>
public static partial class ScreenCheck
{
    /// <summary>No text is drawn smaller than this many pixels, at any window size.</summary>
    public const float SmallestPixels = 12;

    /// <summary>Two boxes that meet by less than this, in pixels, only graze.</summary>
    const float Graze = 2;

    /// <summary>Below this a widget has faded out of sight, and above it a box hides what lies under it.</summary>
    const float Faded = 0.25f, Opaque = 0.95f;

    public static IEnumerable<string> Flaws(GameDriver game)
    {
        // As the next picture would show it.
        game.Engine.Screen.PrepareToPaint();
        var screen = new Rect(default, game.Engine.Screen.Size).Grown(1);
        var pixelsPerUnit = game.Engine.Screen.PixelsPerUnit;
        foreach (var label in game.Labels)
        {
            if (label.Overflows || (!IsInWorld(label) && !IsInList(label) && !screen.Contains(label.ScreenTextRect)))
                yield return $"leaves its box: {Describe(label)}";
            if (Leftover().IsMatch(RichText.Plain(label.Text)))
                yield return $"shows markup or a placeholder: {Describe(label)}";
            // A stand-in that calls itself one reads to the player as a screen left unmade, however plainly it tells the truth.
            if (label.IsShown && StandIn().IsMatch(RichText.Plain(label.Text)))
                yield return $"names itself a stand-in: {Describe(label)}";
        }
        var pieces = Drawn(game.Engine.Screen);
        foreach (var text in pieces.Where(piece => piece.Kind == Kind.Text))
        {
            var label = (Label)text.Owner;
            if (label.FittedSize * RestingScale(label) * pixelsPerUnit is var pixels && pixels < SmallestPixels - 0.25f)
                yield return $"is too small to read, {pixels:0.#} pixels: {Describe(label)}";
        }
        foreach (var flaw in SmallAndPale(pieces, pixelsPerUnit))
            yield return flaw;
        for (var i = 0; i < pieces.Count; i++)
        {
            // A list ends with a whole row, at its start as where the game scrolls it to on opening: a text, an icon or a row's card
            // that it cuts in two reads as something broken, not as more to come.
            var piece = pieces[i];
            if (piece.Kind == Kind.Curtain || !IsInList(piece.Owner) || IsHidden(pieces, i, -1, piece.Rect))
                continue;
            // A text longer than its list, as a log, is read by scrolling it. A button cut in two reads as broken wherever it stands.
            var (whole, list) = (piece.Whole, SelfAndParents(piece.Owner).OfType<ScrollView>().First());
            if (whole.Size.Y > list.ScreenRect.Size.Y
                || piece.Kind == Kind.Panel && piece.Owner is not Button && !IsInRowOfLikeRows(piece.Owner, list))
                continue;
            // Where the list shades its content out, toward more beyond the edge, a row cut there reads as more to come.
            var box = list.ScreenRect;
            var (startReads, endReads) = (whole.Min.Y >= box.Min.Y - Graze / pixelsPerUnit || list.FadesAtStart,
                whole.Max.Y <= box.Max.Y + Graze / pixelsPerUnit || list.FadesAtEnd);
            if ((whole.Size.Y - piece.Rect.Size.Y > Graze / pixelsPerUnit && !(startReads && endReads))
                || whole.Size.X - piece.Rect.Size.X > Graze / pixelsPerUnit)
                yield return $"is cut by the edge of its list: {Describe(piece)}";
        }
        // The looks that each walk the screen or the scene for one kind of flaw, in the order their flaws are told.
        IEnumerable<string>[] looks =
        [
            Overlaps(pieces, Graze / pixelsPerUnit),
            HandsOverTexts(pieces),
            HandsOffTheirPills(pieces),
            TopBarPicturesTogether(game.Engine.Screen, pieces),
            FlightsOverTheHud(game, pieces),
            TextsAgainstTheirEnds(pieces),
            Crowded(pieces, pixelsPerUnit),
            SqueezedBetween(pieces, pixelsPerUnit),
            PillsOnIcons(pieces, pixelsPerUnit),
            PicturesPerchedOnPills(pieces, pixelsPerUnit),
            SignPlatesOverTheirPictures(pieces, pixelsPerUnit),
            TextsAgainstTheirIcons(pieces, pixelsPerUnit),
            OnTheirButtonsRims(pieces, pixelsPerUnit),
            OffTheirButtonsFaces(pieces, pixelsPerUnit),
            PacksDrawnSmaller(pieces),
            TextsPastTheirBars(pieces, pixelsPerUnit),
            FillsEndingInTheirTexts(pieces, pixelsPerUnit),
            TextsAgainstTheirBarsEnds(pieces),
            ClocksAgainstBarsEnds(pieces, Graze / pixelsPerUnit),
            TapsTakenUnseen(game, pieces),
            WordsRunTogether(pieces),
            FiguresRunTogether(pieces, pixelsPerUnit),
            PicturesInsideCounters(pieces),
            TextsBesideTheirIcons(pieces, pixelsPerUnit),
            IconsApartFromTheirTexts(pieces, pixelsPerUnit),
            FaintTexts(pieces),
            HudTextsUnbacked(pieces),
            HudIconsUnbacked(pieces),
            HudListsUnbacked(game, pieces),
            LonePillsBesideTheQuests(game.Engine.Screen, pieces),
            QuestCardsTogether(game.Engine.Screen, pieces),
            StacksAgainstEachOther(game, pieces, pixelsPerUnit),
            CountersUneven(game),
            BadgesAboveTheirCounters(game, Graze / pixelsPerUnit),
            LiveButtonsUnderLocks(game),
            PlatesFilled(game),
            SignsFadedInTheOpen(game.Engine.Screen, Graze / pixelsPerUnit),
            SignsCovered(game.Engine.Screen, SignGraze / pixelsPerUnit),
            SignsStranded(game.Engine.Screen, SignGraze / pixelsPerUnit),
            SignsCutByTheEdge(game.Engine.Screen, pixelsPerUnit),
            TextsCutByTheEdge(game.Engine.Screen, pixelsPerUnit),
            PadSignsBesideTheInterface(game.Engine.Screen, pixelsPerUnit),
            CardsBesideTheHud(game.Engine.Screen),
            SlidCardsBesideSigns(game.Engine.Screen, pieces),
            SlidCardsOverBuildings(game, pieces),
            EmptyBarsOnSigns(game.Engine.Screen),
            PricesOffTheirPlates(game.Engine.Screen, pixelsPerUnit),
            PadIconsOnTheirPrices(game.Engine.Screen, pixelsPerUnit),
            SignsTinyOnTheirPlates(game.Engine.Screen),
            HungSignsOverTheirThings(game.Engine.Screen),
            LandmarksCovered(game, SignGraze / pixelsPerUnit),
            PopUpsOverWhatTheyTellOf(game),
            CallsAloof(game.Engine.Screen),
            CallsAway(game.Engine.Screen),
            NamesOnPlates(game.Engine.Screen, Graze / pixelsPerUnit),
            StandsUnderTheHud(game),
            HeadsUnderTheHud(game),
            WorkersUnderTheCards(game),
            StationsUnderTheHud(game),
            BossBarPressed(game),
            CrewOutOfView(game),
            CrewCountedUnseen(game),
            ButtonsOverHeads(game),
            ShowCardsOverHeads(game),
            ShowCardsOverTheGod(game),
            PeopleCutByTheEdge(game),
            CutAboutTheRock(game),
            PadsUnderTrees(game),
            CallsBesideFiguresCut(game),
            RoadAheadUnderTheHud(game),
            LitPadsUnderTheCard(game),
            GuideRingsOverNeighbours(game, Graze / pixelsPerUnit),
            SquareLights(game),
            PadsUnderTheInterface(game),
            BuildingsUnderTheInterface(game),
            SignsAcrossBuildings(game),
            PadsAgainstTheirOwn(game),
            SignsOverTheirBuildings(game),
            NamesBesideTheirBuildings(game),
            SignsStacked(game.Engine.Screen),
            PlotsOfFadedPads(game),
            PadsFadedInTheOpen(game),
            PadsHalfFaded(game),
            PickupsHeaped(game),
            TokensAgainstThePlayer(game),
            PortalsInTheAir(game),
            TrunksUnderPanels(game),
            RailsIntoTheRock(game),
            PropsUnderTheRock(game),
            SolidColouredPuffs(game),
            LonePuffs(game),
            SleepersUnmarked(game),
            SleepersAwake(game),
            ZsOverOthersHeads(game),
            ZsInOwnHeads(game),
            SignsOverHeads(game),
            SignsOverBodies(game),
            SignsOnTheStandersHeads(game),
            SignsAgainstTheStanders(game),
            SignsOffTheStanders(game),
            BuildingSignsGone(game),
            GainsOverSquads(game),
            SquadsUnderTheirPanels(game),
            CrowdCheck.ShotsOverSigns(game),
            CrowdCheck.ShotsOutOfShape(game),
            CrowdCheck.PointersBuriedInWhatIsDrawn(game),
            CrowdCheck.PointersBesideTheBall(game),
            CrowdCheck.GuidesHuggingTheBall(game),
            ColumnsTooNarrow(game),
            CutUnderPanels(pieces, SignGraze / pixelsPerUnit),
            PopUpsOverALitWorld(game.Engine.Screen, pieces),
            PanelsAgainstTheHud(pieces, pixelsPerUnit),
            SignsAgainstDocks(pieces),
            PointersUnderPanels(game, pieces),
            SignsCutByPopUps(pieces, SignGraze / pixelsPerUnit, Graze / pixelsPerUnit),
            GuideCardsOverPanels(pieces, Graze / pixelsPerUnit),
            GuideCardsCuttingTheHud(pieces, Graze / pixelsPerUnit),
            GuideCardsAcrossPanels(game, SignGraze / pixelsPerUnit),
            GuideCardsOverThePlayer(game, pieces),
            UnevenLocks(pieces, Graze / pixelsPerUnit),
            LocksTooTall(pieces),
            LoneWords(game),
            StepsCutInTwo(game),
            NamesBrokenUnlikeTheirNeighbours(game),
            TextsInNarrowColumns(game),
            HighlightsBroken(game),
            PicturesCutByTheEdge(game, screen),
            PulsesCutByTheEdge(game),
            PicturesPastTheirCard(pieces, Graze / pixelsPerUnit),
            BadgesPastTheirTiles(pieces, Graze / pixelsPerUnit),
            CountsOverTexts(pieces, Graze / pixelsPerUnit),
            TextsCutThroughByListEdges(pieces, Graze / pixelsPerUnit),
            StripsAtListEdges(pieces, Graze / pixelsPerUnit),
            BlankFeetOfLists(pieces),
            SliversUnderLists(pieces),
            BlankBandsInLists(game),
            CardsWithoutTheirButtons(game),
            ListsMostlyEmpty(pieces),
            LinesFromBeyond(game),
            RopesThroughTheFence(game),
            RopesFromBeyond(game),
            RopesUnderTheHud(game),
            GuidesOffTheWalk(game),
            GuidesUnderDocks(game),
            GuidesThroughRings(game),
            GuidesOnPlates(game),
            QuestsToFadedPads(game),
            PointersUnderTheInterface(game),
            Contradictions(game),
            ClosesSideBySide(game),
            ChevronsTogether(game),
            TogglesOffTheirRows(game, SignGraze / pixelsPerUnit),
            CurrencyIconsWithoutFigures(game),
        ];
        foreach (var flaw in looks.SelectMany(look => look))
            yield return flaw;
        foreach (var button in game.Buttons.Where(button => !IsInWorld(button) && !IsInList(button) && !screen.Contains(button.ScreenRect)))
            yield return $"is off screen: button '{button.Name}'";
    }

    /// <summary>Whether the screen's edge cuts a piece by more than a graze, taken as it would be drawn, unclipped.</summary>
    static bool IsCutByTheEdge(Screen screen, Piece piece, float graze = 0)
    {
        var whole = piece.Owner is Label label && piece.Kind == Kind.Text ? label.ScreenTextRect : piece.Owner.ScreenRect;
        var seen = whole.Intersect(new Rect(default, screen.Size));
        return seen.Size.X > 0 && seen.Size.Y > 0 && (whole.Size.X - seen.Size.X > graze || whole.Size.Y - seen.Size.Y > graze);
    }

    /// <summary>
    /// Texts and buttons behind a pop-up's dim that the pop-up's panel cuts, of the HUD, of a docked panel or of a pop-up beneath:
    /// a pop-up covers what lies under it whole, or the piece under it steps aside, so that no broken word or half a title peeks
    /// out beside it.
    /// </summary>
    static IEnumerable<string> CutUnderPanels(List<Piece> pieces, float graze)
    {
        for (var curtain = 0; curtain < pieces.Count; curtain++)
        {
            if (pieces[curtain] is not { Kind: Kind.Curtain } dim || CanvasOf(dim.Owner) is not Modal { Order: < Layers.Guide } modal)
                continue;
            var popUp = pieces.Skip(curtain + 1).Where(upper => upper.Kind != Kind.Curtain && CanvasOf(upper.Owner) == modal
                && (upper.Kind == Kind.Text || upper.Kind == Kind.Panel && upper.Opacity >= Opaque)).ToList();
            for (var i = 0; i < curtain; i++)
            {
                var lower = pieces[i];
                if (CanvasOf(lower.Owner) is WorldCanvas || lower.Kind == Kind.Curtain || (lower.Kind != Kind.Text && !IsControl(lower.Owner)))
                    continue;
                var cut = popUp.FirstOrDefault(upper => lower.Rect.Intersect(upper.Rect) is { Size: { X: > 0, Y: > 0 } } both && both.Size.X > graze && both.Size.Y > graze);
                var wholly = popUp.Any(upper => upper.Kind == Kind.Panel && upper.Opacity >= Opaque
                    && upper.Rect.Grown(graze).Contains(lower.Rect));
                if (cut.Owner is not null && !wholly)
                    yield return $"{Describe(cut)} of a pop-up cuts what lies under it: {Describe(lower)}";
            }
        }
    }

    /// <summary>What the screen draws, one box a piece, bottom first, as far as it is in sight.</summary>
    enum Kind
    {
        Text,

        /// <summary>An icon or picture, drawn within its box without stretching.</summary>
        Picture,

        /// <summary>A card, a pill or a plain sheet that fills its box; opaque or see-through.</summary>
        Panel,

        /// <summary>A panel over nearly all the screen that sets what is beneath it back, as behind a pop-up.</summary>
        Curtain,
    }

    /// <param name="Rect">What of the piece is in sight, within the lists and the screen that clip it.</param>
    /// <param name="Whole">The piece as it is drawn before anything clips it.</param>
    /// <param name="Face">The picture that a card, a pill or an icon is drawn with, and <paramref name="Tint"/> the colour it is
    /// tinted in; none for a text or a plain sheet, which is drawn in its tint alone.</param>
    readonly record struct Piece(Widget Owner, Kind Kind, Rect Rect, float Opacity, Rect Whole, Sprite? Face = null, Color Tint = default);

    /// <param name="unfaded">Takes signs of the world as if nothing had faded them, to see what of them would show.</param>
    static List<Piece> Drawn(Screen screen, bool unfaded = false)
    {
        var pieces = new List<Piece>();
        var all = new Rect(default, screen.Size);
        foreach (var canvas in screen.Canvases)
        {
            if (canvas is WorldCanvas { IsInView: false })
                continue;
            Walk(canvas, canvas is WorldCanvas sign && !unfaded ? sign.Showing : 1);
        }
        return pieces;

        void Walk(Widget widget, float parentAlpha)
        {
            var alpha = parentAlpha * widget.Alpha;
            if (!widget.ActiveSelf || alpha < Faded)
                return;

            var clip = widget.ScreenClip.Intersect(all);
            var face = widget is Button button && !button.Interactable ? button.OffBackground ?? button.Background : widget.Background;
            if (face is not null)
                Add(Kind.Panel, widget.ScreenRect, alpha * (widget is Label ? 1 : widget.Tint.A) * OpacityOf(face), face,
                    widget is Label ? Color.White : widget.Tint);
            switch (widget)
            {
                case Label label when RichText.Plain(label.Text).Trim() != "" || label.Text.Contains("<sprite", StringComparison.Ordinal):
                    Add(Kind.Text, label.ScreenTextRect, alpha * label.Tint.A);
                    break;
                case Image { Sprite: { } sprite, FillAmount: > 0 } image when sprite.Border > 0:
                    Add(Kind.Panel, image.Padding.Inside(new(default, image.Size)).Transformed(image.ToScreen),
                        alpha * image.Tint.A * OpacityOf(sprite), sprite, image.Tint);
                    break;
                case Image { Sprite: not null, FillAmount: > 0 } image:
                    Add(Kind.Picture, Fitted(image), alpha * image.Tint.A, image.Sprite, image.Tint);
                    break;
                case Sheet sheet:
                    Add(Kind.Panel, sheet.ScreenRect, alpha * sheet.Tint.A, null, sheet.Tint);
                    break;
                case Cutout cutout:
                    Add(Kind.Curtain, cutout.ScreenRect, alpha * cutout.Tint.A);
                    break;
            }
            foreach (var child in widget.Children.OfType<Widget>())
                Walk(child, alpha);

            void Add(Kind kind, Rect rect, float opacity, Sprite? face = null, Color tint = default)
            {
                var seen = rect.Intersect(clip);
                if (opacity < Faded || seen.Size.X <= 0 || seen.Size.Y <= 0)
                    return;
                if (kind == Kind.Panel && seen.Size.X * seen.Size.Y > 0.9f * all.Size.X * all.Size.Y)
                    kind = Kind.Curtain;
                pieces.Add(new(widget, kind, seen, opacity, rect, face, tint));
            }
        }

        static float OpacityOf(Sprite sprite) => sprite.MiddleOpacity;
    }

    /// <summary>Where an icon is drawn on screen: within its box, as large as it goes without stretching.</summary>
    static Rect Fitted(Image image)
    {
        var (box, size) = (image.Padding.Inside(new(default, image.Size)), image.Sprite!.Size);
        var fitted = size * MathF.Min(box.Size.X / size.X, box.Size.Y / size.Y);
        return new Rect(box.Centre - fitted / 2, fitted).Transformed(image.ToScreen);
    }

    /// <summary>
    /// Pairs of pieces that a player reads through each other: text over text, anything over text, text that runs off the widget it
    /// lies on, and a panel over a widget that it does not belong to. What lies under an opaque card is simply covered, and what lies
    /// behind a curtain is set back on purpose.
    /// </summary>
    static IEnumerable<string> Overlaps(List<Piece> pieces, float graze)
    {
        for (var j = 0; j < pieces.Count; j++)
        {
            var upper = pieces[j];
            // An icon in flight crosses whatever lies on its way for a moment; one that stops is found by FrozenFlights.
            if (upper.Kind == Kind.Curtain || CanvasOf(upper.Owner).Order == Layers.Flights)
                continue;
            for (var i = j - 1; i >= 0; i--)
            {
                var lower = pieces[i];
                if (lower.Kind == Kind.Curtain)
                    break;
                var both = lower.Rect.Intersect(upper.Rect);
                if (both.Size.X <= graze || both.Size.Y <= graze || IsWithin(lower.Owner, upper.Owner) || IsHidden(pieces, i, j, both))
                    continue;

                // Within one panel a title on the card's edge, a badge on a cell, a shade over a row that is off, or a button over
                // what it replaces is drawn so on purpose, and the world passes under the interface; but texts never meet, and no
                // veil lies over a part of a text or over another panel's.
                var apart = Group(lower.Owner) != Group(upper.Owner);
                var world = IsInWorld(lower.Owner);
                var covers = upper.Rect.Grown(graze).Contains(lower.Rect);
                var what = (lower.Kind, upper.Kind) switch
                {
                    (Kind.Text, Kind.Text) => "lies over another",
                    (Kind.Text, Kind.Picture) when IsDeepIn(both, upper.Rect) && !world =>
                        "lies over a text",
                    (Kind.Picture, Kind.Text) when (IsDeepIn(both, lower.Rect) || IsOnShape(lower, upper, both)) && !world =>
                        "lies over an icon",
                    // A bar laid within a button over the drawn shape of its icon cuts the picture that the button stands for; a
                    // badge, a text on a pill of its own, is set over the picture's corner on purpose.
                    (Kind.Picture, Kind.Panel) when !world && upper.Opacity >= Opaque && upper.Owner is not Label
                        && !IsWithin(upper.Owner, lower.Owner)
                        && ButtonOf(lower.Owner) is { } button && ButtonOf(upper.Owner) == button && IsOnShape(lower, upper, both) => "covers an icon",
                    (Kind.Text, Kind.Panel) when upper.Opacity < Opaque && (apart || !covers) => "shows a text through it",
                    (Kind.Text, Kind.Panel) when upper.Opacity < Opaque => null,
                    (Kind.Text, Kind.Panel) when !world && (apart || !covers) => covers ? "hides a text" : "cuts a text",
                    (Kind.Panel, Kind.Text) when apart && !lower.Rect.Grown(graze).Contains(upper.Rect) => "runs off what it lies on",
                    // A sign of the list's own, as the hint that it holds more, stands beside its rows, not on one.
                    (Kind.Panel or Kind.Picture, Kind.Picture) when !world && IsInList(lower.Owner) && !IsInList(upper.Owner)
                        && CanvasOf(lower.Owner) == CanvasOf(upper.Owner) && IsDeepIn(both, upper.Rect) => "stands on a row of a list",
                    // A button of its own, as a warning to tap, set over a good share of another's icon hides the picture it
                    // stands for; a small one on a large icon's corner leaves it whole.
                    (Kind.Picture, Kind.Picture) when !world && IsControl(upper.Owner) && !IsControl(lower.Owner)
                        && both.Size.X * both.Size.Y > StampedShare * lower.Rect.Size.X * lower.Rect.Size.Y => "stands on an icon",
                    (_, Kind.Panel) when apart && !world && (IsControl(lower.Owner) || !lower.Rect.Grown(graze).Contains(upper.Rect)) =>
                        upper.Opacity >= Opaque ? "covers a widget" : "lies see-through over a widget",
                    _ => null,
                };
                if (what is not null)
                    yield return $"{Describe(upper)} {what}: {Describe(lower)}";
            }
        }
    }

    /// <summary>
    /// Whether an icon meets what lies under it by more than the clear margin that pictures keep round their shape: a fifth of the
    /// icon each way.
    /// </summary>
    static bool IsDeepIn(Rect both, Rect icon) => both.Size.X > IconMargin * icon.Size.X && both.Size.Y > IconMargin * icon.Size.Y;

    const float IconMargin = 0.2f;

    /// <summary>How much of where a text meets an icon the icon's own shape may fill: more, and the letters lie on the picture.</summary>
    const float ShapeUnderText = 0.15f, BackdropWidth = 2.5f;

    /// <summary>
    /// Whether an icon's drawn shape, read from its picture, fills a good share of where a text meets it: a picture that runs to its
    /// box's edge, as a pile of coins, lies under a text that takes only the box's margin.
    /// </summary>
    static bool IsOnShape(Piece icon, Piece text, Rect both)
    {
        // A picture far wider than the text, as rays behind a reward, is the backdrop it is written on.
        if (icon.Face is not { } face || icon.Rect.Size.X > BackdropWidth * text.Rect.Size.X)
            return false;
        const int across = 16, down = 8;
        var filled = 0;
        for (var y = 0; y < down; y++)
        {
            for (var x = 0; x < across; x++)
            {
                var at = both.Min + both.Size * new Vector2((x + 0.5f) / across, (y + 0.5f) / down);
                if (ColourAt(face, icon.Whole, at).A * icon.Opacity >= 0.5f)
                    filled++;
            }
        }
        return filled > ShapeUnderText * across * down;
    }

    /// <summary>The share of an icon's box that a button over it may take: more, and it is stamped over the picture.</summary>
    const float StampedShare = 0.15f;

    /// <summary>Whether an opaque card of another widget lies over the lower piece where it meets the upper one.</summary>
    static bool IsHidden(List<Piece> pieces, int lower, int upper, Rect both)
    {
        for (var k = lower + 1; k < pieces.Count; k++)
        {
            if (k != upper && pieces[k].Kind == Kind.Panel && pieces[k].Opacity >= Opaque && pieces[k].Rect.Grown(0.5f).Contains(both)
                && !IsWithin(pieces[k].Owner, pieces[lower].Owner))
                return true;
        }
        return false;
    }

    /// <summary>Whether one widget is the other or holds it: a button's face under its own caption.</summary>
    static bool IsWithin(Widget outer, Widget inner) => SelfAndParents(inner).Contains(outer);

    /// <summary>Whether a widget is a button or a part of one, not a backdrop that merely takes a tap: nothing may lie over it.</summary>
    static bool IsControl(Widget widget) => SelfAndParents(widget).Any(each => each is Button { Reacts: true });

    static Button? ButtonOf(Widget widget) => SelfAndParents(widget).OfType<Button>().FirstOrDefault();

    /// <summary>The widget that a canvas holds this one in: a panel, the HUD, or a sign of the world.</summary>
    static Widget Group(Widget widget) => SelfAndParents(widget).SkipLast(1).LastOrDefault() ?? widget;

    [GeneratedRegex(@"</?[a-z]+(=[^>]*)?>|\{\d+(:[^}]*)?\}|NaN|Infinity")]
    private static partial Regex Leftover();

    [GeneratedRegex(@"\b(placeholder|test store|ad space|real ad|lorem ipsum|no money)\b", RegexOptions.IgnoreCase)]
    private static partial Regex StandIn();

    static string Describe(Label label) => $"text '{Name(label)}' \"{label.Text}\"";

    static string Describe(Piece piece) => piece switch
    {
        { Owner: Label label, Kind: Kind.Text } => Describe(label),
        _ => $"{piece.Kind.ToString().ToLowerInvariant()} '{Name(piece.Owner)}'",
    };

    /// <summary>A widget's own name, or else the nearest name above it.</summary>
    static string Name(Widget widget) => SelfAndParents(widget).Select(each => each.Name).FirstOrDefault(name => name != "") ?? "";

    static IEnumerable<Widget> SelfAndParents(Widget widget) =>
        widget.ParentWidget is { } parent ? SelfAndParents(parent).Prepend(widget) : [widget];

    static Canvas CanvasOf(Widget widget) => (Canvas)SelfAndParents(widget).Last();

    static bool IsInWorld(Widget widget) => SelfAndParents(widget).Last() is WorldCanvas;

    static bool IsInList(Widget widget) => SelfAndParents(widget).Any(parent => parent is ScrollView);

    /// <summary>
    /// Whether a widget is, or lies on, one of a list's rows, all of one size, as the cells of a bag or the rewards of a ladder: such a
    /// list ends on a whole row. A page of sections of unlike heights, as the shop's, is read by scrolling it, and where it starts
    /// is set by the section it opens at.
    /// </summary>
    static bool IsInRowOfLikeRows(Widget widget, ScrollView list)
    {
        var rows = list.Content.Children.OfType<Widget>().Where(row => row.ActiveSelf).ToList();
        return SelfAndParents(widget).Any(rows.Contains) && rows.All(row => Vector2.Distance(row.Size, rows[0].Size) <= Graze);
    }

    /// <summary>
    /// How much shrinking to fit the screen, or the camera's distance for a sign of the world, has scaled a widget, leaving aside pops
    /// and pulses.
    /// </summary>
    static float RestingScale(Widget widget) =>
        new Vector2(widget.ToScreen.M21, widget.ToScreen.M22).Length() / SelfAndParents(widget).Where(each => each is not WorldCanvas)
            .Aggregate(1f, (scale, parent) => scale * parent.LocalScale.Y);
}

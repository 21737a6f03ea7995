namespace Stonemile.Pilot;

// Texts of the HUD that stand on the world itself, with nothing of the interface behind them.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a text of the HUD with nothing behind it but the world begins.</summary>
    public const string UnbackedFlaw = "stands on the world with no plate behind it";

    /// <summary>
    /// The least size, in the canvas's units, at which the ink outline round an outlined text holds it against whatever the world
    /// shows: the outline reaches an eighth of the size out, two pixels of the smallest window at this size. Thinner, at the sizes
    /// of a caption, and the letters run into a crowd, a roof or a pine drawn behind them.
    /// </summary>
    const float StrongOutlineSize = 40;

    /// <summary>
    /// Texts of the HUD with nothing of the interface under their middle, so that the world, as busy as it happens to be, is all
    /// they are read on: a text bare or finely edged, or outlined in ink at a size whose outline is too thin to hold it. Behind a
    /// pop-up's dim the world is set back, and the HUD with it.
    /// </summary>
    static IEnumerable<string> HudTextsUnbacked(List<Piece> pieces)
    {
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is not { Kind: Kind.Text, Owner: Label label } text || text.Opacity < Faded || IsInWorld(label)
                || CanvasOf(label).Order != Layers.Hud || Backdrop(pieces, i) is not null)
                continue;
            var size = label.FittedSize * RestingScale(label);
            if (label.Inks.Any(ink => ink.Plate is null && (ink.Edge != Label.Edge.Ink || size < StrongOutlineSize)))
                yield return $"{UnbackedFlaw}, set at {size:0} units: {Describe(text)}";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a row of the HUD's icons drawn straight over the world begins.</summary>
    public const string IconsUnbackedFlaw = "a row of the HUD's icons hangs over the world with nothing under it";

    /// <summary>
    /// A row of like icons of the HUD, three or more, with nothing of the interface under their middles: a row of chests hung under
    /// a bar, over the tree tops and roofs beneath, reads as things of the world caught under the bar, not as the bar's. A single
    /// mark, as the flag at the road's end or a guide's finger, is one thing pointed out. Behind a pop-up's dim the world is set
    /// back, and the HUD with it.
    /// </summary>
    static IEnumerable<string> HudIconsUnbacked(List<Piece> pieces)
    {
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var bare = new List<Piece>();
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is not { Kind: Kind.Picture, Face: not null } icon || icon.Opacity < Faded || IsInWorld(icon.Owner)
                || CanvasOf(icon.Owner).Order != Layers.Hud)
                continue;
            var at = icon.Rect.Centre;
            if (!pieces.Take(i).Any(lower => lower.Kind == Kind.Panel && lower.Opacity >= 0.5f && lower.Rect.Contains(at)))
                bare.Add(icon);
        }
        foreach (var row in bare.GroupBy(icon => (icon.Face!.Name.Replace("Open", ""), icon.Owner.ParentWidget)).Where(row => row.Count() >= 3))
            yield return $"{IconsUnbackedFlaw}: {row.Count()} of {row.First().Face!.Name} from ({row.Min(icon => icon.Rect.Min.X):0}, "
                + $"{row.Min(icon => icon.Rect.Min.Y):0}) to ({row.Max(icon => icon.Rect.Max.X):0}, {row.Max(icon => icon.Rect.Max.Y):0})";
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a list of the HUD open over the world with no plate behind it begins.</summary>
    public const string ListUnbackedFlaw = "a list of the HUD stands open over the world with no plate behind it";

    /// <summary>How much of an open list's window, three rows or more, must lie on a plate of the interface that is not its rows'.</summary>
    const float ListBacked = 0.8f;

    /// <summary>
    /// A list of the HUD open with three rows or more and nothing of the interface behind its window but its rows' own pills: the
    /// world shows between the rows and round the icons that stand out of their pills' ends, and the rows read as loose pills
    /// floating over the rock and the roofs, not as one drawer opened from the bar.
    /// </summary>
    static IEnumerable<string> HudListsUnbacked(GameDriver game, List<Piece> pieces)
    {
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        foreach (var list in game.Widgets.OfType<ScrollView>().Where(list => list.IsShown && !IsInWorld(list)
            && CanvasOf(list).Order == Layers.Hud))
        {
            var rows = list.Children.OfType<Widget>().SelectMany(content => content.Children.OfType<Widget>()).Count(row => row.ActiveSelf);
            var box = list.ScreenRect;
            if (rows < 3 || box.Size.X <= 0 || box.Size.Y <= 0)
                continue;
            var plates = pieces.Where(piece => piece.Kind == Kind.Panel && piece.Opacity >= 0.5f && !IsInWorld(piece.Owner)
                && !SelfAndParents(piece.Owner).Contains(list)).ToList();
            const int across = 12;
            var (on, all) = (0, 0);
            for (var y = 0; y < across; y++)
            {
                for (var x = 0; x < across; x++)
                {
                    var at = box.Min + box.Size * new Vector2((x + 0.5f) / across, (y + 0.5f) / across);
                    all++;
                    on += plates.Any(plate => plate.Rect.Contains(at)) ? 1 : 0;
                }
            }
            if (on < ListBacked * all)
                yield return $"{ListUnbackedFlaw}, {on / (float)all:P0} backed: '{Name(list)}' of {rows} rows";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>What a flaw of a pill of the HUD standing alone beside the quests says.</summary>
    public const string LonePillFlaw = "a pill of the HUD stands alone beside the quests, on nothing of the interface";

    /// <summary>
    /// A pill of the place beside the quests, as the toggle of the other currencies, drawn over the world with no card under it: away
    /// from the top bar's balances and from the quests' cards, a lone "1" with its chevron read as a piece come loose from the HUD.
    /// </summary>
    static IEnumerable<string> LonePillsBesideTheQuests(Screen screen, List<Piece> pieces)
    {
        if (screen.AllCanvases.OfType<Hud>().FirstOrDefault() is not { IsShown: true } hud || pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is not { Kind: Kind.Panel, Owner: Button button } pill || button.Background != Skins.Pill || pill.Opacity < Faded
                || !IsWithin(hud.BesideLeft, button))
                continue;
            var rect = pill.Rect;
            if (!pieces.Take(i).Any(under => under.Kind == Kind.Panel && under.Opacity >= Opaque && CanvasOf(under.Owner) == hud
                && under.Rect.Contains(rect)))
                yield return $"{LonePillFlaw}: button '{button.Name}'";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>The least room between two cards of the quests' column, one under the other, in units: as the quests' own gap.</summary>
    const float LeastRoomBetweenQuestCards = 10;

    /// <summary>
    /// Two cards or bars of the quests' column, one under the other, with less room between them than the column's own gap: the
    /// difficulty's card hung against the foot of the road's bar, so that the two read as one box squeezed together.
    /// </summary>
    static IEnumerable<string> QuestCardsTogether(Screen screen, List<Piece> pieces)
    {
        if (screen.AllCanvases.OfType<Hud>().FirstOrDefault() is not { IsShown: true } hud)
            yield break;
        var cards = pieces.Where(piece => piece is { Kind: Kind.Panel, Opacity: >= 0.5f } && IsWithin(hud.LeftSide, piece.Owner)
            && piece.Owner != hud.LeftSide && piece.Rect.Size.X > 0.5f * Hud.QuestWidth).ToList();
        foreach (var upper in cards)
        {
            foreach (var lower in cards.Where(lower => lower.Owner != upper.Owner && !IsWithin(upper.Owner, lower.Owner) && !IsWithin(lower.Owner, upper.Owner)))
            {
                var room = lower.Rect.Min.Y - upper.Rect.Max.Y;
                var across = MathF.Min(upper.Rect.Max.X, lower.Rect.Max.X) - MathF.Max(upper.Rect.Min.X, lower.Rect.Min.X);
                if (across > 0 && room > -1 && room < LeastRoomBetweenQuestCards)
                    yield return $"two cards of the quests' column stand {room:0} units apart: {Describe(upper)} over {Describe(lower)}";
            }
        }
    }
}

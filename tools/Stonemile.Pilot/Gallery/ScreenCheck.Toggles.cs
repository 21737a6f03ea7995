namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>Two chevrons nearer than this many of their heights read as two controls of one place.</summary>
    const float ChevronsApart = 2.5f;

    /// <summary>
    /// Chevrons of the interface shown close together, as a list's hint that it runs on right over the toggle that closes it: a
    /// toggle shows one state, and two chevrons, one down and one up, read as two toggles at once.
    /// </summary>
    static IEnumerable<string> ChevronsTogether(GameDriver game)
    {
        var chevrons = game.Widgets.OfType<Image>().Where(image => image.Sprite == Icons.Chevron && !IsInWorld(image)
            && SelfAndParents(image).Aggregate(1f, (alpha, each) => alpha * each.Alpha) >= Faded).ToList();
        for (var i = 0; i < chevrons.Count; i++)
        {
            for (var j = i + 1; j < chevrons.Count; j++)
            {
                var (one, other) = (chevrons[i].ScreenRect, chevrons[j].ScreenRect);
                if (Vector2.Distance(one.Centre, other.Centre) < ChevronsApart * MathF.Max(one.Size.Y, other.Size.Y))
                    yield return $"two chevrons side by side read as two toggles: '{Name(chevrons[i])}' and '{Name(chevrons[j])}'";
            }
        }
    }

    /// <summary>
    /// The extra currencies' list, open, where the handle that closes it hangs apart from the foot of the list or stands out past its
    /// pills, and where the list's glow, the top of a further pill, does not line up with the pills above it: a thin pill set apart
    /// under the rows, holding a chevron or nothing, reads as a stray pill or a broken dropdown rather than as the list's own.
    /// </summary>
    static IEnumerable<string> TogglesOffTheirRows(GameDriver game, float graze)
    {
        var shown = game.Widgets.ToList();
        if (shown.OfType<ScrollView>().FirstOrDefault(list => list.Descendants().OfType<Counter>().Any()) is not { } window)
            yield break;
        var sight = window.ScreenRect;
        var rows = shown.OfType<Counter>().Where(IsInList).Select(row => row.Line.ScreenRect)
            .Where(pill => pill.Max.Y <= sight.Max.Y + graze).ToList();
        if (rows.Count == 0)
            yield break;
        var (left, right) = (rows.Min(pill => pill.Min.X), rows.Max(pill => pill.Max.X));
        var foot = rows.Max(pill => pill.Max.Y);
        if (shown.FirstOrDefault(widget => widget.Name == "currencies.more") is { } glow)
        {
            var rim = glow.ScreenRect;
            if (MathF.Abs(rim.Min.X - left) > graze || MathF.Abs(rim.Max.X - right) > graze)
                yield return "the list's glow does not line up with the rows above it: 'currencies.more'";
            foot = MathF.Max(foot, rim.Max.Y);
        }
        if (shown.OfType<Button>().FirstOrDefault(button => button.Name == "currencies.close") is not { } handle)
            yield break;
        var face = handle.ScreenRect;
        if (face.Min.X < left - graze || face.Max.X > right + graze)
            yield return "the handle stands out past the rows it closes: button 'currencies.close'";
        // Against the last pill, the tab ran into the pill's foot and read as lying over it; it hangs a little under it, as the card's
        // own handle. Under the dots that say the list holds more, their air is the handle's.
        var air = shown.Any(widget => widget.Name == "currencies.more") ? 0 : CurrencyView.HandleAir;
        if (MathF.Abs(face.Min.Y - foot - air) > graze / 4)
            yield return $"the handle hangs apart from the foot of the list it closes, {face.Min.Y - foot:0} units off where {air:0} are its air: button 'currencies.close'";
    }
    /// <summary>
    /// Pills of the interface that show a currency's icon and no text: a pill holding a coin and no amount, as a toggle that names
    /// what it opens by icons alone, reads as unmade, and the player cannot tell what he holds of a currency whose prices he sees. A
    /// raised button with only a coin on it picks that currency, and reads as made.
    /// </summary>
    static IEnumerable<string> CurrencyIconsWithoutFigures(GameDriver game)
    {
        var shown = game.Widgets.ToHashSet();
        var currencies = Enum.GetValues<CurrencyType>().Select(EconomyManager.GetCurrencyIcon).ToHashSet();
        foreach (var button in game.Buttons.Where(button => button.Background == Skins.Pill && !IsInWorld(button)))
        {
            var inside = button.Descendants().OfType<Widget>().Where(shown.Contains).ToList();
            if (inside.OfType<Image>().Any(image => image.Sprite is { } sprite && currencies.Contains(sprite))
                && !inside.OfType<Label>().Any(label => RichText.Plain(label.Text).Trim() != ""))
                yield return $"a button shows a currency's icon and no figure: '{button.Name}'";
        }
    }
}

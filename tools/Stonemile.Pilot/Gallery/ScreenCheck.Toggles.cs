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
    /// The extra currencies' toggle, open, where it does not line up with the pills of the rows that it opens, both ends: narrower and
    /// set apart, it reads as a stray pill of its own rather than as the list's own control.
    /// </summary>
    static IEnumerable<string> TogglesOffTheirRows(GameDriver game, float graze)
    {
        var shown = game.Widgets.ToList();
        if (shown.OfType<Button>().FirstOrDefault(button => button.Name is "currencies.open" or "currencies.close") is not { } toggle)
            yield break;
        foreach (var row in shown.OfType<Counter>().Where(IsInList))
        {
            var (pill, face) = (row.Line.ScreenRect, toggle.ScreenRect);
            if (MathF.Abs(pill.Min.X - face.Min.X) > graze || MathF.Abs(pill.Max.X - face.Max.X) > graze)
            {
                yield return $"the toggle does not line up with the rows it opens: button '{toggle.Name}' beside '{row.Number.Name}'";
                yield break;
            }
        }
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

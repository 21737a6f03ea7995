using System.Text.RegularExpressions;

namespace Stonemile.Pilot;

/// <summary>Finds what a player would see as broken on the current screen.</summary>
public static partial class ScreenCheck
{
    public static IEnumerable<string> Flaws(GameDriver game)
    {
        var screen = new Rect(default, game.Engine.Screen.Size).Grown(1);
        foreach (var label in game.Labels)
        {
            if (label.Overflows || (!IsInWorld(label) && !IsInList(label) && !screen.Contains(label.ScreenTextRect)))
                yield return $"leaves its box: {Describe(label)}";
            if (Leftover().IsMatch(RichText.Plain(label.Text)))
                yield return $"shows markup or a placeholder: {Describe(label)}";
            if (!IsInWorld(label) && label.FittedSize * RestingScale(label) < Label.SmallestSize - 0.5f)
                yield return $"is too small to read: {Describe(label)}";
        }
        var hud = game.Labels.Where(label => SelfAndParents(label).Last() is Canvas { Order: Layers.Hud }).ToList();
        for (var i = 0; i < hud.Count; i++)
        {
            for (var j = i + 1; j < hud.Count; j++)
            {
                // A quest's claim button covers its card and repeats its words.
                if (hud[i].ScreenTextRect.Intersect(hud[j].ScreenTextRect).Size is { X: > 2, Y: > 2 } && hud[i].Text != hud[j].Text)
                    yield return $"lies over another: {Describe(hud[i])} and {Describe(hud[j])}";
            }
        }
        // A sign of the world fades while it lies under the HUD.
        foreach (var sign in game.Labels.Where(label => SelfAndParents(label).Last() is WorldCanvas { Showing: > 0.5f }))
        {
            if (hud.FirstOrDefault(label => label.ScreenTextRect.Intersect(sign.ScreenTextRect).Size is { X: > 2, Y: > 2 }) is { } over)
                yield return $"shows through the HUD: {Describe(sign)} under {Describe(over)}";
        }
        foreach (var button in game.Buttons.Where(button => !IsInWorld(button) && !IsInList(button) && !screen.Contains(button.ScreenRect)))
            yield return $"is off screen: button '{button.Name}'";
    }

    [GeneratedRegex(@"</?[a-z]+(=[^>]*)?>|\{\d+(:[^}]*)?\}|NaN|Infinity")]
    private static partial Regex Leftover();

    static string Describe(Label label) => $"text '{label.Name}' \"{label.Text}\"";

    static IEnumerable<Widget> SelfAndParents(Widget widget) =>
        widget.ParentWidget is { } parent ? SelfAndParents(parent).Prepend(widget) : [widget];

    static bool IsInWorld(Widget widget) => SelfAndParents(widget).Last() is WorldCanvas;

    static bool IsInList(Widget widget) => SelfAndParents(widget).Any(parent => parent is ScrollView);

    /// <summary>How much shrinking to fit the screen has scaled a widget, leaving aside pops and pulses.</summary>
    static float RestingScale(Widget widget) =>
        new Vector2(widget.ToScreen.M21, widget.ToScreen.M22).Length() / SelfAndParents(widget)
            .Aggregate(1f, (scale, parent) => scale * parent.LocalScale.Y);
}

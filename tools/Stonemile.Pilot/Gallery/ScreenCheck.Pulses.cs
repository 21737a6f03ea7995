namespace Stonemile.Pilot;

// Widgets that pulse, at the height of their pulse.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a widget that its pulse takes past the window's edge begins.</summary>
    public const string PulseCutFlaw = "pulses past the window's edge";

    /// <summary>
    /// Widgets of the interface that a loop draws larger than at rest, grown about their pivot to the loop's height, that then reach
    /// past the window's edge: at every beat the edge cuts them, as the quest's claim card at the left.
    /// </summary>
    static IEnumerable<string> PulsesCutByTheEdge(GameDriver game)
    {
        var window = new Rect(default, game.Engine.Screen.Size);
        foreach (var widget in game.Widgets.Where(widget => widget.IsShown && !IsInWorld(widget)))
        {
            if (widget.Get<UIAnimator>() is not { PeakScale: > 1 and var peak } || widget.LocalScale.X <= 0)
                continue;
            var (box, pivot) = (widget.ScreenRect, widget.ScreenPosition);
            // As the loop grows it from its size at rest.
            var grown = peak / widget.LocalScale.X;
            var atPeak = Rect.Between(pivot + (box.Min - pivot) * grown, pivot + (box.Max - pivot) * grown);
            if (!window.Contains(atPeak))
                yield return $"{PulseCutFlaw}: {Describe(widget)}";
        }
    }

    static string Describe(Widget widget) => $"'{Name(widget)}'";
}

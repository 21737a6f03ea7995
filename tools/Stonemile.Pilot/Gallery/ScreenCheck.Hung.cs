namespace Stonemile.Pilot;

// Signs that hang below what they stand for.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a sign hung under what it stands for, drawn up over it, begins.</summary>
    public const string HungSignOverItsThingFlaw = "a sign hung under what it stands for is drawn up over it";

    /// <summary>How far a hung sign's top may stand above the spot it hangs from, as a share of its height: moved up by as much from
    /// the window's bottom edge, it still stands under what it hangs from.</summary>
    const float HungSignRise = 0.5f;

    /// <summary>
    /// A sign that hangs down from a spot just before the foot of what it stands for, as a cage's lock, drawn higher than that spot:
    /// moved up clear of the window's bottom edge, it lies over the cage's base and hides its foot, where other pictures show it
    /// under the cage.
    /// </summary>
    static IEnumerable<string> HungSignsOverTheirThings(Screen screen)
    {
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign is not { IsShown: true, Order: 0, Pivot.Y: 0 } || !sign.Scene.IsRunning || sign.Showing * sign.Alpha < Faded
                || sign.Children.OfType<Widget>().FirstOrDefault(child => child.IsShown) is not { } card)
                continue;
            var spot = screen.FromWorld(sign.Position);
            if (card.ScreenRect.Min.Y < spot.Y - HungSignRise * card.ScreenRect.Size.Y)
                yield return $"{HungSignOverItsThingFlaw}, {(spot.Y - card.ScreenRect.Min.Y) * screen.PixelsPerUnit:0} pixels above its "
                    + $"spot: sign of '{NameOf(sign)}'";
        }
    }
}

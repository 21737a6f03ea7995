namespace Stonemile.Pilot;

// Icons that fly to a balance and land.
public static partial class ScreenCheck
{
    /// <summary>How long a flying icon may take to move on; nothing flies for longer than this without moving.</summary>
    const double FlightLooked = 0.5;

    /// <summary>
    /// Icons flying across the screen, a coin to its balance, that stand still: a flying icon always moves on, lands and hides. It lets
    /// a moment of the game pass.
    /// </summary>
    public static IEnumerable<string> FrozenFlights(GameDriver game)
    {
        var flying = Flying(game).ToList();
        game.Wait(FlightLooked);
        var still = Flying(game).ToList();
        return flying.Where(before => still.Contains(before))
            .Select(before => $"a flying icon stands still for {FlightLooked} s: '{Name(before.Icon)}' at {before.At:0}");

        static IEnumerable<(Widget Icon, Vector2 At)> Flying(GameDriver game) =>
            game.Engine.Screen.Canvases.Where(canvas => canvas.Order == Layers.Flights)
                .SelectMany(canvas => canvas.Descendants().OfType<Widget>())
                .Where(icon => icon.IsShown && icon is Image && icon.Alpha >= Faded).Select(icon => (icon, icon.ScreenRect.Centre));
    }
}

namespace Stonemile.Pilot;

// Pop-ups that send the player to something in the world.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a pop-up over what it tells the player to go to begins.</summary>
    public const string OverWhatItTellsOfFlaw = "stands over what it tells the player to go to";

    /// <summary>The share of the lying gold in sight that a pop-up may cover: past it, the gold it sends the player to is lost.</summary>
    const float GoldCovered = 0.5f;

    /// <summary>
    /// The ground's full warning, which tells the player to collect the gold lying on the road, drawn over most of that gold: centred,
    /// it stood on the rock, the gold heaped beside it and the crew that mined it, and the player read no more than the words.
    /// </summary>
    static IEnumerable<string> PopUpsOverWhatTheyTellOf(GameDriver game)
    {
        if (game.Widgets.FirstOrDefault(widget => widget.Name == "capacity" && widget.IsShown) is not { } panel)
            yield break;
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        var lying = game.Scene.FindAll<Gold>().Where(gold => gold.isActivated && gold.Node.IsShown)
            .Select(gold => screen.FromWorld(gold.Node.ToWorld(Vector3.Zero))).Where(all.Contains).ToList();
        var under = lying.Count(panel.ScreenRect.Contains);
        if (lying.Count > 0 && under > GoldCovered * lying.Count)
            yield return $"'{panel.Name}' {OverWhatItTellsOfFlaw}: {under} of the {lying.Count} nuggets lying in sight";
    }
}

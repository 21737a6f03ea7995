namespace Stonemile.Pilot;

// The signs that stand over a building, as a farm's stock over its shed.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a building's sign gone under the interface begins.</summary>
    public const string BuildingSignGoneFlaw = "a building in sight without its sign";

    /// <summary>With this share of a building in the open, it is seen, and missed without its sign as the buildings beside it show theirs.</summary>
    const float BuildingInSight = 1 / 2f;

    /// <summary>How many points across and down a building's box are looked at.</summary>
    const int BuildingPoints = 7;

    /// <summary>
    /// Signs over a building, as the stock a farm has ready over its shed, that have faded under a card, a pill or a button of the
    /// interface while most of the building stands in the open: the building reads as one with nothing to say, beside the others that
    /// show their figures. A pad's own sign is looked at with its plate.
    /// </summary>
    static IEnumerable<string> BuildingSignsGone(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (OverPlatesInPlay(screen) is not { } over)
            yield break;
        var all = new Rect(default, screen.Size);
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign is not { Order: 0, IsShown: true } || sign.Parent is not { IsShown: true } spot
                || spot.Parent is not PadView || spot.Get<Solid>() is null
                || !sign.Scene.IsRunning || sign.Alpha < Faded || sign.Showing >= Faded
                || !sign.Descendants().OfType<Label>().Any(label => label.IsShown && RichText.Plain(label.Text).Trim() != ""))
                continue;
            var models = spot.Descendants().OfType<Model>().Where(model => model.IsShown && model.Tint.A >= Faded).ToList();
            if (models.Count == 0)
                continue;
            var box = models.Select(screen.BoxOf).Aggregate((union, each) => union.Union(each));
            var (points, open) = (0, 0);
            for (var i = 0; i < BuildingPoints; i++)
            {
                for (var j = 0; j < BuildingPoints; j++)
                {
                    var point = box.Min + box.Size * new Vector2((i + 0.5f) / BuildingPoints, (j + 0.5f) / BuildingPoints);
                    points++;
                    if (all.Contains(point) && !over.Any(piece => piece.Rect.Contains(point)))
                        open++;
                }
            }
            if ((float)open / points >= BuildingInSight)
                yield return $"{BuildingSignGoneFlaw}: {(float)open / points:P0} of '{NameOf(spot)}' in the open, its sign faded under the interface";
        }
    }
}

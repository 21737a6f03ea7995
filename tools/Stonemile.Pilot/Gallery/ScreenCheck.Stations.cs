namespace Stonemile.Pilot;

// The crews' stations under the HUD's cards and pills.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a crew's station under the HUD begins.</summary>
    public const string StationUnderTheHudFlaw = "a crew's station under the HUD";

    /// <summary>The most of a station's building, by its box on the screen, that the HUD may lie over: a card over its corner, or
    /// a pill over a wall, leaves it read; more, and the station, its crew and their machine are lost under the card.</summary>
    const float MostOfAStationUnder = 0.2f;

    /// <summary>How many points across and down a station's box are looked at for the HUD over them.</summary>
    const int StationPoints = 12;

    /// <summary>
    /// A built station of a crew, the house, the platform or the yard behind a pad, in sight and drawn under a card, a pill or a
    /// button of the HUD by more than a corner: the card by the quests, hung open over the station at the left, hid its machine and
    /// its crew. Panels that the player opens, and the world behind a pop-up's dim, are set over it on purpose.
    /// </summary>
    static IEnumerable<string> StationsUnderTheHud(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var hud = pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud
            && piece.Kind == Kind.Panel && piece.Opacity >= 0.5f).ToList();
        var all = new Rect(default, screen.Size);
        foreach (var area in game.Scene.Root.Descendants().OfType<WorkerArea>())
        {
            if (!area.unlockedObjects.IsShown)
                continue;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var model in area.unlockedObjects.Descendants().OfType<Model>())
            {
                if (model.IsShown && model.Mesh.Data.Vertices.Length > 0 && screen.BoxOf(model) is var each)
                    (min, max) = (Vector2.Min(min, each.Min), Vector2.Max(max, each.Max));
            }
            // The whole box is looked at: what lies past the window's edge is out of the picture, not under the HUD, and a sliver
            // in sight at the edge is the camera's framing.
            if (min.X > max.X || Rect.Between(min, max) is var box && !box.Overlaps(all))
                continue;
            var (under, over) = (0, new Dictionary<Widget, int>());
            for (var x = 0; x < StationPoints; x++)
            {
                for (var y = 0; y < StationPoints; y++)
                {
                    var point = box.Min + box.Size * new Vector2((x + 0.5f) / StationPoints, (y + 0.5f) / StationPoints);
                    if (all.Contains(point) && hud.FirstOrDefault(piece => piece.Rect.Contains(point)) is { Owner: { } owner })
                        (under, over[owner]) = (under + 1, over.GetValueOrDefault(owner) + 1);
                }
            }
            var share = (float)under / (StationPoints * StationPoints);
            if (share > MostOfAStationUnder)
                yield return $"{StationUnderTheHudFlaw}: {area.Name} {share:P0} under '{Name(over.MaxBy(each => each.Value).Key)}'";
        }
    }
}

namespace Stonemile.Pilot;

// A guide's way into a docked panel.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a guide whose way runs in under a docked panel begins.</summary>
    public const string GuideUnderDockFlaw = "a guide's arrows run in under a docked panel";

    /// <summary>How far apart, in metres, the points of a guide's way are looked at.</summary>
    const float WayStep = 0.5f;

    /// <summary>
    /// A guide's arrows shown while a panel is docked and their way, on from them, runs in under the panel, along its edge within two
    /// marks' widths, or under a card of the interface, as the notice that the panel shows below it: they fade as they come to the edge,
    /// and the way reads as ending there, at nothing one can see, or as cut in two by the card. While the player reads a panel the
    /// arrows wait.
    /// </summary>
    static IEnumerable<string> GuidesUnderDocks(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (!Dock.IsAnyOver(screen))
            yield break;
        var drawn = new DrawList();
        drawn.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        var cards = Drawn(screen).Where(piece => piece is { Kind: Kind.Panel, Opacity: >= Opaque } && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner) is { Order: >= Layers.Hud and < Layers.Flights } and not Modal and not Dock).ToList();
        foreach (var line in game.Scene.Root.Descendants().OfType<Line>()
            .Where(line => line is { IsShown: true, MarkSpacing: > 0 } && line.Piece == Effects.Chevron))
        {
            if (!drawn.Batches.Where(batch => batch.Mesh == line.Piece).SelectMany(batch => batch.Opaque.Concat(batch.Translucent))
                .Any(piece => piece.Tint.A >= Faded))
                continue;
            List<Vector3> corners = [line.StartNode?.Position ?? line.Start, .. line.Via, line.EndNode?.Position ?? line.End];
            var way = corners.Zip(corners.Skip(1)).SelectMany(leg => Enumerable.Range(0, (int)(leg.First.DistanceTo(leg.Second) / WayStep) + 1)
                .Select(i => Vector3.Lerp(leg.First, leg.Second, MathF.Min(1, i * WayStep / MathF.Max(leg.First.DistanceTo(leg.Second), 1e-3f)))));
            foreach (var at in way)
            {
                var centre = screen.FromWorld(at);
                var marks = 2 * Vector2.Distance(centre, screen.FromWorld(at + Vector3.UnitX * line.Width));
                if (Dock.IsAnyOver(screen, new Rect(centre, default).Grown(marks)))
                {
                    yield return $"{GuideUnderDockFlaw}, at {at.XZ():0.#}";
                    break;
                }
                if (cards.FirstOrDefault(card => card.Rect.Contains(centre)) is { Owner: not null } card)
                {
                    yield return $"{GuideUnderDockFlaw}'s side, under the interface's '{Name(card.Owner)}', at {at.XZ():0.#}";
                    break;
                }
            }
        }
    }

    /// <summary>How a flaw of a guide whose way runs across a booster's ring begins.</summary>
    public const string GuideThroughARingFlaw = "a guide's way runs across a booster's ring";

    /// <summary>
    /// A guide's way shown that runs across the ring a booster plays in: its arrows fade out at the ring's rim and back in past it,
    /// and the way reads as two trails, one that ends at the ring and another that starts from it.
    /// </summary>
    static IEnumerable<string> GuidesThroughRings(GameDriver game)
    {
        var boosters = game.Scene.FindAll<BardWorker>().Where(booster => booster.IsPlaying && booster.Node.IsShown).ToList();
        if (boosters.Count == 0)
            yield break;
        foreach (var line in game.Scene.Root.Descendants().OfType<Line>()
            .Where(line => line is { IsShown: true, MarkSpacing: > 0 } && line.Piece == Effects.Chevron))
        {
            List<Vector3> corners = [line.StartNode?.Position ?? line.Start, .. line.Via, line.EndNode?.Position ?? line.End];
            foreach (var booster in boosters)
            {
                var middle = booster.Node.Position.XZ();
                var nearest = corners.Zip(corners.Skip(1))
                    .Min(leg => Vector2.Distance(middle, Geometry.NearestOnSegment(middle, leg.First.XZ(), leg.Second.XZ())));
                if (nearest < booster.BoostRange)
                    yield return $"{GuideThroughARingFlaw}, {nearest:0.0} m from the middle of the ring of radius {booster.BoostRange:0.0} at {middle:0.#}";
            }
        }
    }
}

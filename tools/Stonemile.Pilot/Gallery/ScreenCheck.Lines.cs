namespace Stonemile.Pilot;

// Ropes and beams as they are drawn through the air.
public static partial class ScreenCheck
{
    /// <summary>A rope or beam stretched straight through the air for longer than this, in metres, looks drawn with a ruler.</summary>
    const float LongestStraightInTheAir = 15;

    /// <summary>
    /// Straight pieces of ropes and beams, as they are drawn, that hang high in the air for a long way and come into the picture from
    /// beyond its edge: a taut thread from nowhere across the screen.
    /// </summary>
    static IEnumerable<string> LinesFromBeyond(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var lines = game.Scene.Root.Descendants().OfType<Line>().Where(line => line.IsShown).ToList();
        var meshes = lines.Select(line => line.Piece).ToHashSet();
        var drawn = new DrawList();
        drawn.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        var inSight = new Rect(default, screen.Size);
        foreach (var batch in drawn.Batches.Where(batch => meshes.Contains(batch.Mesh)))
        {
            foreach (var piece in batch.Opaque.Concat(batch.Translucent))
            {
                var (from, to) = (piece.World.Translation, Vector3.Transform(Vector3.UnitZ, piece.World));
                if (from.DistanceTo(to) > LongestStraightInTheAir && MathF.Min(from.Y, to.Y) > 1
                    && inSight.Contains(screen.FromWorld(from)) != inSight.Contains(screen.FromWorld(to)))
                    yield return $"a line runs {from.DistanceTo(to):0} m through the air from off screen: " +
                        $"'{lines.First(line => line.Piece == batch.Mesh).Parent?.Name}' from {from:0.#} to {to:0.#}";
            }
        }
    }
}

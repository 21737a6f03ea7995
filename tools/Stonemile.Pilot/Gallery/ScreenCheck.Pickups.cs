namespace Stonemile.Pilot;

// What lies on the ground for the player to take.
public static partial class ScreenCheck
{
    /// <summary>Two pickups whose pictures share more than this part of the smaller one read as one heap, not as two to take.</summary>
    const float PickupsShare = 0.3f;

    static readonly Dictionary<Mesh, string> Pickups = new() { [TreasureArt.Map] = "treasure maps" };

    /// <summary>Pickups on the ground drawn through each other: a stack of maps shows neither how many lie there nor where to step.</summary>
    static IEnumerable<string> PickupsHeaped(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var drawn = new List<(Node Node, Mesh Mesh, Matrix4x4 World)>();
        new DrawList { Drawn = drawn }.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        var all = new Rect(default, screen.Size);
        var boxes = drawn.Where(each => Pickups.ContainsKey(each.Mesh))
            .Select(each => (each.Node, each.Mesh, Box: ScreenBox(screen, each.Mesh, each.World).Intersect(all)))
            .Where(each => each.Box.Size is { X: > 0, Y: > 0 }).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (boxes[i].Mesh != boxes[j].Mesh || boxes[i].Box.Intersect(boxes[j].Box).Size is not { X: > 0, Y: > 0 } both)
                    continue;
                var smaller = MathF.Min(Area(boxes[i].Box.Size), Area(boxes[j].Box.Size));
                if (Area(both) > PickupsShare * smaller)
                    yield return $"{Pickups[boxes[i].Mesh]} drawn through each other at {boxes[i].Node.Position.XZ():0.#} and "
                        + $"{boxes[j].Node.Position.XZ():0.#}";
            }
        }

        static float Area(Vector2 size) => size.X * size.Y;
    }
}

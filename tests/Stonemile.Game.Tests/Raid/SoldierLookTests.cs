namespace Stonemile.Game.Tests;

public class SoldierLookTests
{
    /// <summary>
    /// Seen from the fight's camera, high behind the army, no soldier has most of his body under his own hat: a brim wider than
    /// his shoulders, tipped toward the camera, leaves only a disc where a figure should be. A point of the body counts as under
    /// the hat where the hat is drawn over it on the screen.
    /// </summary>
    [Fact]
    public void NoSoldierIsHiddenUnderHisOwnHat()
    {
        using var game = Gallery.Shots.Single(one => one.Name == "raid-fight").Stage(new(1280, 720));
        game.Engine.Screen.PrepareToPaint();
        var screen = game.Engine.Screen;
        var army = game.Scene.Root.Descendants().OfType<Figure>()
            .Where(figure => figure.IsShown && figure.Parent == game.Scene.Root && Hats(figure).Any())
            .ToList();
        Assert.True(army.Count >= 20, $"{army.Count} soldiers found");
        var hidden = new List<string>();
        foreach (var figure in army)
        {
            var hats = Hats(figure).SelectMany(hat => Triangles(screen, hat)).ToList();
            var body = new[] { figure.Torso, figure.LeftLeg, figure.RightLeg }
                .SelectMany(part => part.Mesh.Data.Vertices.Select(vertex => screen.FromWorld(part.ToWorld(vertex.Position)))).ToList();
            var under = body.Count(point => hats.Any(triangle => Inside(point, triangle))) / (float)body.Count;
            if (under > 1 / 3f)
                hidden.Add($"a soldier in {figure.Torso.Tint} at {figure.Position.XZ()}: {under:P0} of the body under the hat");
        }
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    /// <summary>What a figure wears on his head, but for his hair and a beard, which hang below it as they should.</summary>
    static IEnumerable<Model> Hats(Figure figure) =>
        figure.Head.Children.OfType<Model>().Where(model => model != figure.Hair && model.Mesh != Outfits.Beard);

    static IEnumerable<(Vector2, Vector2, Vector2)> Triangles(Screen screen, Model model)
    {
        var (vertices, indices) = (model.Mesh.Data.Vertices, model.Mesh.Data.Indices);
        var points = vertices.Select(vertex => screen.FromWorld(model.ToWorld(vertex.Position))).ToArray();
        for (var i = 0; i + 2 < indices.Length; i += 3)
            yield return (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
    }

    static bool Inside(Vector2 p, (Vector2 A, Vector2 B, Vector2 C) t)
    {
        var (d1, d2, d3) = (Cross(t.A, t.B, p), Cross(t.B, t.C, p), Cross(t.C, t.A, p));
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));

        static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
    }
}

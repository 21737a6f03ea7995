namespace Stonemile.Game.Tests;

public class SolidsTests
{
    /// <summary>How far what is drawn of a prop may reach past its solid on the ground, at the height of a body, in metres.</summary>
    const float Overhang = 0.15f;

    /// <summary>Heights over the ground between which a walker's body is drawn.</summary>
    const float BodyFoot = 0.1f, BodyTop = 1.6f;

    /// <summary>
    /// Scenery that stops the player is as wide as it is drawn where his body meets it: a boulder, a house or a column drawn
    /// further out than its solid has the player and the heroes who walk up to it stand half inside it.
    /// </summary>
    [Fact]
    public void SceneryIsAsWideAsItIsDrawn()
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 0));
        List<string> wider = [];
        foreach (var solid in game.Scene.FindAll<Solid>().Where(solid => !solid.Moves && solid.Node is Model model && Walls.Contains(model.Mesh)))
        {
            var model = (Model)solid.Node;
            var world = Matrix4x4.CreateScale(model.WorldScale) * Matrix4x4.CreateFromQuaternion(model.Rotation)
                * Matrix4x4.CreateTranslation(model.Position);
            var beyond = model.Mesh!.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, world))
                .Where(at => at.Y - model.Position.Y is > BodyFoot and < BodyTop)
                .Select(at => solid.DistanceTo(at.XZ())).DefaultIfEmpty(0).Max();
            if (beyond > Overhang)
                wider.Add($"{model.Name} at ({model.Position.X:0.0}, {model.Position.Z:0.0}) drawn {beyond:0.00} past its solid");
        }
        Assert.True(wider.Count == 0, string.Join("\n", wider));
    }

    /// <summary>Scenery that stands upright from the ground to above a head, which a walker meets with his whole body.</summary>
    static readonly Mesh[] Walls = [Nature.Boulders, Greek.Column, Greek.House, Greek.DomedHouse];
}

namespace Stonemile.Game.Tests;

public class FiguresInSightTests
{
    /// <summary>
    /// Seen from the fight's camera, high behind the army, no soldier has a third of his body under his own hat: a brim wider than
    /// his shoulders, tipped toward the camera, leaves only a disc where a figure should be.
    /// </summary>
    [Fact]
    public void NoSoldierIsHiddenUnderHisOwnHat()
    {
        using var game = Gallery.Stage("raid-fight");
        game.Engine.Screen.PrepareToPaint();
        var army = game.Scene.Root.Children.OfType<Figure>().Where(figure => figure.IsShown && Hats(figure).Any()).ToList();
        Assert.True(army.Count >= 20, $"{army.Count} soldiers found");
        var hidden = army.Select(figure => (figure, under: game.Engine.Screen.ShareUnder([figure.Torso, figure.LeftLeg, figure.RightLeg],
                Hats(figure))))
            .Where(each => each.under > 1 / 3f)
            .Select(each => $"a soldier in {each.figure.Torso.Tint} at {each.figure.Position.XZ()}: {each.under:P0} under the hat");
        Assert.Empty(hidden);
    }

    /// <summary>What a figure wears on his head, but for his hair and a beard, which hang below it as they should.</summary>
    static IEnumerable<Model> Hats(Figure figure) =>
        figure.Head.Children.OfType<Model>().Where(model => model != figure.Hair && model.Mesh != Outfits.Beard);
}

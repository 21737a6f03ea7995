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

    /// <summary>
    /// The ice crystal that the ice wizards raise under the god rises behind him, not through him: grown whole, no spike stands on
    /// the ground before his middle, where the picture draws it across his robe, nor reaches out to where the player and the
    /// swordsmen strike at him.
    /// </summary>
    [Fact]
    public void TheIceCrystalRaisedUnderTheGodRisesBehindHim()
    {
        using var game = Gallery.Stage("raid-fight");
        var boss = game.Scene.FindAll<RaidBoss>().Single(boss => boss.Node.IsShown).Node.Position;
        Model[] Crystals() => [.. game.Scene.Root.Descendants().OfType<Model>().Where(model => model.IsShown
            && (model.Mesh == SkillArt.Crystal.Mesh || model.Mesh == SkillArt.GreatCrystal.Mesh) && model.LocalScale.X > 0.99f)];
        game.Until(() => Crystals().Length > 0, timeout: 60);

        var spikes = Crystals().SelectMany(crystal => crystal.Mesh.Data.Vertices.Select(vertex => crystal.ToWorld(vertex.Position)))
            .Select(point => point - boss).ToList();
        var before = spikes.Where(point => point.XZ().Length() < RaidBoss.Radius).Min(point => point.Z);
        var furthest = spikes.Max(point => point.XZ().Length());
        Assert.True(before > -0.5f, $"a spike {-before:0.0} m before his middle, across his robe");
        Assert.True(furthest < RaidBoss.Radius + 1.5f, $"a spike {furthest:0.0} m from his middle, among those who strike him");
    }

    /// <summary>What a figure wears on his head, but for his hair and a beard, which hang below it as they should.</summary>
    static IEnumerable<Model> Hats(Figure figure) =>
        figure.Head.Children.OfType<Model>().Where(model => model != figure.Hair && model.Mesh != Outfits.Beard);
}

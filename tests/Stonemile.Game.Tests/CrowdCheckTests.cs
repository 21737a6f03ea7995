namespace Stonemile.Game.Tests;

/// <summary>
/// The crowd check on the player alone before the iceberg, where his head is drawn against it and where it is not; and on a hero
/// whose head the camera sees as his hat.
/// </summary>
public class CrowdCheckTests
{
    public static TheoryData<float, bool> Cases => new()
    {
        // At its foot, where he stood to hit it: his head lies on its lowest crystals.
        { 4.4f, true },
        { 5.5f, true },
        // Where he swings from now, and further out.
        { 7.4f, false },
        { 9, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindsTheHeadDrawnAgainstTheIceberg(float metresSouth, bool against)
    {
        using var game = new GameDriver(saves => saves.Quest(6));
        game.PutOn(WorkerIslandType.Ice);
        game.Player.Node.Position = WorldMap.Iceberg - Vector3.UnitZ * metresSouth;
        game.Scene.Cameras.Cut();
        game.Wait(0.5);

        var found = CrowdCheck.Flaws(game).Any(flaw => flaw.StartsWith("drawn against what it fights, 'iceberg'", StringComparison.Ordinal));
        Assert.Equal(against, found);
    }

    /// <summary>A hat as wide as the head, its crown toward the eye, whichever way the hero looks: from above it is all one sees of him.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void FindsAHeadDrawnAsItsHat(bool crownToTheEye, bool found)
    {
        using var game = new GameDriver(saves => saves.Quest(6).Hero(MinionType.Cannon, level: 1));
        game.Wait(2);
        var orion = game.Scene.FindAll<MinionBase>().Single(body => body.Node.IsShown).Figure;
        if (crownToTheEye)
        {
            var hat = orion.Head.Add(new Model(MeshKit.Build(kit => kit.Ball(Palette.DeepLeaf, Figure.HeadRadius * 1.05f, 10))));
            hat.Position = orion.Head.Position + Vector3.Normalize(game.Scene.Cameras.View.Eye - orion.Head.Position) * 0.3f;
        }

        Assert.Equal(found, CrowdCheck.Flaws(game).Any(flaw => flaw.StartsWith(CrowdCheck.HeadDrawnAsHeadgearFlaw, StringComparison.Ordinal)));
    }
}

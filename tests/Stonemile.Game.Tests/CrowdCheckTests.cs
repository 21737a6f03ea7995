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

    /// <summary>
    /// The player set down beside the rock's ball, where the camera draws his body sunk into the ball's near side, cut by its edge
    /// beyond it, against it with his hands on it, and clear of it.
    /// </summary>
    [Theory]
    [InlineData(0, -2.2f, true)]
    [InlineData(0, 2.6f, true)]
    [InlineData(3.2f, 0, false)]
    [InlineData(6, 0, false)]
    public void FindsABodyDrawnInsideTheBall(float east, float north, bool found)
    {
        using var game = new GameDriver(saves => saves.Quest(6));
        var rock = game.Scene.FindAll<Rock>().First();
        game.Player.Node.Position = rock.Node.Position + new Vector3(east, 0, north);
        game.Scene.Cameras.Cut();

        Assert.Equal(found, CrowdCheck.InTheBallAsDrawn(game, [game.Get<Player>().playerMesh]).Count > 0);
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

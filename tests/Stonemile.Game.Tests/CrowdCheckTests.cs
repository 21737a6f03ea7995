namespace Stonemile.Game.Tests;

/// <summary>The crowd check on the player alone before the iceberg, where his head is drawn against it and where it is not.</summary>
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
}

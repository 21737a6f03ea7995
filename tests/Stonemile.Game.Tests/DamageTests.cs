namespace Stonemile.Game.Tests;

/// <summary>
/// The damage tests fail a step that keeps the player waiting three seconds. Beside the rest of the suite, a busy machine alone can
/// hold a step that long, so they run by themselves, after the others.
/// </summary>
[CollectionDefinition(nameof(DamageTests), DisableParallelization = true)]
public sealed class DamageTestsRunAlone;

// All keys at once, for speed; `pilot damage` tries them one by one and names the culprit.
[Collection(nameof(DamageTests))]
public class DamageTests
{
    static readonly Lazy<DamageTarget> RemoteConfig = new(DamageTarget.RemoteConfig);
    static readonly Lazy<DamagedFolder> Folder = new(() => new());

    public static TheoryData<Damage> SaveDamages => [.. DamageTarget.SaveDamages];

    public static TheoryData<Damage> RemoteDamages => [.. DamageTarget.RemoteDamages];

    public static TheoryData<FileHarm> FileHarms => [.. Enum.GetValues<FileHarm>()];

    [Theory]
    [MemberData(nameof(SaveDamages))]
    public void TheGamePlaysWithEverySavedKeyDamaged(Damage damage) => LateSave.Target.Play(damage, _ => true, TimeSpan.FromMinutes(2));

    [Theory]
    [MemberData(nameof(RemoteDamages))]
    public void TheGamePlaysWithEveryRemoteValueDamaged(Damage damage) =>
        RemoteConfig.Value.Play(damage, _ => true, TimeSpan.FromMinutes(2));

    [Theory]
    [MemberData(nameof(FileHarms))]
    public void TheGamePlaysWithEveryFileOfItsFolderDamaged(FileHarm harm) => Folder.Value.Play(_ => true, harm);

    /// <summary>Another process, killed while it rewrites the save, leaves it as it was, whether or not a commit was cut short.</summary>
    [Fact]
    public void AKillInTheMiddleOfAWriteLeavesTheSaveAsItWas()
    {
        using var game = new GameDriver(saves => saves.LateGame());
        game.Wait(2);
        var cutShort = new[] { 0, 2, 5, 9, 14, 20 }.Count(game.KillInWriteAndRestart);
        Assert.Equal(SaveRecovery.None, game.Saves.Recovery);
        Assert.True(cutShort > 0, "No kill came in the middle of a commit.");
    }
}

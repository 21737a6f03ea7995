namespace Stonemile.Game.Tests;

// All keys at once, for speed; `pilot damage` tries them one by one and names the culprit.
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
}

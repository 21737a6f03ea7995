namespace Stonemile.Platform.Tests;

public sealed class FolderLockTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("stonemile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AHeldFolderKeepsOutASecondGameEvenWithItsFilesDeletedAndIsFreeOnceLetGo()
    {
        using (var held = FolderLock.Take(folder))
        {
            Assert.NotNull(held);
            // Where an open file cannot be deleted, the lock file stays, which is as good.
            foreach (var file in Directory.GetFiles(folder))
                try { File.Delete(file); } catch (IOException) { }
            Assert.Throws<FolderInUseException>(() => FolderLock.Take(folder));
        }
        using var again = FolderLock.Take(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void AFolderLetGoAMomentLaterIsTakenNotRefused()
    {
        // As when the game that ran on it is still closing, or a program that another starts holds a copy of its lock for a moment.
        var held = FolderLock.Take(folder);
        Assert.NotNull(held);
        using var letGo = new Timer(_ => held.Dispose(), null, 300, Timeout.Infinite);
        using var taken = FolderLock.Take(folder);
        Assert.NotNull(taken);
    }
}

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
}

namespace Stonemile.Platform;

public sealed class FolderInUseException(string folder) : Exception($"Another game is already running on {folder}.");

/// <summary>Keeps a second app out of a data folder. The system lets go of it when the process ends, however it ends.</summary>
static class FolderLock
{
    /// <summary>None when the folder cannot be written: the game then runs unlocked, and its store reports the trouble.</summary>
    public static IDisposable? Take(string folder)
    {
        var path = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new FolderInUseException(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

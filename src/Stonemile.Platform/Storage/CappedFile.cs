namespace Stonemile.Platform;

/// <summary>
/// A file of lines that never grows past a limit: a full one becomes "NAME.old". A line that cannot be written is dropped.
/// </summary>
public sealed class CappedFile(string path, long mostBytes = 2_000_000)
{
    public void AppendLine(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length >= mostBytes)
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game, and there is nowhere left to report it.
        }
    }
}

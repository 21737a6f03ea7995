namespace Stonemile.Platform;

/// <summary>A small file that is read and replaced whole. Trouble with the disk is logged, never thrown.</summary>
public sealed class TextFile(string path, Log log)
{
    /// <summary>None when there is no such file, or it cannot be read.</summary>
    public string? Read()
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{Path.GetFileName(path)} could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>A crash half-way leaves the old text.</summary>
    public void Write(string text)
    {
        try
        {
            File.WriteAllText(path + ".new", text);
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{Path.GetFileName(path)} could not be written: {exception.Message}");
        }
    }
}

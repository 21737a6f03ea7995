namespace Stonemile.Platform;

/// <summary>A small file that is read and replaced whole. Trouble with the disk is logged, never thrown.</summary>
public sealed class TextFile(string path, Log log)
{
    /// <summary>None when there is no such file, it cannot be read, or it is larger than <paramref name="mostBytes"/>.</summary>
    public string? Read(long mostBytes = long.MaxValue)
    {
        try
        {
            if (new FileInfo(path) is not { Exists: true } file)
                return null;
            if (file.Length <= mostBytes)
                return File.ReadAllText(path);

            log.Error($"{file.Name} is {file.Length / 1e6:0.0} MB, larger than the {mostBytes / 1e6:0.#} MB that is read; it is left unread.");
            return null;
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

/*
 * Reads the command line and plays the game while holding a lock on its data folder. Main hands
 * the parsed options to Play, whose result is the exit code: 1 if the folder is in use, 0 once the
 * loop has ended. An unset quality stays null, which lets the window choose it and the loop lower
 * it later.
 */
using System.CommandLine;

namespace Stonemile.Desktop;

static class Program
{
    static int Main(string[] arguments)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where the save and the log are kept.",
            DefaultValueFactory = _ => DataFolders.Default,
        };
        var quality = new Option<string?>("--quality")
        {
            Description = "Default: high, or low on a software renderer or when frames stay slow.",
            HelpName = "low|high",
        };
        quality.AcceptOnlyFromAmong("low", "high");

        var command = new RootCommand("Stonemile: push the rock.") { dataFolder, quality };
        command.SetAction(parsed => Play(parsed.GetValue(dataFolder)!, parsed.GetValue(quality) switch
        {
            "low" => Quality.Low,
            "high" => Quality.High,
            _ => null,
        }));
        // Null keeps the library from handling termination signals itself; GameLoop registers its
        // own handlers.
        return command.Parse(arguments).Invoke(new() { ProcessTerminationTimeout = null });
    }

    static int Play(string dataFolder, Quality? quality)
    {
        // Before the window opens, so that a second game shows nothing but its alert.
        IDisposable? folderLock;
        try
        {
            folderLock = FolderLock.Take(dataFolder);
        }
        catch (FolderInUseException inUse)
        {
            Alert.Show($"{inUse.Message} Close that one first, or play it instead.");
            return 1;
        }
        // Let go last, after the speaker and the window are disposed.
        using (folderLock)
        {
            using var window = new GameWindow(quality);
            using var speaker = new Speaker();
            new GameLoop(window, speaker, dataFolder, mayLowerQuality: quality is null).Run();
            return 0;
        }
    }
}

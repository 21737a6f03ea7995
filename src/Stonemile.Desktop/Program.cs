using System.CommandLine;

namespace Stonemile.Desktop;

static class Program
{
    static int Main(string[] arguments)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where the save and the log are kept.",
            DefaultValueFactory = _ => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify), "Stonemile"),
        };
        var quality = new Option<Quality?>("--quality")
        {
            Description = "Default: high, or low on a software renderer or when frames stay slow.",
            HelpName = "low|high",
        };

        var command = new RootCommand("Stonemile: push the rock.") { dataFolder, quality };
        command.SetAction(parsed => Play(parsed.GetValue(dataFolder)!, parsed.GetValue(quality)));
        return command.Parse(arguments).Invoke(new() { ProcessTerminationTimeout = null });
    }

    static int Play(string dataFolder, Quality? quality)
    {
        using var window = new GameWindow(quality);
        using var speaker = new Speaker();
        try
        {
            new GameLoop(window, speaker, dataFolder, mayLowerQuality: quality is null).Run();
            return 0;
        }
        catch (FolderInUseException inUse)
        {
            Console.Error.WriteLine(inUse.Message);
            return 1;
        }
    }
}

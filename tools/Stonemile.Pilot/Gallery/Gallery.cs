namespace Stonemile.Pilot;

/// <summary>One picture: a saved game, and what a player does to get there.</summary>
public sealed record Shot(string Name, Action<SaveStore> Save, Action<GameDriver> Reach)
{
    public string? RemoteConfig { get; init; }

    /// <summary>The running game at the moment of the picture.</summary>
    public GameDriver Stage(Vector2 pixels)
    {
        var game = new GameDriver(new RunOptions { Save = Save, RemoteConfig = RemoteConfig, Pixels = pixels });
        try
        {
            Reach(game);
            return game;
        }
        catch (PilotException failure)
        {
            game.Dispose();
            throw new PilotException($"{Name}: {failure.Message}");
        }
    }
}

/// <summary>The pictures of one area. Every class that implements this is part of the gallery.</summary>
interface IGalleryChapter
{
    IEnumerable<Shot> Shots { get; }
}

public static class Gallery
{
    public static IEnumerable<Shot> Shots => Discovery.All<IGalleryChapter>().SelectMany(chapter => chapter.Shots);
}

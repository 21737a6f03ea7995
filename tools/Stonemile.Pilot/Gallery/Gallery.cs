namespace Stonemile.Pilot;

/// <summary>One picture: a saved game, and what a player does to get there.</summary>
public sealed record Shot(string Name, Action<SaveStore> Save, Action<GameDriver> Reach)
{
    public string? RemoteConfig { get; init; }

    /// <summary>Frames drawn between reaching the screen and taking its picture: trails need the frames before.</summary>
    const int FramesBefore = 6;

    /// <summary>
    /// The running game at the moment of the picture: reached, and then a fifth of a second of frames as the window would have drawn
    /// them, so that a check sees what the picture shows even while the camera or the figures still move.
    /// </summary>
    /// <param name="frame">Draws each of those frames, if there is a window; without one, each frame is still prepared as a painting
    /// would prepare it, so that what is placed by the picture, as a sign kept clear of the interface, moves as the window shows it.</param>
    public GameDriver Stage(Vector2 pixels, Action<GameDriver>? frame = null)
    {
        var game = new GameDriver(new RunOptions { Save = Save, RemoteConfig = RemoteConfig, Pixels = pixels });
        try
        {
            Reach(game);
            for (var each = 0; each < FramesBefore; each++)
            {
                if (frame is null)
                    game.Engine.Screen.PrepareToPaint();
                else
                    frame(game);
                game.Wait(2.0 / GameTime.StepsPerSecond);
            }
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
    /// <summary>The size of the window that the gallery's pictures are taken in, in pixels.</summary>
    public static readonly Vector2 Window = new(1280, 720);

    public static IEnumerable<Shot> Shots => Discovery.All<IGalleryChapter>().SelectMany(chapter => chapter.Shots);

    /// <summary>The screen of that name, staged as the gallery takes its picture.</summary>
    public static GameDriver Stage(string name) => Shots.Single(shot => shot.Name == name).Stage(Window);
}

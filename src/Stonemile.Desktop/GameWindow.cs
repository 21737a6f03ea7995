using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stonemile.Desktop;

/// <summary>What the last picture cost.</summary>
/// <param name="Preparing">The time spent on working out what to draw, apart from the rasteriser.</param>
public readonly record struct FrameCost(TimeSpan Preparing, int DrawCalls, int Triangles);

/// <summary>The native window. It draws an engine's current scene and interface, and changes neither. A process has at most one.</summary>
public sealed class GameWindow : IDisposable
{
    readonly WorldRenderer world;
    readonly UiPainter ui;
    readonly WindowInput input;

    /// <summary>Opens the window; with no display, or no OpenGL 3.3, ends the process with an alert and exit code 1.</summary>
    /// <param name="quality">Unset, it is high unless the rendering is done in software.</param>
    public unsafe GameWindow(Quality? quality, int width = 1280, int height = 720)
    {
        Raylib.SetTraceLogCallback(&OnLog);
        Open(quality ?? Quality.High, width, height);
        // Multisampling is fixed when a window opens, and only an open window can name its renderer.
        if (quality is null && OpenGl.IsSoftwareRenderer)
        {
            Raylib.CloseWindow();
            Open(Quality.Low, width, height);
            OpenGl.DisableMultisampling();
        }
        (world, ui, input) = (new(), new(), new());
    }

    public Quality Quality { get; private set; }
    public FrameCost LastFrame { get; private set; }
    public bool IsMinimized => Raylib.IsWindowMinimized();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool IsClosing => Raylib.WindowShouldClose();

    public void LowerQuality()
    {
        Quality = Quality.Low;
        OpenGl.DisableMultisampling();
    }

    /// <summary>Takes the system's messages to the window, such as a close, without handing input to a screen. A key typed
    /// meanwhile is lost.</summary>
    public void ReadMessages() => Raylib.PollInputEvents();

    /// <summary>Hands the window's size, mouse and keys to a screen.</summary>
    public void ReadInput(Screen screen)
    {
        if (!IsMinimized)
            screen.Pixels = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.Poll(screen);
    }

    /// <summary>Draws and shows a picture, and saves it as a PNG if a path is given.</summary>
    public void Draw(Engine engine, string? screenshotPath = null)
    {
        var (scene, aspect) = (engine.Scenes.Current, engine.Screen.Pixels.X / engine.Screen.Pixels.Y);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new(18, 158, 217, 0));
        var started = Stopwatch.GetTimestamp();
        world.Prepare(scene, aspect);
        var preparing = Stopwatch.GetElapsedTime(started);
        world.Draw(scene.Cameras.View, aspect, Quality);
        ui.Paint(engine.Screen);
        Rlgl.DrawRenderBatchActive();
        LastFrame = new(preparing, world.DrawCalls, world.Triangles);

        if (screenshotPath is not null)
            SaveScreenshot(screenshotPath);
        // Not EndDrawing, which would also take the input events before they have been read.
        Raylib.SwapScreenBuffer();
    }

    /// <summary>On Windows, runs a callback when the player logs off or shuts down, before the system ends the process.</summary>
    public unsafe IDisposable? OnSessionEnd(Action quit) =>
        OperatingSystem.IsWindows() ? new SessionEnd((nint)Raylib.GetWindowHandle(), quit) : null;

    public void Dispose() => Raylib.CloseWindow();

    static void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var picture = Raylib.LoadImageFromScreen();
        bool isSaved = Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
        if (!isSaved)
            throw new IOException($"Could not write {path}.");
    }

    static string? lastSystemError;

    // raylib would crash the process a moment after either of these.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnLog(int level, sbyte* format, sbyte* arguments)
    {
        if (level < (int)TraceLogLevel.Warning)
            return;

        var message = new string(format);
        // Kept to say why, should the window then fail to open; alone it may be harmless.
        if (message.StartsWith("GLFW: Error", StringComparison.Ordinal))
            lastSystemError = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.Contains("Failed to initialize GLFW") || message.Contains("Failed to initialize Window"))
        {
            if (lastSystemError is not null)
                Console.Error.WriteLine(lastSystemError);
            Alert.Show("Stonemile cannot open a window: it needs a display with OpenGL 3.3.");
            Environment.Exit(1);
        }
        if (message.StartsWith("SHADER", StringComparison.Ordinal) && message.Contains("error"))
            Console.Error.WriteLine(Logging.GetLogMessage((nint)format, (nint)arguments));
    }

    // For the title bar and the task bar; a Mac takes the bundle's icon instead.
    static void ShowIcon()
    {
        if (OperatingSystem.IsMacOS())
            return;

        var icon = Raylib.LoadImageFromMemory(".png", Stonemile.Art.AppIcon.Png(64));
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    void Open(Quality quality, int width, int height)
    {
        Quality = quality;
        // A Mac draws a window in points and shows it at twice as many pixels unless asked for all of them. Windows is told by the
        // program's manifest, and then draws the window in its own pixels.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint | (quality == Quality.High
            ? ConfigFlags.Msaa4xHint : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow(width, height, "Stonemile");
        ShowIcon();
        Raylib.SetWindowMinSize(960, 540);
        Raylib.SetExitKey(KeyboardKey.Null);
    }
}

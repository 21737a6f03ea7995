using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Stonemile.Desktop;

/// <summary>
/// Tells the player why the game cannot go on, in a window of its own that waits to be closed, and on standard error. A double-
/// clicked game has no console, so a message only printed there is never seen. Where no window can be shown, only standard error
/// is left. It needs nothing beyond what the system and the game already load: the system's message box on Windows, a plain X11
/// window on Linux and the system's script runner on macOS.
/// </summary>
static class Alert
{
    /// <summary>Leads the title of every alert, so that it can be told from the game's own window.</summary>
    public const string Title = "Stonemile cannot start";

    public static void Show(string message)
    {
        Console.Error.WriteLine(message);
        try
        {
            if (OperatingSystem.IsWindows())
                _ = MessageBoxW(0, message, Title, IconError);
            else if (OperatingSystem.IsMacOS())
                ShowOnMac(message);
            else if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
                X11Alert.Show(message);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or IOException or
            System.ComponentModel.Win32Exception)
        {
            // Standard error has it already.
        }
    }

    const uint IconError = 0x10;

    [DllImport("user32.dll", CharSet = CharSet.Unicode)]
    static extern int MessageBoxW(nint owner, string text, string caption, uint type);

    // The texts go in as arguments, never as part of the script, so that nothing in them is read as code.
    static void ShowOnMac(string message)
    {
        var script = new ProcessStartInfo("/usr/bin/osascript")
        {
            ArgumentList = { "-e", "on run argv", "-e", "display alert (item 1 of argv) message (item 2 of argv) as critical",
                "-e", "end run", Title, message },
            UseShellExecute = false,
        };
        using var process = Process.Start(script);
        process?.WaitForExit();
    }
}

/// <summary>A small X11 window with the message, closed by a key, a click or the window's close button.</summary>
static class X11Alert
{
    const int Width = 560, LineHeight = 18, Margin = 20, CharactersPerLine = 80;
    const long ExposureMask = 1 << 15, KeyPressMask = 1 << 0, ButtonPressMask = 1 << 2;
    const int KeyPress = 2, ButtonPress = 4, Expose = 12, ClientMessage = 33;

    public static unsafe void Show(string message)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
            return;

        try
        {
            string[] lines = [.. Wrap(message), "", "Press any key or click to close."];
            var screen = XDefaultScreen(display);
            var (black, white) = (XBlackPixel(display, screen), XWhitePixel(display, screen));
            var window = XCreateSimpleWindow(display, XRootWindow(display, screen), 200, 200, Width,
                (uint)(2 * Margin + lines.Length * LineHeight), 1, black, white);
            XStoreName(display, window, Alert.Title);
            var closing = XInternAtom(display, "WM_DELETE_WINDOW", false);
            XSetWMProtocols(display, window, &closing, 1);
            XSelectInput(display, window, ExposureMask | KeyPressMask | ButtonPressMask);
            XMapRaised(display, window);
            var pen = XDefaultGC(display, screen);

            var xEvent = stackalloc long[24];
            for (var isOpen = true; isOpen;)
            {
                XNextEvent(display, xEvent);
                switch (*(int*)xEvent)
                {
                    case Expose:
                        for (var i = 0; i < lines.Length; i++)
                        {
                            var text = Encoding.Latin1.GetBytes(lines[i]);
                            XDrawString(display, window, pen, Margin, Margin + (i + 1) * LineHeight - 4, text, text.Length);
                        }
                        break;
                    case KeyPress or ButtonPress or ClientMessage:
                        isOpen = false;
                        break;
                }
            }
            XDestroyWindow(display, window);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static IEnumerable<string> Wrap(string message)
    {
        var line = new StringBuilder();
        foreach (var word in message.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > CharactersPerLine)
            {
                yield return line.ToString();
                line.Clear();
            }
            line.Append(line.Length > 0 ? " " : "").Append(word);
        }
        yield return line.ToString();
    }

    const string X11 = "libX11.so.6";

    [DllImport(X11)] static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
    [DllImport(X11)] static extern int XDefaultScreen(nint display);
    [DllImport(X11)] static extern nint XRootWindow(nint display, int screen);
    [DllImport(X11)] static extern nint XBlackPixel(nint display, int screen);
    [DllImport(X11)] static extern nint XWhitePixel(nint display, int screen);
    [DllImport(X11)] static extern nint XDefaultGC(nint display, int screen);

    [DllImport(X11)]
    static extern nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint border,
        nint borderColour, nint background);

    [DllImport(X11)] static extern int XStoreName(nint display, nint window, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport(X11)] static extern nint XInternAtom(nint display, string name, bool onlyIfExists);
    [DllImport(X11)] static extern unsafe int XSetWMProtocols(nint display, nint window, nint* protocols, int count);
    [DllImport(X11)] static extern int XSelectInput(nint display, nint window, long mask);
    [DllImport(X11)] static extern int XMapRaised(nint display, nint window);
    [DllImport(X11)] static extern unsafe int XNextEvent(nint display, long* xEvent);
    [DllImport(X11)] static extern int XDrawString(nint display, nint window, nint gc, int x, int y, byte[] text, int length);
    [DllImport(X11)] static extern int XDestroyWindow(nint display, nint window);
}

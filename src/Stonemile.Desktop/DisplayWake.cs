using System.Runtime.InteropServices;

namespace Stonemile.Desktop;

/// <summary>
/// Keeps the display from dimming and going to sleep while the game asks for it and its window is not minimised. Under X11 the
/// screen saver's timer is started again every half minute; on Windows the system is told that the display is in use.
/// </summary>
sealed class DisplayWake
{
    const double NudgeSeconds = 30;
    const uint Continuous = 0x80000000, DisplayRequired = 0x2;

    readonly nint display = OperatingSystem.IsLinux() && Environment.Is64BitProcess ? OpenGl.XDisplay : 0;
    double lastNudge = double.NegativeInfinity;
    bool isHeld;

    public void Update(bool isWanted, double now)
    {
        if (OperatingSystem.IsWindows())
        {
            if (isWanted != isHeld)
                SetThreadExecutionState(isWanted ? Continuous | DisplayRequired : Continuous);
        }
        else if (isWanted && display != 0 && now - lastNudge >= NudgeSeconds)
        {
            lastNudge = now;
            XResetScreenSaver(display);
            XFlush(display);
        }
        isHeld = isWanted;
    }

    [DllImport("kernel32.dll")]
    static extern uint SetThreadExecutionState(uint flags);

    [DllImport("libX11.so.6")]
    static extern int XResetScreenSaver(nint display);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);
}

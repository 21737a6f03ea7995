using System.Runtime.InteropServices;

namespace Stonemile.Desktop;

/// <summary>
/// Keeps the display from dimming and going to sleep while the game asks for it and its window is not minimised. Under X11 the
/// screen saver's timer is started again every half minute; on Windows the system is told that the display is in use; on macOS
/// the game holds a power assertion, as a video player does.
/// </summary>
sealed class DisplayWake
{
    const double NudgeSeconds = 30;
    const uint Continuous = 0x80000000, DisplayRequired = 0x2;

    readonly nint display = OperatingSystem.IsLinux() && Environment.Is64BitProcess ? OpenGl.XDisplay : 0;
    double lastNudge = double.NegativeInfinity;
    bool isHeld;
    uint macAssertion;

    public void Update(bool isWanted, double now)
    {
        if (OperatingSystem.IsWindows())
        {
            if (isWanted != isHeld)
                SetThreadExecutionState(isWanted ? Continuous | DisplayRequired : Continuous);
        }
        else if (OperatingSystem.IsMacOS())
        {
            if (isWanted != isHeld)
                HoldOnMac(isWanted);
        }
        else if (isWanted && display != 0 && now - lastNudge >= NudgeSeconds)
        {
            lastNudge = now;
            XResetScreenSaver(display);
            XFlush(display);
        }
        isHeld = isWanted;
    }

    void HoldOnMac(bool isWanted)
    {
        if (!isWanted)
        {
            if (macAssertion != 0)
                IOPMAssertionRelease(macAssertion);
            macAssertion = 0;
            return;
        }
        var (type, reason) = (Text("PreventUserIdleDisplaySleep"), Text("Stonemile is being played"));
        if (IOPMAssertionCreateWithName(type, AssertionOn, reason, out var id) == 0)
            macAssertion = id;
        CFRelease(type);
        CFRelease(reason);
    }

    const uint AssertionOn = 255, Utf8 = 0x08000100;

    static nint Text(string text) => CFStringCreateWithCString(0, text, Utf8);

    [DllImport("kernel32.dll")]
    static extern uint SetThreadExecutionState(uint flags);

    [DllImport("libX11.so.6")]
    static extern int XResetScreenSaver(nint display);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    const string IOKit = "/System/Library/Frameworks/IOKit.framework/IOKit";
    const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    [DllImport(IOKit)]
    static extern int IOPMAssertionCreateWithName(nint type, uint level, nint name, out uint id);

    [DllImport(IOKit)]
    static extern int IOPMAssertionRelease(uint id);

    [DllImport(CoreFoundation)]
    static extern nint CFStringCreateWithCString(nint allocator, [MarshalAs(UnmanagedType.LPUTF8Str)] string text, uint encoding);

    [DllImport(CoreFoundation)]
    static extern void CFRelease(nint value);
}

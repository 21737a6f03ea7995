using System.Runtime.InteropServices;

namespace Stonemile.Desktop;

/// <summary>
/// raylib keeps only the latest state of a mouse button, so a click that begins and ends within one slow frame is lost. Under
/// X11, where software rendering makes such frames common, this reads the waiting button events before raylib takes them.
/// </summary>
sealed unsafe class XButtonQueue
{
    const int ButtonPress = 4, ButtonRelease = 5, LeftButton = 1, EventSize = 192;

    readonly nint display = OperatingSystem.IsLinux() && Environment.Is64BitProcess ? OpenGl.XDisplay : 0;
    readonly List<(Vector2 Pixel, bool IsDown)> found = [];

    /// <summary>The presses and releases of the left button that are waiting, oldest first. They stay in the queue.</summary>
    public List<(Vector2 Pixel, bool IsDown)> Peek()
    {
        found.Clear();
        if (display == 0)
            return found;

        var self = GCHandle.Alloc(this);
        var unused = stackalloc byte[EventSize];
        XCheckIfEvent(display, unused, &Note, GCHandle.ToIntPtr(self));
        self.Free();
        return found;
    }

    [UnmanagedCallersOnly]
    static int Note(nint display, ButtonEvent* happening, nint self)
    {
        if (happening->Type is ButtonPress or ButtonRelease && happening->Button == LeftButton)
            ((XButtonQueue)GCHandle.FromIntPtr(self).Target!).found.Add((new(happening->X, happening->Y), happening->Type == ButtonPress));
        return 0;
    }

    [DllImport("libX11.so.6")]
    static extern int XCheckIfEvent(nint display, void* taken, delegate* unmanaged<nint, ButtonEvent*, nint, int> shouldTake,
        nint argument);

    [StructLayout(LayoutKind.Explicit)]
    struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}

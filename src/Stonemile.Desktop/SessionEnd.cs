using System.Runtime.InteropServices;

namespace Stonemile.Desktop;

/// <summary>
/// At log-off and shutdown, Windows ends a program without a console as soon as its window has answered that the session ends;
/// neither a signal nor the window's close comes first. This runs a callback, on the window's thread, before that answer.
/// </summary>
sealed unsafe class SessionEnd : IDisposable
{
    const int WindowProcedure = -4;
    const uint EndSession = 0x16;
    const string Property = "Stonemile.SessionEnd";

    readonly nint window, previous;
    readonly Action onEnd;
    GCHandle self;

    public SessionEnd(nint window, Action onEnd)
    {
        (this.window, this.onEnd) = (window, onEnd);
        self = GCHandle.Alloc(this);
        SetPropW(window, Property, GCHandle.ToIntPtr(self));
        previous = SetWindowLongPtrW(window, WindowProcedure, (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&Procedure);
    }

    public void Dispose()
    {
        if (!self.IsAllocated)
            return;

        SetWindowLongPtrW(window, WindowProcedure, previous);
        RemovePropW(window, Property);
        self.Free();
    }

    [UnmanagedCallersOnly]
    static nint Procedure(nint window, uint message, nint wParam, nint lParam)
    {
        var handle = GetPropW(window, Property);
        if (handle == 0 || GCHandle.FromIntPtr(handle).Target is not SessionEnd session)
            return DefWindowProcW(window, message, wParam, lParam);

        // A nonzero wParam says that the session really ends; zero, that another program has refused.
        if (message == EndSession && wParam != 0)
        {
            try
            {
                session.onEnd();
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"Could not save at the end of the session: {exception.Message}");
            }
        }
        return CallWindowProcW(session.previous, window, message, wParam, lParam);
    }

    [DllImport("user32.dll")]
    static extern nint SetWindowLongPtrW(nint window, int index, nint value);

    [DllImport("user32.dll")]
    static extern nint CallWindowProcW(nint procedure, nint window, uint message, nint wParam, nint lParam);

    [DllImport("user32.dll")]
    static extern nint DefWindowProcW(nint window, uint message, nint wParam, nint lParam);

    [DllImport("user32.dll", CharSet = CharSet.Unicode)]
    static extern bool SetPropW(nint window, string name, nint data);

    [DllImport("user32.dll", CharSet = CharSet.Unicode)]
    static extern nint GetPropW(nint window, string name);

    [DllImport("user32.dll", CharSet = CharSet.Unicode)]
    static extern nint RemovePropW(nint window, string name);
}

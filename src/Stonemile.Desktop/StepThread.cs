using System.Runtime.ExceptionServices;

namespace Stonemile.Desktop;

/// <summary>
/// Runs the game's steps on a thread of their own, one piece of work at a time, while the window's thread waits for it. The
/// window's messages can only be read on its own thread, so this is what lets a close be answered while a step is slow or never
/// ends. Nothing else runs while the work does, so the engine is only ever used by one thread at a time.
/// </summary>
sealed class StepThread
{
    readonly SemaphoreSlim started = new(0), finished = new(0);
    Action? work;
    ExceptionDispatchInfo? fault;
    volatile bool isBusy;

    public StepThread() =>
        // A step may go as deep as the window's thread would let it.
        new Thread(Serve, maxStackSize: 16 << 20) { IsBackground = true, Name = "steps" }.Start();

    /// <summary>Whether work is under way; while it is, the engine is not to be used anywhere else.</summary>
    public bool IsBusy => isBusy;

    /// <summary>Runs the work on the thread and waits for it to end, calling <paramref name="meanwhile"/> after each
    /// <paramref name="patience"/> that it takes. What the work throws is thrown here.</summary>
    public void Run(Action work, TimeSpan patience, Action meanwhile)
    {
        (this.work, isBusy) = (work, true);
        started.Release();
        while (!finished.Wait(patience))
            meanwhile();
        isBusy = false;
        if (Interlocked.Exchange(ref fault, null) is { } thrown)
            thrown.Throw();
    }

    void Serve()
    {
        while (true)
        {
            started.Wait();
            try
            {
                work!();
            }
            catch (Exception exception)
            {
                fault = ExceptionDispatchInfo.Capture(exception);
            }
            finished.Release();
        }
    }
}

using System.Runtime.InteropServices;

namespace Stonemile.Platform;

public sealed class FolderInUseException(string folder) : Exception($"Another game is already running on {folder}.");

/// <summary>
/// Keeps a second app out of a data folder. The system lets go of it when the process ends, however it ends. On Windows the lock is
/// the open file <c>lock</c>, which cannot be deleted while it is open; elsewhere it is the folder itself, since a locked file could
/// be deleted under a running game and a second one would then lock a new file of the same name.
/// </summary>
public static class FolderLock
{
    /// <summary>None when the folder cannot be written: the game then runs unlocked, and its store reports the trouble.</summary>
    /// <exception cref="FolderInUseException">Another app holds the folder, and still does a second later.</exception>
    public static IDisposable? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // A game that has just ended may still be letting go of the folder, and a program that another starts may hold a copy of
        // the lock for a moment before it runs: the folder is asked for again for a while before it counts as another game's.
        for (var tries = 1; ; tries++)
        {
            try
            {
                return OperatingSystem.IsWindows() ? TakeFile(folder) : TakeFolder(folder);
            }
            catch (FolderInUseException) when (tries < Tries)
            {
                Thread.Sleep(BetweenTries);
            }
        }
    }

    const int Tries = 20;
    static readonly TimeSpan BetweenTries = TimeSpan.FromMilliseconds(50);

    static FileStream? TakeFile(string folder)
    {
        var path = Path.Combine(folder, "lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new FolderInUseException(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static Descriptor? TakeFolder(string folder)
    {
        // The descriptor is not handed down to programs that the game starts, which would otherwise hold the lock after it ends.
        var closeOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        var handle = new Descriptor(open(folder, closeOnExec));
        if (handle.IsInvalid)
            return null;
        if (flock(handle, LockExclusive | LockNonBlocking) == 0)
            return handle;

        var error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        // The system's word for "would block", 11 on Linux and 35 on macOS; any other refusal leaves the game unlocked.
        return error == (OperatingSystem.IsMacOS() ? 35 : 11) ? throw new FolderInUseException(folder) : null;
    }

    const int LockExclusive = 2, LockNonBlocking = 4;

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(Descriptor descriptor, int operation);

    [DllImport("libc")]
    static extern int close(nint descriptor);

    /// <summary>An open file descriptor; unlike a file handle, 0 is a valid one.</summary>
    sealed class Descriptor : SafeHandle
    {
        public Descriptor() : base(-1, ownsHandle: true) { }

        public Descriptor(int descriptor) : this() => SetHandle(descriptor);

        public override bool IsInvalid => handle < 0;

        protected override bool ReleaseHandle() => close(handle) == 0;
    }
}

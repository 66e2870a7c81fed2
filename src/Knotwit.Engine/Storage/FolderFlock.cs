using System.Runtime.InteropServices;

namespace Knotwit.Engine;

/// <summary>An exclusive flock on a folder itself (Unix): the folder is opened read-only and locked, and the lock
/// lives as long as that descriptor. .NET opens no folder as a file, so libc is called directly.</summary>
internal sealed class FolderFlock : IDisposable
{
    private int m_Fd;

    private FolderFlock(int fd) => m_Fd = fd;

    public enum Result
    {
        Locked,
        HeldElsewhere,
        /// <summary>The folder may not be opened (no read right); the caller locks some other way.</summary>
        CannotOpen,
    }

    public static Result TryLock(string folder, out FolderFlock? held, out string? problem)
    {
        held = null;
        problem = null;
        // Close-on-exec, so a program the game starts (a file manager) never keeps the lock after the game ends.
        var fd = open(folder, ORdOnly | CloseOnExec);
        if (fd < 0)
        {
            problem = $"the folder cannot be opened (errno {Marshal.GetLastPInvokeError()})";
            return Result.CannotOpen;
        }
        if (flock(fd, LockExclusive | LockNonBlocking) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            close(fd);
            var elsewhere = errno == (OperatingSystem.IsMacOS() ? 35 : 11);
            problem = elsewhere ? "another process holds the folder" : $"the folder cannot be locked (errno {errno})";
            return elsewhere ? Result.HeldElsewhere : Result.CannotOpen;
        }
        held = new FolderFlock(fd);
        return Result.Locked;
    }

    public void Dispose()
    {
        var fd = Interlocked.Exchange(ref m_Fd, -1);
        if (fd >= 0) close(fd);
    }

    private const int ORdOnly = 0;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}

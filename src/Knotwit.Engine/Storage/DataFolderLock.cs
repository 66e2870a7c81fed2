namespace Knotwit.Engine;

/// <summary>
/// One game per data folder: an exclusive operating-system lock on a file in the folder, held for the life of
/// the process. Two copies on one folder would each write their whole state over the other's and lose paid
/// purchases, so the second one must not start. The system drops the lock when the process ends in any way,
/// kill -9 included, so a crash never leaves the folder locked. The file itself stays: removing it on exit would
/// let a third copy lock a new file while the second still waits on the old one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "knotwit.lock";

    private readonly FileStream m_File;

    private DataFolderLock(FileStream file) => m_File = file;

    public enum Outcome
    {
        Acquired,
        /// <summary>Another process holds the folder.</summary>
        HeldElsewhere,
        /// <summary>The lock file cannot be made (a read-only or missing disk): nothing can be saved there
        /// either, so no second copy can overwrite anything; the game runs on without the lock.</summary>
        Unavailable,
    }

    /// <summary>Takes the lock on <paramref name="folder"/> (created if missing). Never throws for what the disk does.</summary>
    public static Outcome TryAcquire(string folder, out DataFolderLock? held, out string? problem)
    {
        held = null;
        problem = null;
        var path = Path.Join(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows; both end with the process.
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return Outcome.Acquired;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            problem = e.Message;
            return Outcome.HeldElsewhere;
        }
        catch (Exception e) when (DurableFile.IsStorageFailure(e))
        {
            problem = e.Message;
            return Outcome.Unavailable;
        }
    }

    // A refused flock carries its errno on Unix (EWOULDBLOCK: 11 on Linux, 35 on macOS); Windows reports
    // ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33
        : OperatingSystem.IsMacOS() ? e.HResult == 35
        : e.HResult == 11;

    public void Dispose() => m_File.Dispose();
}

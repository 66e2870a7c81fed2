namespace Knotwit.Engine;

/// <summary>
/// One game per data folder, held for the life of the process. Two copies on one folder would each write their
/// whole state over the other's and lose paid purchases, so the second one must not start. On Unix the folder
/// itself is opened and flock'ed: nothing inside it (a lock file deleted, swapped for a directory or a link, made
/// read-only or left by another user) can take that lock away. Elsewhere, or where the folder may not be opened,
/// an exclusive lock on <see cref="FileName"/> is used, made afresh when the one there is not a plain file the game
/// can open. The system drops either lock when the process ends in any way, kill -9 included.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "knotwit.lock";

    private readonly IDisposable m_Held;

    private DataFolderLock(IDisposable held) => m_Held = held;

    public enum Outcome
    {
        Acquired,
        /// <summary>Another process holds the folder.</summary>
        HeldElsewhere,
        /// <summary>Nothing can be written in the folder at all (a read-only or missing disk), so no second copy
        /// can overwrite anything; the game runs on without the lock.</summary>
        Unavailable,
    }

    /// <summary>Takes the lock on <paramref name="folder"/> (created if missing). Never throws for what the disk does.</summary>
    public static Outcome TryAcquire(string folder, out DataFolderLock? held, out string? problem)
    {
        held = null;
        problem = null;
        folder = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (DurableFile.IsStorageFailure(e))
        {
            problem = e.Message;
            return Outcome.Unavailable;
        }

        if (!OperatingSystem.IsWindows())
        {
            switch (FolderFlock.TryLock(folder, out var flock, out problem))
            {
                case FolderFlock.Result.Locked:
                    held = new DataFolderLock(flock!);
                    return Outcome.Acquired;
                case FolderFlock.Result.HeldElsewhere:
                    return Outcome.HeldElsewhere;
            }
            // The folder cannot be opened for reading (its rights allow only writing): the lock file stands in.
        }

        return TryLockFile(folder, out held, ref problem);
    }

    private static Outcome TryLockFile(string folder, out DataFolderLock? held, ref string? problem)
    {
        held = null;
        var path = Path.Join(folder, FileName);
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                if (IsPlainFile(path))
                {
                    // FileShare.None is a sharing lock on Windows and an exclusive flock on Unix.
                    held = new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
                    return Outcome.Acquired;
                }
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                problem = e.Message;
                return Outcome.HeldElsewhere;
            }
            catch (Exception e) when (DurableFile.IsStorageFailure(e))
            {
                // Not a file the game can use (read-only, another user's): replaced below.
            }

            // A fresh file of the game's own, locked before it takes the name, so no copy ever finds it unlocked.
            // What held the name goes first: a file or a link is unlinked (never what a link points to), a
            // directory is moved aside.
            var fresh = Path.Join(folder, "." + FileName + "-" + Guid.NewGuid().ToString("N"));
            FileStream? stream = null;
            try
            {
                stream = new FileStream(fresh, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
                var there = new FileInfo(path);
                if (there.Attributes is var a && (int)a != -1 && a.HasFlag(FileAttributes.Directory) && there.LinkTarget is null)
                {
                    Directory.Move(path, path + ".unusable-" + Guid.NewGuid().ToString("N")[..8]);
                }
                else if (there.Exists || there.LinkTarget is not null)
                {
                    // Read-only stops a delete on Windows only; on Unix this would change a link's target.
                    if (OperatingSystem.IsWindows() && there.LinkTarget is null) there.Attributes = FileAttributes.Normal;
                    File.Delete(path);
                }
                File.Move(fresh, path, overwrite: false);
                held = new DataFolderLock(stream);
                return Outcome.Acquired;
            }
            catch (Exception e) when (DurableFile.IsStorageFailure(e))
            {
                stream?.Dispose();
                try { File.Delete(fresh); }
                catch (Exception cleanup) when (DurableFile.IsStorageFailure(cleanup)) { }
                // Another copy put its own file there first: that one is looked at again.
                if (attempt == 0 && File.Exists(path)) continue;
                problem = e.Message;
                return Outcome.Unavailable;
            }
        }
    }

    private static bool IsPlainFile(string path)
    {
        var info = new FileInfo(path);
        return info.Exists && info.LinkTarget is null;
    }

    // A refused flock carries its errno on Unix (EWOULDBLOCK: 11 on Linux, 35 on macOS); Windows reports
    // ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33
        : OperatingSystem.IsMacOS() ? e.HResult == 35
        : e.HResult == 11;

    public void Dispose() => m_Held.Dispose();
}

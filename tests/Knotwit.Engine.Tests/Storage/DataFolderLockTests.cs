/*
 * Checks that only one holder at a time can own a data folder, through the three outcomes of
 * DataFolderLock.TryAcquire: acquired, held elsewhere and unavailable. The first class covers
 * plain use; the second plants odd things at the lock file's path, deletes the file during a hold
 * and lets another process hold the folder. An acquired lock lasts until it is disposed, so each
 * test disposes one before it expects the folder to be free.
 */
namespace Knotwit.Engine.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        using var temp = new TempFolder();
        // Not created here, so TryAcquire has to make the folder itself.
        string folder = Path.Join(temp.Path, "data");

        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(folder, out var first, out _));
        // The second try comes from the same process, so the lock must also exclude its own
        // process.
        Assert.Equal(DataFolderLock.Outcome.HeldElsewhere, DataFolderLock.TryAcquire(folder, out var second, out var problem));
        Assert.Null(second);
        Assert.NotNull(problem);

        first!.Dispose();
        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(folder, out var third, out _));
        third!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_no_reason_to_refuse_the_game()
    {
        using var temp = new TempFolder();
        string notAFolder = Path.Join(temp.Path, "file");
        // A plain file stands where a parent folder is needed, so nothing can be created below it.
        // The outcome differs from HeldElsewhere, which lets a caller go on without a lock.
        File.WriteAllText(notAFolder, "");

        Assert.Equal(DataFolderLock.Outcome.Unavailable, DataFolderLock.TryAcquire(Path.Join(notAFolder, "data"), out var held, out var problem));
        Assert.Null(held);
        Assert.NotNull(problem);
    }
}

/// <summary>Whatever is done to the lock file, a second copy on the folder is refused.</summary>
public class DataFolderLockSideStepTests
{
    public static TheoryData<string> LockFiles => new() { "a directory", "a link to a directory", "a dangling link", "a read-only file", "a file of mode 000", "a link to a file outside" };

    /// <summary>
    /// Puts one obstacle at lockPath, which must not exist yet. Only the link cases use outside,
    /// and the default case makes both permission variants.
    /// </summary>
    private static void Plant(string what, string lockPath, string outside)
    {
        switch (what)
        {
            case "a directory":
                Directory.CreateDirectory(lockPath);
                // Content keeps the directory from being removed by a plain, non-recursive delete.
                File.WriteAllText(Path.Join(lockPath, "inside"), "x");
                break;
            case "a link to a directory":
                Directory.CreateDirectory(outside);
                Directory.CreateSymbolicLink(lockPath, outside);
                break;
            case "a dangling link":
                // The target is left missing, so opening the lock file through the link would
                // create a file outside the folder.
                File.CreateSymbolicLink(lockPath, outside);
                break;
            case "a link to a file outside":
                File.WriteAllText(outside, "another program's file");
                File.CreateSymbolicLink(lockPath, outside);
                break;
            default:
                File.WriteAllText(lockPath, "");
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(lockPath, what == "a read-only file" ? UnixFileMode.UserRead : UnixFileMode.None);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(LockFiles))]
    public void A_second_copy_is_refused_whatever_sits_at_the_lock_file(string what)
    {
        // Returns early on Windows, where the test passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        string folder = Directory.CreateDirectory(Path.Join(temp.Path, "data")).FullName;
        string outside = Path.Join(temp.Path, "outside");
        Plant(what, Path.Join(folder, DataFolderLock.FileName), outside);
        // Null when no file is there, as with the dangling link; the last check then proves that
        // none was created.
        var before = File.Exists(outside) ? File.ReadAllText(outside) : null;

        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(folder, out var first, out _));
        Assert.Equal(DataFolderLock.Outcome.HeldElsewhere, DataFolderLock.TryAcquire(folder, out var second, out _));
        Assert.Null(second);
        first!.Dispose();

        // Nothing outside the folder was made or changed.
        Assert.Equal(before, File.Exists(outside) ? File.ReadAllText(outside) : null);
    }

    [Fact]
    public void Deleting_the_lock_file_while_a_copy_plays_does_not_let_a_second_one_start()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        string folder = Path.Join(temp.Path, "data");
        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(folder, out var first, out _));
        // On Unix an open file can be deleted, and a new one under the same name is a different
        // file. A lock resting on the file alone would then let a second copy in.
        foreach (var file in Directory.GetFileSystemEntries(folder)) File.Delete(file);

        Assert.Equal(DataFolderLock.Outcome.HeldElsewhere, DataFolderLock.TryAcquire(folder, out _, out _));
        first!.Dispose();
    }

    [Fact]
    public void A_second_process_is_refused_and_a_killed_holder_leaves_the_folder_free()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        string folder = Directory.CreateDirectory(Path.Join(temp.Path, "data")).FullName;
        // flock(1) holds the folder itself, as another copy of the game would.
        using var holder = System.Diagnostics.Process.Start("flock", ["-x", folder, "sleep", "30"]);
        try
        {
            // The flock process needs a moment to start, so early tries may still acquire the
            // folder.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            DataFolderLock.Outcome outcome;
            do
            {
                outcome = DataFolderLock.TryAcquire(folder, out var held, out _);
                // Let go at once, or this test's own lock would keep flock waiting and the loop
                // could never see it hold the folder.
                held?.Dispose();
                if (outcome == DataFolderLock.Outcome.HeldElsewhere) break;
                Thread.Sleep(20);
            }
            while (DateTime.UtcNow < deadline);
            Assert.Equal(DataFolderLock.Outcome.HeldElsewhere, outcome);
        }
        finally
        {
            // The sleep started by flock inherits the open lock, so killing flock alone would
            // leave the folder held.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }
        // The system lets go of a killed holder's lock (its last process may take a moment to go).
        var until = DateTime.UtcNow.AddSeconds(10);
        DataFolderLock? after;
        while (DataFolderLock.TryAcquire(folder, out after, out _) != DataFolderLock.Outcome.Acquired && DateTime.UtcNow < until) Thread.Sleep(20);
        // A refused try leaves after null, so running out of time fails here.
        Assert.NotNull(after);
        after.Dispose();
    }
}

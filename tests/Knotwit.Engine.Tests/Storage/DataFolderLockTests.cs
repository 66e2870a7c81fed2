/*
 * Checks the three outcomes of trying to lock a data folder, and that a lock comes back only on
 * success while a problem is reported otherwise.
 */
namespace Knotwit.Engine.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        using var temp = new TempFolder();
        string folder = Path.Join(temp.Path, "data");

        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(folder, out var first, out _));
        // The second try comes from the same process, so the lock must also refuse its own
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
        File.WriteAllText(notAFolder, "");

        // A path below a regular file can never become a folder, whatever rights the user has.
        Assert.Equal(DataFolderLock.Outcome.Unavailable, DataFolderLock.TryAcquire(Path.Join(notAFolder, "data"), out var held, out var problem));
        Assert.Null(held);
        Assert.NotNull(problem);
    }
}

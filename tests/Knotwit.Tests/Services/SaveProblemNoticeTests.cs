/*
 * Follows the notice strip that tells the player about trouble with saved progress, using real
 * files and a disk that can be made full or unreadable. A failing save keeps its notice up until
 * saving works, while damage found at the start is told once and fades after a set time. The tests
 * read the strip's text through Notice and also check the file on disk, so that the message and
 * what happened to the data agree.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Tests.Support;
using Knotwit.UI;
using Microsoft.Extensions.Logging.Abstractions;

namespace Knotwit.Tests.Services;

public sealed class SaveProblemNoticeTests : IDisposable
{
    /// <summary>
    /// The name is only chosen here. Tests that need a file in place beforehand create the folder
    /// themselves, and Dispose allows for a folder that does not exist.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "knotwit-notice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, true);
    }

    /// <summary>
    /// Null means that no strip is shown, which the tests use as the sign that all is well.
    /// </summary>
    private static string? Notice(ServiceWorld run) => run.World.Find("SaveProblemText")?.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void A_failing_disk_shows_a_notice_that_takes_no_touches_and_goes_once_saving_works()
    {
        var disk = new FillableDisk();
        using var run = new ServiceWorld(folder: m_Folder, prefs: PreferenceStore.Open(m_Folder, NullLogger.Instance, disk));
        run.Load(SceneNames.Start);
        run.Seconds(0.7f);
        // Checked before the disk fills up, so the notice seen later can only come from the failed
        // save.
        Assert.Null(Notice(run));

        disk.Full = true;
        // Changing a value gives the store something to save, which then fails on the full disk.
        run.Prefs.SetInt("PlayerLastLevel", 3);
        run.Frames(2);
        Assert.Equal(PreferenceStore.SaveFailingNotice("the disk is full"), Notice(run));

        // Play goes on under it, and it stays across screens while the disk is full.
        run.Tap("Load_LevelListScene");
        run.Frames(2);
        Assert.Equal(SceneNames.LevelList, run.World.ActiveSceneName);
        Assert.Equal(PreferenceStore.SaveFailingNotice("the disk is full"), Notice(run));

        // The top of the back button lies under the strip; a tap there still reaches it.
        run.Seconds(0.7f);
        // The tap is made by position and not by name, so it has to pass through the strip as a
        // player's touch would.
        run.Host.Tap(new System.Numerics.Vector2(-290, 610));
        run.Seconds(1f);
        Assert.Equal(SceneNames.Start, run.World.ActiveSceneName);

        disk.Full = false;
        // Saving at once spares the test the wait for the store's next attempt.
        run.Prefs.SaveNow();
        run.Frames(1);
        Assert.Null(Notice(run));
        // The value set while the disk was full was kept in memory and reaches the file now.
        Assert.Contains("\"PlayerLastLevel\": 3", File.ReadAllText(Path.Combine(m_Folder, "prefs.json")));
    }

    [Fact]
    public void Saved_progress_that_may_not_be_read_is_named_from_the_first_screen()
    {
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(Path.Combine(m_Folder, "prefs.json"), "{\"ints\":{\"coin\":900}}");
        var disk = new FillableDisk { Unreadable = "prefs.json" };
        using var run = new ServiceWorld(folder: m_Folder, prefs: PreferenceStore.Open(m_Folder, NullLogger.Instance, disk));
        run.Load(SceneNames.Start);
        run.Frames(1);
        Assert.Equal(PreferenceStore.UnreadableNotice, Notice(run));
        // The stored 900 coins must still be there: progress that could not be read may not be
        // overwritten with a fresh start.
        Assert.Equal("{\"ints\":{\"coin\":900}}", File.ReadAllText(Path.Combine(m_Folder, "prefs.json")));
    }

    [Fact]
    public void The_strip_names_the_real_cause_of_a_failing_save()
    {
        // A folder that bears the file's name makes the save fail on a real file system, without
        // the simulated disk. The call creates the parent folder as well.
        Directory.CreateDirectory(Path.Combine(m_Folder, "prefs.json"));
        using var run = new ServiceWorld(folder: m_Folder, prefs: PreferenceStore.Open(m_Folder, NullLogger.Instance));
        run.Load(SceneNames.Start);
        run.Prefs.SetInt("coin", 60);
        run.Frames(2);
        Assert.Equal("Progress can’t be saved: prefs.json is a folder, not a file. The game keeps trying.", Notice(run));
    }

    [Fact]
    public void Damaged_progress_is_told_once_with_the_copy_kept_and_what_was_recovered()
    {
        Directory.CreateDirectory(m_Folder);
        // The coin value is a number and can be recovered, but "x" is no integer, so the notice
        // below counts 1 readable value.
        File.WriteAllText(Path.Combine(m_Folder, "prefs.json"), "{\"ints\":{\"coin\":900,\"PlayerLastLevel\":\"x\"}}");
        using (var run = new ServiceWorld(folder: m_Folder, prefs: PreferenceStore.Open(m_Folder, NullLogger.Instance)))
        {
            run.Load(SceneNames.Start);
            run.Frames(1);
            // The copy's name varies, so it is looked up by pattern, and Single also proves that
            // just one copy was made.
            var copy = Path.GetFileName(Assert.Single(Directory.GetFiles(m_Folder, "prefs.corrupt-*.json")));
            Assert.Equal($"Saved progress was damaged; a copy was kept as {copy} and its 1 readable values were recovered.", Notice(run));
            Assert.Equal(900, run.Coins);

            // It goes by itself, and play was never held up by it.
            run.Seconds((float)SaveProblemNotice.ToldSeconds + 1);
            Assert.Null(Notice(run));
        }

        // The next start has nothing to tell.
        using var next = new ServiceWorld(folder: m_Folder, prefs: PreferenceStore.Open(m_Folder, NullLogger.Instance));
        next.Load(SceneNames.Start);
        next.Frames(1);
        Assert.Null(Notice(next));
    }
}

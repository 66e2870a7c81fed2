/*
 * Covers how PreferenceStore saves, reloads, survives a crash and copes with a failing disk.
 * Values set on a store stay in memory until FlushIfDirty or SaveNow writes prefs.json, so the
 * tests prove a save by opening a second store on the same folder or on the fake disk after
 * Restart. A real folder shows the actual files and bytes, while FakeStoreFileSystem can stop a
 * save at a chosen point or refuse writes. The helpers at the top are shared with the damage
 * tests, and retry tests bring a movable clock of their own.
 */
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Knotwit.Engine.Tests.Storage;

public partial class PreferenceStoreFileTests
{
    private static readonly DateTime Now = new(2026, 12, 23, 10, 30, 15);
    /// <summary>
    /// Has to agree with Now: 10:30:15 on 23 December 2026 becomes 20261223-103015.
    /// </summary>
    private const string CorruptName = "prefs.corrupt-20261223-103015.json";

    /// <summary>
    /// The clock is fixed at Now, which makes corrupt names predictable but means a retry pause
    /// cannot run out.
    /// </summary>
    private static PreferenceStore Open(FakeStoreFileSystem disk, ListLogger? logger = null) =>
        PreferenceStore.Open(FakeStoreFileSystem.Folder, logger ?? new ListLogger(), disk, new FixedClock(Now));

    /// <summary>
    /// Comparing bits tells -0f from 0f, which compare as equal, and also checks the exact NaN
    /// pattern.
    /// </summary>
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    // ---- saving and loading ----

    [Fact]
    public void Values_survive_a_save_and_a_reopen_of_a_real_folder()
    {
        using var temp = new TempFolder();
        // None of these three levels exists, so the open has to create the whole path.
        string folder = Path.Join(temp.Path, "not", "yet", "there");
        // NaN and the infinities have no JSON number form, so they must survive by some other
        // spelling; the rest probe signed zero, rounding and both ends of the range.
        float[] floats = [0.1f, -0f, 1f / 3f, float.Epsilon, float.MaxValue, -float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        string[] texts = ["", "it’s", "\"quoted\" \\ back", "line\nbreak\ttab\u0001", "<b>&amp;</b>", "🎲 Wörter 字"];

        var logger = new ListLogger();
        var store = PreferenceStore.Open(folder, logger);
        store.SetInt("max", int.MaxValue);
        store.SetInt("min", int.MinValue);
        // An empty key is a legal key and must survive like the others.
        store.SetInt("", 1);
        for (int i = 0; i < floats.Length; i++)
        {
            // The f and t prefixes keep keys apart across kinds, because a key found in two kinds
            // is reported as damage on the next open.
            store.SetFloat("f" + i, floats[i]);
        }

        for (int i = 0; i < texts.Length; i++)
        {
            store.SetString("t" + i, texts[i]);
        }

        store.SetString("key ’🎲", "v");
        store.FlushIfDirty();

        Assert.Equal(Path.Join(folder, "prefs.json"), store.FilePath);
        // No last good copy yet: the first open found no file to copy, and saving does not make
        // one.
        Assert.Equal(["prefs.json"], temp.Names(folder));

        var reopened = PreferenceStore.Open(folder, logger);
        Assert.Equal(store.Ints, reopened.Ints);
        Assert.Equal(store.Texts, reopened.Texts);
        Assert.Equal(store.Floats.Keys, reopened.Floats.Keys);
        // The keys were compared just before, so matching the values in sequence pairs them up
        // correctly.
        Assert.Equal(store.Floats.Values.Select(Bits), reopened.Floats.Values.Select(Bits));
        Assert.Empty(logger.AtLeast(LogLevel.Warning));
        Assert.False(reopened.IsDirty);
    }

    [Fact]
    public void The_file_is_plain_json_with_one_object_per_kind()
    {
        using var temp = new TempFolder();
        var store = PreferenceStore.Open(temp.Path, new ListLogger());
        store.SetInt("level", 4);
        store.SetFloat("volume", 0.1f);
        store.SetString("name", "Ada’s");
        store.FlushIfDirty();

        string json = File.ReadAllText(temp.File("prefs.json"));
        using JsonDocument doc = JsonDocument.Parse(json);
        JsonElement root = doc.RootElement;
        Assert.Equal(4, root.GetProperty("ints").GetProperty("level").GetInt32());
        // Raw text shows the short form was written; a float widened to double would have read
        // 0.10000000149011612.
        Assert.Equal("0.1", root.GetProperty("floats").GetProperty("volume").GetRawText());
        Assert.Equal("Ada’s", root.GetProperty("texts").GetProperty("name").GetString());
        // The parser above would decode an escape too, so only the raw text can show that the
        // letter was written as itself.
        Assert.Contains("Ada’s", json); // readable by a person, not \u2019
    }

    [Fact]
    public void Every_finite_float_comes_back_with_the_same_bits()
    {
        var disk = new FakeStoreFileSystem();
        var store = Open(disk);
        // A fixed seed draws the same numbers on each run, so a failure can be repeated.
        var random = new Random(20261223);
        var expected = new Dictionary<string, int>();
        for (int i = 0; i < 5000; i++)
        {
            float f = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            // Patterns with all exponent bits set are NaN or infinity, about 1 in 256, so roughly
            // 20 of the 5000 are skipped. The count below is therefore taken from expected and not
            // from the loop.
            if (float.IsFinite(f))
            {
                store.SetFloat("f" + i, f);
                expected["f" + i] = Bits(f);
            }
        }

        store.FlushIfDirty();

        var reopened = Open(disk.Restart());
        Assert.Equal(expected.Count, reopened.Floats.Count);
        foreach ((string key, int bits) in expected)
        {
            Assert.Equal(bits, Bits(reopened.GetFloat(key)));
        }
    }

    [Fact]
    public void A_flush_writes_only_when_something_changed()
    {
        var disk = new FakeStoreFileSystem();
        var store = Open(disk);
        // Opening alone must not make the store dirty, so this flush creates nothing.
        store.FlushIfDirty();
        Assert.Equal(0, disk.FilesCreated);
        Assert.Empty(disk.Names);

        store.SetInt("level", 2);
        Assert.Equal(0, Open(disk.Restart()).GetInt("level")); // not on disk before the flush
        store.FlushIfDirty();
        // Taken as a baseline, so the test does not depend on how many files one save creates.
        int afterSave = disk.FilesCreated;
        store.FlushIfDirty();
        // Setting the value it already has must not count as a change.
        store.SetInt("level", 2);
        store.FlushIfDirty();

        Assert.Equal(afterSave, disk.FilesCreated);
        Assert.Equal(2, Open(disk.Restart()).GetInt("level"));
    }

    [Fact]
    public void A_missing_file_is_a_fresh_start_without_noise()
    {
        using var temp = new TempFolder();
        string folder = Path.Join(temp.Path, "fresh");
        var logger = new ListLogger();

        var store = PreferenceStore.Open(folder, logger);
        store.FlushIfDirty();

        Assert.Empty(store.Ints);
        Assert.Empty(store.Floats);
        Assert.Empty(store.Texts);
        Assert.True(Directory.Exists(folder));
        Assert.Empty(temp.Names(folder));
        // Checked from Information up, so a first start may not even leave a friendly note.
        Assert.Empty(logger.AtLeast(LogLevel.Information));
    }

    [Fact]
    public void A_good_open_keeps_a_last_good_copy_of_the_file()
    {
        using var temp = new TempFolder();
        var store = PreferenceStore.Open(temp.Path, new ListLogger());
        store.SetInt("level", 3);
        store.FlushIfDirty();
        // Saving alone does not vouch for a file; the copy appears once a later open has read
        // prefs.json successfully.
        Assert.False(File.Exists(temp.File("prefs.last-good.json")));

        PreferenceStore.Open(temp.Path, new ListLogger());

        Assert.Equal(File.ReadAllBytes(temp.File("prefs.json")), File.ReadAllBytes(temp.File("prefs.last-good.json")));
        Assert.Equal(["prefs.json", "prefs.last-good.json"], temp.Names());
    }

    // ---- crashes ----

    [Theory]
    [InlineData(CrashPoint.AfterTempWrite, true, false)]
    [InlineData(CrashPoint.AfterFlush, true, false)]
    [InlineData(CrashPoint.AfterRename, true, true)]
    [InlineData(CrashPoint.AfterTempWrite, false, false)]
    [InlineData(CrashPoint.AfterFlush, false, false)]
    [InlineData(CrashPoint.AfterRename, false, true)]
    public void A_crash_during_a_save_leaves_the_old_or_the_new_state(CrashPoint crash, bool hadSavedBefore, bool expectNew)
    {
        // The rename is the moment a save takes effect. A crash before it must give the old state,
        // or an empty one when nothing was saved before, even if the temporary file was already
        // flushed; a crash after it must give the new state.
        var disk = new FakeStoreFileSystem();
        var store = Open(disk);
        if (hadSavedBefore)
        {
            store.SetInt("level", 1);
            store.SetString("name", "old");
            store.FlushIfDirty();
        }

        store.SetInt("level", 2);
        store.SetString("name", "new ’ text");
        store.SetFloat("volume", 0.1f);
        // Set after the first save, so that one completes and the crash hits only the second.
        disk.CrashAt = crash;
        store.FlushIfDirty();

        var logger = new ListLogger();
        FakeStoreFileSystem afterPowerCut = disk.Restart();
        var reopened = Open(afterPowerCut, logger);

        if (expectNew)
        {
            Assert.Equal(2, reopened.GetInt("level"));
            Assert.Equal("new ’ text", reopened.GetString("name"));
            Assert.Equal(0.1f, reopened.GetFloat("volume"));
        }
        else if (hadSavedBefore)
        {
            Assert.Equal(1, reopened.GetInt("level"));
            Assert.Equal("old", reopened.GetString("name"));
            // Volume was set only for the interrupted save, so an empty list shows that old and
            // new states are not mixed.
            Assert.Empty(reopened.Floats);
        }
        else
        {
            Assert.Empty(reopened.Ints);
            Assert.Empty(reopened.Texts);
        }

        // The half-written temporary file is not mistaken for damage, and is cleaned away.
        Assert.Empty(logger.AtLeast(LogLevel.Warning));
        Assert.DoesNotContain(afterPowerCut.Names, n => n.Contains("corrupt") || n.EndsWith(".tmp"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stray_temporary_file_is_ignored_and_removed(bool withPrefsFile)
    {
        using var temp = new TempFolder();
        if (withPrefsFile)
        {
            File.WriteAllText(temp.File("prefs.json"), """{"ints":{"level":5}}""");
        }

        // A cut-off save holding level 9. The store must answer 5 from prefs.json, or 0 without
        // one, so a 9 would mean the temporary file had been used.
        File.WriteAllText(temp.File("prefs.json.tmp"), """{"ints":{"level":9""");
        File.WriteAllBytes(temp.File("prefs.last-good.json.tmp"), [0xFF, 0x00]);
        var logger = new ListLogger();

        var store = PreferenceStore.Open(temp.Path, logger);

        Assert.Equal(withPrefsFile ? 5 : 0, store.GetInt("level"));
        Assert.Empty(logger.AtLeast(LogLevel.Warning));
        Assert.DoesNotContain(temp.Names(), n => n.EndsWith(".tmp"));
    }

    // ---- failing disks ----

    [Fact]
    public void A_failing_disk_is_logged_once_shown_to_the_player_and_retried_until_it_works()
    {
        var disk = new FakeStoreFileSystem();
        var logger = new ListLogger();
        var clock = new ManualClock(Now);
        var store = PreferenceStore.Open(FakeStoreFileSystem.Folder, logger, disk, clock);
        // Set after the open, so the one warning counted below comes from saving.
        disk.WriteFailure = new IOException("No space left on device");

        store.SetInt("level", 4);
        for (int frame = 0; frame < 5; frame++)
        {
            store.FlushIfDirty();
            // The value changes after each flush, ending at 4 + 4 = 8, so the save that finally
            // works must write the latest value and not the one that first failed.
            store.SetInt("level", 4 + frame);
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(8, store.GetInt("level"));
        Assert.True(store.IsDirty);
        Assert.Equal(PreferenceStore.SaveFailingNotice("the disk is full"), store.SaveProblem);
        Assert.Contains("No space left on device", Assert.Single(logger.AtLeast(LogLevel.Warning)));
        Assert.Null(disk.Get("prefs.json"));
        // A failed write has to clear up after itself, or temporary files would stay on a disk
        // that is already full.
        Assert.DoesNotContain(disk.Names, n => n.EndsWith(".tmp", StringComparison.Ordinal));

        disk.WriteFailure = null;
        // A minute is longer than the pause between tries, so the next flush really tries the
        // disk.
        clock.Advance(TimeSpan.FromMinutes(1));
        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Null(store.SaveProblem);
        Assert.Equal(8, Open(disk.Restart()).GetInt("level"));

        // A new failure after a recovery is news again.
        disk.WriteFailure = new UnauthorizedAccessException("read-only");
        store.SetInt("level", 9);
        store.FlushIfDirty();
        // Two in total: one for the whole first failure and one for the second.
        Assert.Equal(2, logger.AtLeast(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_failing_disk_is_tried_a_few_times_a_minute_not_every_frame_and_the_last_frame_still_tries()
    {
        var disk = new FakeStoreFileSystem();
        var clock = new ManualClock(Now);
        var store = PreferenceStore.Open(FakeStoreFileSystem.Folder, new ListLogger(), disk, clock);
        disk.WriteFailure = new IOException("No space left on device");

        // Five seconds of frames at 60 a second, each setting a value as play does.
        for (int frame = 0; frame < 300; frame++)
        {
            store.SetInt("frame", frame);
            store.FlushIfDirty();
            clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
        }

        // 300 frames at 60 a second are five seconds, and they may cost at most five tries, not
        // 300.
        Assert.InRange(disk.WriteAttempts, 1, 5);

        // Over a minute the pause keeps growing.
        for (int second = 0; second < 60; second++)
        {
            // Nothing is set in this loop; the store is still dirty from the failed saves, which
            // is enough for the flush to keep trying.
            store.FlushIfDirty();
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        // The count runs over both loops, about 65 seconds. A steady pause of five seconds would
        // give around 13 tries and break the upper bound, while giving up early would miss the
        // lower one.
        Assert.InRange(disk.WriteAttempts, 5, 10);

        disk.WriteFailure = null;
        store.SaveNow(); // the end of a run does not wait for the pause
        Assert.False(store.IsDirty);
        Assert.Equal(299, Open(disk.Restart()).GetInt("frame"));
    }

    /// <summary>
    /// The last good copy is a spare, so failing to write it costs one warning while the values
    /// from the sound prefs.json load as usual. No partial copy or temporary file may remain.
    /// </summary>
    [Fact]
    public void A_last_good_copy_that_cannot_be_written_does_not_stop_the_open()
    {
        var disk = new FakeStoreFileSystem();
        disk.Put("prefs.json", """{"ints":{"level":3},"floats":{},"texts":{}}""");
        disk.WriteFailure = new IOException("No space left on device");
        var logger = new ListLogger();

        var store = Open(disk, logger);

        Assert.Equal(3, store.GetInt("level"));
        // One line that says why: a disk's refusal has no stack worth printing.
        Assert.Contains("No space left on device", Assert.Single(logger.AtLeast(LogLevel.Warning)));
        Assert.Empty(logger.Exceptions);
        Assert.Equal(["prefs.json"], disk.Names);
    }
}

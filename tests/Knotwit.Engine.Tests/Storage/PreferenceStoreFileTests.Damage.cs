/*
 * Opens PreferenceStore on prefs.json files that are damaged, unreadable, linked or impossible to
 * move, and checks the values in memory, the files left behind and the warnings logged. Most tests
 * put raw content on a FakeStoreFileSystem, open it with the shared Open helper, and reopen after
 * Restart to see what really reached the disk. An open that finds damage keeps a copy under a
 * corrupt name, gathers readable values, fills gaps from the last good copy, and writes a sound
 * prefs.json. A file that cannot be read, or whose copy cannot be kept, must stay as it was. Link
 * and permission tests use a real folder.
 */
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Knotwit.Engine.Tests.Storage;

/// <summary>Damaged, unreadable and linked store files: what is kept aside, what is recovered, what is never written over.</summary>
public partial class PreferenceStoreFileTests
{
    // ---- damaged files ----

    /// <summary>Files with nothing that can be read as preferences.</summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("""{"ints":{"level":3},"texts":{"name":"Ad""") },
        { "garbage bytes", [0x00, 0xFF, 0x13, 0x37, 0xC3, 0x28, 0x7B] },
        { "top level array", Encoding.UTF8.GetBytes("""[{"ints":{}}]""") },
        { "top level number", Encoding.UTF8.GetBytes("42") },
    };

    /// <summary>
    /// No last good copy exists here, so there is nothing to fall back on and the three kinds come
    /// back empty. One warning has to name the kept copy, because that is how a person finds the
    /// damaged bytes again.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_defaults_are_used(string why, byte[] content)
    {
        // The label just tells the cases apart in the test output.
        _ = why;
        var disk = new FakeStoreFileSystem();
        disk.Put("prefs.json", content);
        var logger = new ListLogger();

        var store = Open(disk, logger);

        Assert.Empty(store.Ints);
        Assert.Empty(store.Floats);
        Assert.Empty(store.Texts);
        // The copy is kept, then a sound file of what could be recovered (nothing) takes the damaged one's place.
        Assert.Equal(["prefs.corrupt-20261223-103015.json", "prefs.json"], disk.Names);
        // Parse returns the values and reports trouble through problem, so an empty result with a
        // null problem means a sound, empty file and not another damaged one.
        Assert.Empty(PreferenceStore.Parse(disk.Get("prefs.json"), out string? problem)!);
        Assert.Null(problem);
        Assert.Equal(content, disk.Get(CorruptName));
        string warning = Assert.Single(logger.AtLeast(LogLevel.Warning));
        Assert.Contains(CorruptName, warning);

        // Nothing was lost, so the next save may write a fresh file.
        store.SetInt("level", 1);
        store.FlushIfDirty();
        Assert.Equal(1, Open(disk.Restart()).GetInt("level"));
        // The later save must leave the kept copy byte for byte as it was.
        Assert.Equal(content, disk.Get(CorruptName));
    }

    /// <summary>
    /// The order of the setup matters: the first store saves, a second open turns that save into
    /// the last good copy, and then the damage is put over prefs.json. Without the second open
    /// there would be nothing to recover 7 from.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_falls_back_to_the_last_good_copy(string why, byte[] content)
    {
        _ = why;
        var disk = new FakeStoreFileSystem();
        var first = Open(disk);
        first.SetInt("level", 7);
        first.SetString("name", "Ada’s");
        first.FlushIfDirty();
        Open(disk); // a good open: this is what the last good copy is taken from
        disk.Put("prefs.json", content);
        var logger = new ListLogger();

        var store = Open(disk, logger);

        Assert.Equal(7, store.GetInt("level"));
        Assert.Equal("Ada’s", store.GetString("name"));
        Assert.Equal(content, disk.Get(CorruptName));
        Assert.Contains("last good", Assert.Single(logger.AtLeast(LogLevel.Warning)));

        // The recovered values are back in prefs.json at once, before anything else can go wrong.
        Assert.False(store.IsDirty);
        var logger2 = new ListLogger();
        Assert.Equal(7, Open(disk.Restart(), logger2).GetInt("level"));
        // A quiet second start shows that prefs.json itself was repaired; had the damage stayed in
        // place, this open would warn again.
        Assert.Empty(logger2.AtLeast(LogLevel.Warning));
    }

    /// <summary>
    /// Repeats the same start with a crash placed one disk change later each time, until a start
    /// runs to its end. This covers the gaps between keeping the copy and writing the sound file
    /// without the test knowing how many steps there are.
    /// </summary>
    [Fact]
    public void A_crash_at_any_step_of_the_first_start_after_damage_keeps_what_salvage_recovered()
    {
        // The coin value is readable and the level is text where a number belongs, so salvage has
        // exactly one value to bring back.
        const string damaged = """{"ints":{"coin":350,"PlayerLastLevel":"nine"}}""";
        for (int changes = 0; ; changes++)
        {
            var disk = new FakeStoreFileSystem { ChangesUntilCrash = changes };
            disk.Put("prefs.json", damaged);
            Open(disk);
            // A count below zero after the open means the crash struck. The loop has no upper
            // bound and ends with the first start that fits within its allowance.
            bool crashed = disk.ChangesUntilCrash < 0;

            var after = disk.Restart();
            Assert.True(after.Get("prefs.json") is not null, $"no prefs.json after a crash at change {changes}");
            // The restart may find the damaged file or the mended one. Either must give 350, and
            // prefs.json must not be absent in between, since a start without it would look like a
            // fresh game.
            Assert.Equal(350, Open(after).GetInt("coin"));
            if (!crashed)
            {
                // The whole start ran: the copy is kept and a sound file stands in place.
                Assert.Equal(damaged, disk.GetText(CorruptName));
                // Two failures are folded into one check: a null parse becomes "unreadable" and a
                // parse with trouble gives its problem text. Only a file that parses without a
                // problem yields null.
                Assert.Null(PreferenceStore.Parse(disk.Get("prefs.json"), out string? problem) is null ? "unreadable" : problem);
                break;
            }
        }
    }

    /// <summary>Files that are sound JSON with one bad part: the bad part is named, everything else is readable.</summary>
    public static TheoryData<string, string, string> FilesWithOneBadValue => new()
    {
        { "text in ints", """{"ints":{"coin":"lots","PlayerLastLevel":41},"floats":{"MusicVolume":0},"texts":{"GetReward":"0"}}""", "\"coin\"" },
        { "fraction in ints", """{"ints":{"coin":1.5,"PlayerLastLevel":41},"floats":{"MusicVolume":0},"texts":{"GetReward":"0"}}""", "\"coin\"" },
        { "int out of range", """{"ints":{"coin":2147483648,"PlayerLastLevel":41},"floats":{"MusicVolume":0},"texts":{"GetReward":"0"}}""", "\"coin\"" },
        { "null value", """{"ints":{"coin":null,"PlayerLastLevel":41},"floats":{"MusicVolume":0},"texts":{"GetReward":"0"}}""", "\"coin\"" },
        { "word in floats", """{"ints":{"PlayerLastLevel":41},"floats":{"MusicVolume":0,"FxVolume":"loud"},"texts":{"GetReward":"0"}}""", "\"FxVolume\"" },
        { "float out of range", """{"ints":{"PlayerLastLevel":41},"floats":{"MusicVolume":0,"FxVolume":1e39},"texts":{"GetReward":"0"}}""", "\"FxVolume\"" },
        { "number in texts", """{"ints":{"PlayerLastLevel":41},"floats":{"MusicVolume":0},"texts":{"GetReward":"0","FirstLaunchTime":7}}""", "\"FirstLaunchTime\"" },
        { "lone surrogate in a text", """{"ints":{"PlayerLastLevel":41},"floats":{"MusicVolume":0},"texts":{"GetReward":"0","name":"\ud800"}}""", "\"name\"" },
        { "invalid utf-8 in a text", "{\"ints\":{\"PlayerLastLevel\":41},\"floats\":{\"MusicVolume\":0},\"texts\":{\"GetReward\":\"0\",\"name\":\"\u00C3(\"}}", "\"name\"" },
        { "unknown section", """{"ints":{"PlayerLastLevel":41},"floats":{"MusicVolume":0},"texts":{"GetReward":"0"},"bools":{"b":true}}""", "\"bools\"" },
        { "section not an object", """{"ints":{"PlayerLastLevel":41},"floats":{"MusicVolume":0},"texts":{"GetReward":"0"},"ints":[1,2]}""", "\"ints\" is not an object" },
        { "key in two kinds", """{"ints":{"PlayerLastLevel":41},"floats":{"MusicVolume":0},"texts":{"GetReward":"0","PlayerLastLevel":"1"}}""", "\"PlayerLastLevel\" appears more than once" },
    };

    /// <summary>
    /// Each case pairs one bad part with the same three good values, one per kind, and the warning
    /// must name the bad part. Range cases sit just outside the type: 2147483648 is int.MaxValue
    /// plus one, and 1e39 is above the largest float, about 3.4e38. In the last two cases the
    /// earlier, readable 41 must survive the repeated section or key.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilesWithOneBadValue))]
    public void One_bad_value_costs_that_value_only_and_the_file_is_still_kept_aside(string why, string content, string named)
    {
        _ = why;
        var disk = new FakeStoreFileSystem();
        // Bytes as written, so the invalid UTF-8 case really holds a broken sequence.
        byte[] bytes = why == "invalid utf-8 in a text" ? Encoding.Latin1.GetBytes(content) : Encoding.UTF8.GetBytes(content);
        disk.Put("prefs.json", bytes);
        var logger = new ListLogger();

        var store = Open(disk, logger);

        Assert.Equal(41, store.GetInt("PlayerLastLevel"));
        // The stored zero must win over the fallback of 1, so a value equal to the type's default
        // still counts as recovered.
        Assert.Equal(0f, store.GetFloat("MusicVolume", 1f));
        Assert.Equal("0", store.GetString("GetReward"));
        // The fallback comes back both where coin was bad and where the file had no coin, so a bad
        // value behaves like a missing one.
        Assert.Equal(50, store.GetInt("coin", 50));
        Assert.Equal(1f, store.GetFloat("FxVolume", 1f));
        Assert.Equal(bytes, disk.Get(CorruptName));
        Assert.Contains(named, Assert.Single(logger.AtLeast(LogLevel.Warning)));

        // What could be read is in prefs.json again, whole, straight away.
        var again = Open(disk.Restart(), new ListLogger());
        Assert.Equal(41, again.GetInt("PlayerLastLevel"));
        Assert.Equal("0", again.GetString("GetReward"));
    }

    /// <summary>
    /// Recovery works per key, not per file: coin is unreadable in the newer file and comes from
    /// the last good copy as 250, while the level is readable and stays 41. The fallback of 50
    /// would appear only if neither file had a usable coin.
    /// </summary>
    [Fact]
    public void A_bad_value_takes_its_last_good_value_instead_of_the_default()
    {
        var disk = new FakeStoreFileSystem();
        disk.Put("prefs.json", """{"ints":{"coin":250,"PlayerLastLevel":40}}""");
        Open(disk); // a good open keeps the last good copy
        disk.Put("prefs.json", """{"ints":{"coin":"250 coins","PlayerLastLevel":41}}""");

        var store = Open(disk);

        Assert.Equal(250, store.GetInt("coin", 50));
        Assert.Equal(41, store.GetInt("PlayerLastLevel")); // the newer readable value wins over the last good one
    }

    /// <summary>
    /// The clock stands still, so the three damaged files compete for the same stamped name. The
    /// later ones must take another name with the same prefix.
    /// </summary>
    [Fact]
    public void An_earlier_damaged_copy_is_never_overwritten()
    {
        var disk = new FakeStoreFileSystem();
        disk.Put(CorruptName, "first damage");
        disk.Put("prefs.json", "second damage");
        Open(disk);
        // The first open left a sound file here, so this puts new damage in its place.
        disk.Put("prefs.json", "third damage");
        Open(disk);

        Assert.Equal("first damage", disk.GetText(CorruptName));
        string[] kept = disk.Names.Where(n => n.StartsWith("prefs.corrupt-20261223-103015", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, kept.Length);
        Assert.Equal(
            ["first damage", "second damage", "third damage"],
            kept.Select(disk.GetText).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// With both files damaged there is nothing to recover, but the bytes of both must survive
    /// under their own corrupt names. The last good copy needs this as well, because a later good
    /// open writes to its name.
    /// </summary>
    [Fact]
    public void A_damaged_last_good_copy_is_kept_aside_too_before_a_good_open_replaces_it()
    {
        var disk = new FakeStoreFileSystem();
        disk.Put("prefs.json", "{");
        disk.Put("prefs.last-good.json", "{\"ints\":");
        var logger = new ListLogger();

        var store = Open(disk, logger);

        Assert.Empty(store.Ints);
        Assert.Equal(
            ["prefs.corrupt-20261223-103015.json", "prefs.json", "prefs.last-good.corrupt-20261223-103015.json", "prefs.last-good.json"],
            disk.Names);
        Assert.Equal("{\"ints\":", disk.GetText("prefs.last-good.corrupt-20261223-103015.json"));
        Assert.Equal(2, logger.AtLeast(LogLevel.Warning).Count());
    }

    /// <summary>
    /// Unreadable is not the same as damaged: the file may be perfectly good, so nothing may be
    /// moved or rewritten. Here it holds level 3 while memory holds 2 from the last good copy, so a
    /// save would replace newer progress with older.
    /// </summary>
    [Fact]
    public void An_unreadable_file_is_left_alone_and_the_game_plays_from_memory_saying_so()
    {
        var disk = new FakeStoreFileSystem();
        disk.Put("prefs.json", """{"ints":{"level":3}}""");
        disk.Put("prefs.last-good.json", """{"ints":{"level":2}}""");
        disk.UnreadableNames.Add("prefs.json");
        var logger = new ListLogger();

        var store = Open(disk, logger);
        store.SetInt("coin", 80);
        store.FlushIfDirty();
        // Even an explicit save has to hold back, not just the flush.
        store.SaveNow();

        Assert.Equal(2, store.GetInt("level")); // the last good copy, in memory
        Assert.Equal(80, store.GetInt("coin"));
        Assert.Equal(["prefs.json", "prefs.last-good.json"], disk.Names);
        Assert.Equal("""{"ints":{"level":3}}""", disk.GetText("prefs.json"));
        Assert.Equal("""{"ints":{"level":2}}""", disk.GetText("prefs.last-good.json"));
        // Counts created files, so it would also expose a temporary file that was written and then
        // removed.
        Assert.Equal(0, disk.FilesCreated);
        Assert.Equal(PreferenceStore.UnreadableNotice, store.SaveProblem);
        Assert.Contains("cannot be read", Assert.Single(logger.AtLeast(LogLevel.Warning)));
    }

    /// <summary>
    /// On Unix, replacing a file by rename needs rights on the folder, not on the file. The system
    /// would therefore allow the replacement, and the store has to refuse it by itself.
    /// </summary>
    [Fact]
    public void A_real_file_without_read_permission_is_never_replaced()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            return; // root reads every file, so there is no unreadable file to make
        }

        using var temp = new TempFolder();
        File.WriteAllText(temp.File("prefs.json"), """{"ints":{"PlayerLastLevel":40}}""");
        File.SetUnixFileMode(temp.File("prefs.json"), UnixFileMode.None);
        try
        {
            var store = PreferenceStore.Open(temp.Path, new ListLogger());
            store.SetInt("PlayerLastLevel", 1);
            store.SaveNow();
            Assert.NotNull(store.SaveProblem);
        }
        finally
        {
            // Permission has to come back before the final assertion, which reads the file.
            File.SetUnixFileMode(temp.File("prefs.json"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        Assert.Equal("""{"ints":{"PlayerLastLevel":40}}""", File.ReadAllText(temp.File("prefs.json")));
    }

    /// <summary>
    /// Renaming a new file over prefs.json would turn the link into a plain file and leave the
    /// target at 40. The save therefore has to reach the target while the link keeps pointing to
    /// it.
    /// </summary>
    [Fact]
    public void A_symlinked_file_is_saved_through_the_link_and_the_link_stays()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // links need extra rights there
        }

        using var temp = new TempFolder();
        string elsewhere = Directory.CreateDirectory(temp.File("synced")).FullName;
        string target = Path.Join(elsewhere, "knotwit-prefs.json");
        File.WriteAllText(target, """{"ints":{"PlayerLastLevel":40}}""");
        string data = Directory.CreateDirectory(temp.File("data")).FullName;
        File.CreateSymbolicLink(Path.Join(data, "prefs.json"), target);

        var store = PreferenceStore.Open(data, new ListLogger());
        Assert.Equal(40, store.GetInt("PlayerLastLevel"));
        store.SetInt("PlayerLastLevel", 41);
        store.FlushIfDirty();

        Assert.Equal(target, new FileInfo(Path.Join(data, "prefs.json")).LinkTarget);
        Assert.Equal(41, PreferenceStore.Open(data, new ListLogger()).GetInt("PlayerLastLevel"));
        Assert.Contains("41", File.ReadAllText(target));
        Assert.Equal(["knotwit-prefs.json"], temp.Names(elsewhere)); // no temporary file left beside the target
    }

    /// <summary>
    /// Combines damage with a link: the bad text is kept as a copy beside the link, in the data
    /// folder, while the mended content goes to the target. The folder behind the link must end
    /// with the one file it began with.
    /// </summary>
    [Fact]
    public void A_damaged_symlinked_file_is_written_through_in_place_and_its_copy_kept_in_the_data_folder()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var temp = new TempFolder();
        string elsewhere = Directory.CreateDirectory(temp.File("synced")).FullName;
        string target = Path.Join(elsewhere, "knotwit-prefs.json");
        File.WriteAllText(target, """{"ints":{"PlayerLastLevel":"forty"}}""");
        string data = Directory.CreateDirectory(temp.File("data")).FullName;
        File.CreateSymbolicLink(Path.Join(data, "prefs.json"), target);

        var store = PreferenceStore.Open(data, new ListLogger());
        store.SetInt("PlayerLastLevel", 41);
        store.FlushIfDirty();

        Assert.Equal(target, new FileInfo(Path.Join(data, "prefs.json")).LinkTarget);
        Assert.Contains("41", File.ReadAllText(target));
        Assert.Equal(["knotwit-prefs.json"], temp.Names(elsewhere));
        Assert.Contains(temp.Names(data), n => n.StartsWith("prefs.corrupt-", StringComparison.Ordinal));
    }

    /// <summary>
    /// Keeping the damaged bytes comes before saving: while the copy cannot be made, saves are held
    /// back, the store stays dirty and play goes on from memory. Once the move works, the same
    /// pending values are saved without being set again.
    /// </summary>
    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_over()
    {
        var disk = new FakeStoreFileSystem { MoveFailure = new UnauthorizedAccessException("read-only") };
        disk.Put("prefs.json", "{\"ints\":{\"lev");
        var logger = new ListLogger();
        // The retry depends on time passing, so this test needs a clock it can move instead of the
        // fixed one in Open.
        var clock = new ManualClock(Now);

        var store = PreferenceStore.Open(FakeStoreFileSystem.Folder, logger, disk, clock);
        store.SetInt("level", 1);
        for (int frame = 0; frame < 3; frame++)
        {
            store.FlushIfDirty();
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal("{\"ints\":{\"lev", disk.GetText("prefs.json"));
        Assert.True(store.IsDirty);
        Assert.Equal(PreferenceStore.SaveFailingNotice("a copy of the damaged saved progress can’t be kept aside"), store.SaveProblem);
        Assert.Equal(1, store.GetInt("level"));
        Assert.Equal(2, logger.AtLeast(LogLevel.Warning).Count()); // the damage, then one line for the blocked saves

        disk.MoveFailure = null;
        // Three frames of one second bring the clock from 10:30:15 to 10:30:18, and this minute to
        // 10:31:18, which gives the 103118 in the name below. The minute also outlasts the pause
        // between tries.
        clock.Advance(TimeSpan.FromMinutes(1));
        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Null(store.SaveProblem);
        // Moved aside when the disk let it, so the name carries that moment.
        Assert.Equal("{\"ints\":{\"lev", disk.GetText("prefs.corrupt-20261223-103118.json"));
        Assert.Equal(1, Open(disk.Restart()).GetInt("level"));
    }
}

using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Knotwit.Engine.Tests.Storage;

public class PreferenceStoreFileTests
{
    private static readonly DateTime Now = new(2026, 12, 23, 10, 30, 15);
    private const string CorruptName = "prefs.corrupt-20261223-103015.json";

    private static PreferenceStore Open(FakeStoreFileSystem disk, ListLogger? logger = null) =>
        PreferenceStore.Open(FakeStoreFileSystem.Folder, logger ?? new ListLogger(), disk, new FixedClock(Now));

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    // ---- saving and loading ----

    [Fact]
    public void Values_survive_a_save_and_a_reopen_of_a_real_folder()
    {
        using var temp = new TempFolder();
        string folder = Path.Join(temp.Path, "not", "yet", "there");
        float[] floats = [0.1f, -0f, 1f / 3f, float.Epsilon, float.MaxValue, -float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        string[] texts = ["", "it’s", "\"quoted\" \\ back", "line\nbreak\ttab\u0001", "<b>&amp;</b>", "🎲 Wörter 字"];

        var logger = new ListLogger();
        var store = PreferenceStore.Open(folder, logger);
        store.SetInt("max", int.MaxValue);
        store.SetInt("min", int.MinValue);
        store.SetInt("", 1);
        for (int i = 0; i < floats.Length; i++)
        {
            store.SetFloat("f" + i, floats[i]);
        }

        for (int i = 0; i < texts.Length; i++)
        {
            store.SetString("t" + i, texts[i]);
        }

        store.SetString("key ’🎲", "v");
        store.FlushIfDirty();

        Assert.Equal(Path.Join(folder, "prefs.json"), store.FilePath);
        Assert.Equal(["prefs.json"], temp.Names(folder));

        var reopened = PreferenceStore.Open(folder, logger);
        Assert.Equal(store.Ints, reopened.Ints);
        Assert.Equal(store.Texts, reopened.Texts);
        Assert.Equal(store.Floats.Keys, reopened.Floats.Keys);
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
        Assert.Equal("0.1", root.GetProperty("floats").GetProperty("volume").GetRawText());
        Assert.Equal("Ada’s", root.GetProperty("texts").GetProperty("name").GetString());
        Assert.Contains("Ada’s", json); // readable by a person, not \u2019
    }

    [Fact]
    public void Every_finite_float_comes_back_with_the_same_bits()
    {
        var disk = new FakeStoreFileSystem();
        var store = Open(disk);
        var random = new Random(20261223);
        var expected = new Dictionary<string, int>();
        for (int i = 0; i < 5000; i++)
        {
            float f = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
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
        store.FlushIfDirty();
        Assert.Equal(0, disk.FilesCreated);
        Assert.Empty(disk.Names);

        store.SetInt("level", 2);
        Assert.Equal(0, Open(disk.Restart()).GetInt("level")); // not on disk before the flush
        store.FlushIfDirty();
        int afterSave = disk.FilesCreated;
        store.FlushIfDirty();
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
        Assert.Empty(logger.AtLeast(LogLevel.Information));
    }

    [Fact]
    public void A_good_open_keeps_a_last_good_copy_of_the_file()
    {
        using var temp = new TempFolder();
        var store = PreferenceStore.Open(temp.Path, new ListLogger());
        store.SetInt("level", 3);
        store.FlushIfDirty();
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

        File.WriteAllText(temp.File("prefs.json.tmp"), """{"ints":{"level":9""");
        File.WriteAllBytes(temp.File("prefs.last-good.json.tmp"), [0xFF, 0x00]);
        var logger = new ListLogger();

        var store = PreferenceStore.Open(temp.Path, logger);

        Assert.Equal(withPrefsFile ? 5 : 0, store.GetInt("level"));
        Assert.Empty(logger.AtLeast(LogLevel.Warning));
        Assert.DoesNotContain(temp.Names(), n => n.EndsWith(".tmp"));
    }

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

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_defaults_are_used(string why, byte[] content)
    {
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
        Assert.Empty(PreferenceStore.Parse(disk.Get("prefs.json"), out string? problem)!);
        Assert.Null(problem);
        Assert.Equal(content, disk.Get(CorruptName));
        string warning = Assert.Single(logger.AtLeast(LogLevel.Warning));
        Assert.Contains(CorruptName, warning);

        // Nothing was lost, so the next save may write a fresh file.
        store.SetInt("level", 1);
        store.FlushIfDirty();
        Assert.Equal(1, Open(disk.Restart()).GetInt("level"));
        Assert.Equal(content, disk.Get(CorruptName));
    }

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
        Assert.Empty(logger2.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void A_crash_at_any_step_of_the_first_start_after_damage_keeps_what_salvage_recovered()
    {
        const string damaged = """{"ints":{"coin":350,"PlayerLastLevel":"nine"}}""";
        for (int changes = 0; ; changes++)
        {
            var disk = new FakeStoreFileSystem { ChangesUntilCrash = changes };
            disk.Put("prefs.json", damaged);
            Open(disk);
            bool crashed = disk.ChangesUntilCrash < 0;

            var after = disk.Restart();
            Assert.True(after.Get("prefs.json") is not null, $"no prefs.json after a crash at change {changes}");
            Assert.Equal(350, Open(after).GetInt("coin"));
            if (!crashed)
            {
                // The whole start ran: the copy is kept and a sound file stands in place.
                Assert.Equal(damaged, disk.GetText(CorruptName));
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
        Assert.Equal(0f, store.GetFloat("MusicVolume", 1f));
        Assert.Equal("0", store.GetString("GetReward"));
        Assert.Equal(50, store.GetInt("coin", 50));
        Assert.Equal(1f, store.GetFloat("FxVolume", 1f));
        Assert.Equal(bytes, disk.Get(CorruptName));
        Assert.Contains(named, Assert.Single(logger.AtLeast(LogLevel.Warning)));

        // What could be read is in prefs.json again, whole, straight away.
        var again = Open(disk.Restart(), new ListLogger());
        Assert.Equal(41, again.GetInt("PlayerLastLevel"));
        Assert.Equal("0", again.GetString("GetReward"));
    }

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

    [Fact]
    public void An_earlier_damaged_copy_is_never_overwritten()
    {
        var disk = new FakeStoreFileSystem();
        disk.Put(CorruptName, "first damage");
        disk.Put("prefs.json", "second damage");
        Open(disk);
        disk.Put("prefs.json", "third damage");
        Open(disk);

        Assert.Equal("first damage", disk.GetText(CorruptName));
        string[] kept = disk.Names.Where(n => n.StartsWith("prefs.corrupt-20261223-103015", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, kept.Length);
        Assert.Equal(
            ["first damage", "second damage", "third damage"],
            kept.Select(disk.GetText).Order(StringComparer.Ordinal));
    }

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
        store.SaveNow();

        Assert.Equal(2, store.GetInt("level")); // the last good copy, in memory
        Assert.Equal(80, store.GetInt("coin"));
        Assert.Equal(["prefs.json", "prefs.last-good.json"], disk.Names);
        Assert.Equal("""{"ints":{"level":3}}""", disk.GetText("prefs.json"));
        Assert.Equal("""{"ints":{"level":2}}""", disk.GetText("prefs.last-good.json"));
        Assert.Equal(0, disk.FilesCreated);
        Assert.Equal(PreferenceStore.UnreadableNotice, store.SaveProblem);
        Assert.Contains("cannot be read", Assert.Single(logger.AtLeast(LogLevel.Warning)));
    }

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
            File.SetUnixFileMode(temp.File("prefs.json"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        Assert.Equal("""{"ints":{"PlayerLastLevel":40}}""", File.ReadAllText(temp.File("prefs.json")));
    }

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

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_over()
    {
        var disk = new FakeStoreFileSystem { MoveFailure = new UnauthorizedAccessException("read-only") };
        disk.Put("prefs.json", "{\"ints\":{\"lev");
        var logger = new ListLogger();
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
        clock.Advance(TimeSpan.FromMinutes(1));
        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Null(store.SaveProblem);
        // Moved aside when the disk let it, so the name carries that moment.
        Assert.Equal("{\"ints\":{\"lev", disk.GetText("prefs.corrupt-20261223-103118.json"));
        Assert.Equal(1, Open(disk.Restart()).GetInt("level"));
    }

    // ---- failing disks ----

    [Fact]
    public void A_failing_disk_is_logged_once_shown_to_the_player_and_retried_until_it_works()
    {
        var disk = new FakeStoreFileSystem();
        var logger = new ListLogger();
        var clock = new ManualClock(Now);
        var store = PreferenceStore.Open(FakeStoreFileSystem.Folder, logger, disk, clock);
        disk.WriteFailure = new IOException("No space left on device");

        store.SetInt("level", 4);
        for (int frame = 0; frame < 5; frame++)
        {
            store.FlushIfDirty();
            store.SetInt("level", 4 + frame);
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(8, store.GetInt("level"));
        Assert.True(store.IsDirty);
        Assert.Equal(PreferenceStore.SaveFailingNotice("the disk is full"), store.SaveProblem);
        Assert.Contains("No space left on device", Assert.Single(logger.AtLeast(LogLevel.Warning)));
        Assert.Null(disk.Get("prefs.json"));
        Assert.DoesNotContain(disk.Names, n => n.EndsWith(".tmp", StringComparison.Ordinal));

        disk.WriteFailure = null;
        clock.Advance(TimeSpan.FromMinutes(1));
        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Null(store.SaveProblem);
        Assert.Equal(8, Open(disk.Restart()).GetInt("level"));

        // A new failure after a recovery is news again.
        disk.WriteFailure = new UnauthorizedAccessException("read-only");
        store.SetInt("level", 9);
        store.FlushIfDirty();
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

        Assert.InRange(disk.WriteAttempts, 1, 5);

        // Over a minute the pause keeps growing.
        for (int second = 0; second < 60; second++)
        {
            store.FlushIfDirty();
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.InRange(disk.WriteAttempts, 5, 10);

        disk.WriteFailure = null;
        store.SaveNow(); // the end of a run does not wait for the pause
        Assert.False(store.IsDirty);
        Assert.Equal(299, Open(disk.Restart()).GetInt("frame"));
    }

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

using System.Text.Json;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Scripting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// Every level's solution and wrong-answer script played by the host's own runner and judged from the trace
/// alone: headless in this process, and in a real window (one process per script, as the window is
/// process-wide) with a screenshot of the level's first frame and of the won level kept for a look.
/// </summary>
public sealed class SolutionRunTests(ITestOutputHelper output) : IDisposable
{
    private const float Step = HostOptions.DefaultStepSeconds;
    private const string Window = "540x960";
    private const int WindowWidth = 540, WindowHeight = 960;

    /// <summary>Long enough for the Win scene, which follows the win after 1 s, and for anything that comes late.</summary>
    private const string Tail = "{\"wait\": 1.5}\n";
    private const string DumpPrefs = "{\"dump\": \"prefs\"}\n";

    /// <summary>A scene fades in over its first 0.6 s.</summary>
    private const float FadeSeconds = 0.6f;
    private const float FirstShotSeconds = 0.65f;

    /// <summary>The tick pops in over 0.3 s from the win; the Win scene replaces the level 1 s after it.</summary>
    private const float TickSeconds = 0.3f;
    private const float WonShotSeconds = 0.4f;

    /// <summary>Where the windowed runs leave their screenshots and traces; the default is git-ignored.</summary>
    public const string ScreensVariable = "KNOTWIT_SCREENS";

    private readonly TempFolder m_Folder = new();
    private int m_Runs;

    public void Dispose() => m_Folder.Dispose();

    public static TheoryData<string> Solutions => Data(SolutionScripts.Solutions());
    public static TheoryData<string> Wrongs => Data(SolutionScripts.Wrongs());

    [Theory]
    [MemberData(nameof(Solutions))]
    public void Headless_the_solution_wins_its_level_and_the_win_scene_follows_one_second_later(string file)
    {
        var trace = Headless(Read(file) + Tail + DumpPrefs);
        AssertWon(trace, SolutionScripts.LevelOf(file));
    }

    /// <summary>The keys-only solutions but the rating break's (which ends in a rating, not a won riddle).</summary>
    public static TheoryData<string> Keys => Data(SolutionScripts.Keys().Where(f => SolutionScripts.LevelOf(f) != 5));

    [Theory]
    [MemberData(nameof(Keys))]
    public void Headless_the_keys_only_solution_wins_its_level(string file)
    {
        var trace = Headless(Read(file) + Tail + DumpPrefs);
        AssertWon(trace, SolutionScripts.LevelOf(file));
    }

    [Theory]
    [MemberData(nameof(Wrongs))]
    public void Headless_the_wrong_answer_fails_its_level_and_the_player_stays_on_it(string file)
    {
        var trace = Headless(Read(file) + Tail + DumpPrefs);
        AssertFailed(trace, SolutionScripts.LevelOf(file));
    }

    /// <summary>Needs a display (CI gives it Xvfb); without one it is skipped.</summary>
    [WindowedTheory]
    [MemberData(nameof(Solutions))]
    public void In_a_window_the_solution_wins_and_the_level_is_screenshot_first_and_won(string file)
    {
        var level = SolutionScripts.LevelOf(file);
        var name = $"level-{level:000}";
        var steps = ScriptParser.Parse(file, Read(file) + Tail).Steps;

        // When each step ends and when the level is won, from a headless run of the same steps on the same screen.
        var measured = Headless(ScriptTimeline.Marked(steps), "--window", Window);
        var timeline = new ScriptTimeline(steps, measured.OfType("prefs").Select(Frame).ToList());
        var levelOpened = Frame(measured.OfType("scene").First(e => SceneName(e) == "Level"));
        var won = Frame(LevelEnds(measured).Single(e => e.Status == "win").Event);
        timeline.InsertAt(levelOpened + Frames(FirstShotSeconds), Shot(name + "-first.png"));
        timeline.InsertAt(won + Frames(WonShotSeconds), Shot(name + "-won.png"));

        // Relative screenshot paths land beside the trace.
        var screens = ScreensFolder();
        var firstPng = Path.Join(screens, name + "-first.png");
        var wonPng = Path.Join(screens, name + "-won.png");
        File.Delete(firstPng);
        File.Delete(wonPng);
        var tracePath = Path.Join(screens, name + ".trace.jsonl");
        var script = m_Folder.Write(name + "-windowed.jsonl", timeline.Text + DumpPrefs);
        var r = KnotwitProcess.Run(TimeSpan.FromSeconds(60),
            "--script", script, "--trace", tracePath, "--data-dir", m_Folder.File("window-data"), "--window", Window, "--log-level", "warning");
        output.WriteLine(r.Stderr);
        var trace = File.Exists(tracePath) ? TraceFile.Read(tracePath) : [];
        AssertRan(r.ExitCode, trace, r.Stderr);
        AssertWon(trace, level);

        var first = ShotSnapshot(trace, name + "-first.png");
        Assert.Equal("Level", first.GetProperty("scene").GetString());
        var sceneStart = Frame(trace.OfType("scene").First(e => SceneName(e) == "Level"));
        Assert.True(Frame(first) - sceneStart >= Frames(FadeSeconds), $"the first screenshot (frame {Frame(first)}) was taken while the level (from frame {sceneStart}) still faded in");

        var shot = ShotSnapshot(trace, name + "-won.png");
        var winFrame = Frame(LevelEnds(trace).Single().Event);
        var winScene = Frame(trace.OfType("scene").Single(e => SceneName(e) == "Win"));
        Assert.True(Frame(shot) - winFrame >= Frames(TickSeconds) && Frame(shot) < winScene,
            $"the won screenshot (frame {Frame(shot)}) is not between the tick shown ({winFrame} + {Frames(TickSeconds)}) and the Win scene ({winScene})");
        Assert.Equal("Level", shot.GetProperty("scene").GetString());

        var firstImage = AssertPicture(firstPng);
        var wonImage = AssertPicture(wonPng);
        Assert.True(ShareDiffering(firstImage, wonImage) > 0.005, "the won screenshot looks the same as the first one");
    }

    // ---- runs -----------------------------------------------------------------

    /// <summary>The real program in this process, headless, with a fresh data folder; the run must succeed.</summary>
    private List<JsonElement> Headless(string script, params string[] extra)
    {
        var n = ++m_Runs;
        var scriptPath = m_Folder.Write($"run-{n}.jsonl", script);
        var tracePath = m_Folder.File($"trace-{n}.jsonl");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        string[] args = ["--headless", "--script", scriptPath, "--trace", tracePath, "--data-dir", m_Folder.File($"data-{n}"), "--log-level", "warning", .. extra];
        var code = Launcher.Run(args, stdout, stderr, GameEntry.Knotwit);
        var trace = File.Exists(tracePath) ? TraceFile.Read(tracePath) : [];
        AssertRan(code, trace, stderr.ToString());
        return trace;
    }

    private static void AssertRan(int code, List<JsonElement> trace, string stderr)
    {
        var faults = trace.Where(e => e.GetProperty("type").GetString() == "error"
            || (e.GetProperty("type").GetString() == "log" && e.GetProperty("level").GetString() is "error" or "critical")).ToList();
        Assert.True(code == ExitCodes.Success && faults.Count == 0,
            $"exit code {code}; faults in the trace:\n{string.Join("\n", faults.Select(e => e.GetRawText()))}\nstderr:\n{stderr}");
    }

    // ---- outcomes -------------------------------------------------------------

    private static void AssertWon(List<JsonElement> trace, int level)
    {
        var ends = LevelEnds(trace);
        Assert.True(ends is [{ Status: "win" } only] && only.Level == level, $"expected one level_end, a win of level {level}; the trace has {Describe(ends)}");
        Assert.Equal(level, LastPrefsInt(trace, "PlayerLastLevel"));
        var winScene = Assert.Single(trace.OfType("scene"), e => SceneName(e) == "Win");
        Assert.InRange(Time(winScene) - Time(ends[0].Event), 1.0 - 1e-3, 1.0 + 3 * Step);
    }

    private static void AssertFailed(List<JsonElement> trace, int level)
    {
        var ends = LevelEnds(trace);
        Assert.True(ends is [{ Status: "fail" } only] && only.Level == level, $"expected one level_end, a fail of level {level}; the trace has {Describe(ends)}");
        var scenes = trace.OfType("scene").Select(SceneName).ToList();
        Assert.DoesNotContain("Win", scenes);
        Assert.Equal("Level", scenes[^1]);
        Assert.Null(LastPrefsInt(trace, "PlayerLastLevel"));
    }

    private sealed record LevelEnd(long Level, string? Status, JsonElement Event);

    private static List<LevelEnd> LevelEnds(List<JsonElement> trace) =>
        trace.OfType("analytics")
            .Where(e => e.GetProperty("channel").GetString() == "service" && e.GetProperty("name").GetString() == "level_end")
            .Select(e => (Event: e, Params: e.GetProperty("params")))
            .Select(p => new LevelEnd(p.Params.GetProperty("level_id").GetInt64(), p.Params.GetProperty("status").GetString(), p.Event))
            .ToList();

    private static string Describe(List<LevelEnd> ends) =>
        ends.Count == 0 ? "none" : string.Join(", ", ends.Select(e => $"{e.Status} of level {e.Level} at {Time(e.Event)} s"));

    private static int? LastPrefsInt(List<JsonElement> trace, string key)
    {
        var prefs = trace.OfType("prefs").LastOrDefault();
        Assert.True(prefs.ValueKind == JsonValueKind.Object, "the trace has no prefs dump");
        return prefs.GetProperty("ints").TryGetProperty(key, out var v) ? v.GetInt32() : null;
    }

    /// <summary>The snapshot taken with the screenshot of this name (the solution scripts have snapshots of their own).</summary>
    private static JsonElement ShotSnapshot(List<JsonElement> trace, string png)
    {
        var found = trace.OfType("snapshot").Where(e => e.GetProperty("label").GetString() == ShotLabel(png)).ToList();
        Assert.True(found.Count == 1, $"{found.Count} snapshots labelled \"{ShotLabel(png)}\" in the trace");
        return found[0];
    }

    // ---- screenshots ----------------------------------------------------------

    private static string ScreensFolder()
    {
        var folder = Environment.GetEnvironmentVariable(ScreensVariable) is { Length: > 0 } set
            ? Path.GetFullPath(set)
            : Repository.File("artifacts", "screens");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The window's size, and a picture rather than one colour with a little noise.</summary>
    private static PngImage AssertPicture(string path)
    {
        Assert.True(File.Exists(path), path + " was not written");
        var png = PngImage.Read(path);
        Assert.Equal((WindowWidth, WindowHeight), (png.Width, png.Height));
        Assert.Equal((8, 2), (png.BitDepth, png.ColorType));
        var counts = new Dictionary<(byte, byte, byte), int>();
        var samples = 0;
        for (var y = 0; y < png.Height; y += 4)
        {
            for (var x = 0; x < png.Width; x += 4, samples++) counts[png[x, y]] = counts.GetValueOrDefault(png[x, y]) + 1;
        }
        var commonest = counts.Values.Max() / (double)samples;
        Assert.True(counts.Count > 16 && commonest < 0.9, $"{path} is nearly one flat colour ({counts.Count} colours, the commonest on {commonest:P0})");
        return png;
    }

    private static double ShareDiffering(PngImage a, PngImage b)
    {
        var differ = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (a[x, y] != b[x, y]) differ++;
            }
        }
        return differ / (double)(a.Width * a.Height);
    }

    // ---- helpers --------------------------------------------------------------

    private static TheoryData<string> Data(IEnumerable<string> files)
    {
        var data = new TheoryData<string>();
        foreach (var f in files) data.Add(f);
        return data;
    }

    private static string Read(string file)
    {
        var text = File.ReadAllText(SolutionScripts.PathOf(file));
        return text.EndsWith('\n') ? text : text + "\n";
    }

    private static int Frames(float seconds) => (int)Math.Ceiling(seconds / Step - 1e-4);

    private static long Frame(JsonElement e) => e.GetProperty("frame").GetInt64();

    private static double Time(JsonElement e) => e.GetProperty("t").GetDouble();

    private static string? SceneName(JsonElement e) => e.GetProperty("name").GetString();

    /// <summary>A screenshot, with a snapshot beside it that tells in the trace on which frame and in which scene it was taken.</summary>
    private static string[] Shot(string png) => [$"{{\"snapshot\": \"{ShotLabel(png)}\"}}", $"{{\"screenshot\": \"{png}\"}}"];

    private static string ShotLabel(string png) => "screenshot " + png;
}

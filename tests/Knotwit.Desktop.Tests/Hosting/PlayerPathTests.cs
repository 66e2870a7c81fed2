using System.Text.Json;
using Knotwit.Controllers;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// The scripts of tests/scripts played by the real program, each in a fresh data folder, and their outcome read back
/// from the trace: the exit code, no error, the services' and analytics' events in order, the stored balance at each
/// prefs dump, the scenes and the texts on screen.
/// </summary>
public sealed partial class PlayerPathTests(ITestOutputHelper output) : IDisposable
{
    private const string Clock = "2027-01-31T09:00:00";

    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    /// <summary>What one run of a script must show.</summary>
    private sealed record PlayerPath(string Script)
    {
        public string[] Options { get; init; } = [];

        /// <summary>Events that must happen in this order, others between them allowed: "service:name" for a service
        /// event, "analytics:name" for an analytics event, "scene:name" for a scene load; "(key=value)" also checks
        /// a field (of the service event, or of the analytics event's parameters).</summary>
        public string[] Events { get; init; } = [];

        /// <summary>Events that must not happen at all, in the same form.</summary>
        public string[] Never { get; init; } = [];

        /// <summary>Events that must happen exactly once, in the same form.</summary>
        public string[] Once { get; init; } = [];

        /// <summary>Events that must not happen twice. For an event sent from a background task, which on a busy
        /// machine may land after a headless script has already ended (the game tests check that it comes).</summary>
        public string[] NotTwice { get; init; } = [];

        /// <summary>Every scene loaded, in order.</summary>
        public string[] Scenes { get; init; } = [];

        /// <summary>The stored "coin" at each prefs dump, in order.</summary>
        public int[] Coins { get; init; } = [];

        /// <summary>Other stored values: (index of the prefs dump, key, value as text).</summary>
        public (int Dump, string Key, string Value)[] Prefs { get; init; } = [];

        /// <summary>What snapshots show: an object by name (or by path, when it holds a '/'), with its text.</summary>
        public Seen[] Shown { get; init; } = [];
    }

    /// <summary>In snapshot <paramref name="Snapshot"/>, <paramref name="Object"/> is active with text
    /// <paramref name="Text"/> (any text when null), or is not active at all when <paramref name="Active"/> is false.</summary>
    private sealed record Seen(string Snapshot, string Object, string? Text, bool Active = true);

    private static Seen Text(string snapshot, string obj, string text) => new(snapshot, obj, text);

    private static Seen Showing(string snapshot, string obj) => new(snapshot, obj, null);

    private static Seen Gone(string snapshot, string obj) => new(snapshot, obj, null, Active: false);

    public static TheoryData<string> Scripts => new(s_Paths.Select(p => p.Script));

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_scripted_path_ends_as_expected(string script)
    {
        var path = s_Paths.Single(p => p.Script == script);
        var tracePath = m_Folder.File("trace.jsonl");
        var err = new StringWriter();
        string[] args =
        [
            "--headless", "--script", ScriptFile(path.Script), "--trace", tracePath, "--data-dir", m_Folder.File("data"),
            "--log-level", "warning", .. path.Options,
        ];
        var code = Launcher.Run(args, TextWriter.Null, err, null);
        var trace = File.Exists(tracePath) ? TraceFile.Read(tracePath) : [];

        CheckRan(code, err.ToString(), trace);
        Assert.Equal(path.Scenes, trace.OfType("scene").Select(e => e.GetProperty("name").GetString()!).ToArray());
        CheckEvents(path, trace);
        CheckPrefs(path, trace.OfType("prefs").ToList());
        CheckSnapshots(path.Shown, trace.OfType("snapshot").ToList());
    }

    /// <summary>Every tests/scripts/playthrough/levels-N-to-M.jsonl found on disk; a level range adds its own.</summary>
    public static TheoryData<string> Playthroughs => new(
        Directory.GetFiles(Repository.File("tests", "scripts", "playthrough"), "levels-*-to-*.jsonl")
            .Select(f => "playthrough/" + Path.GetFileName(f)).Order(StringComparer.Ordinal));

    /// <summary>A play-through wins each level of its range once, in order, never fails, and leaves the last of them
    /// as "PlayerLastLevel" in its final prefs dump.</summary>
    [Theory]
    [MemberData(nameof(Playthroughs))]
    public void A_playthrough_wins_each_level_of_its_range_once_in_order(string script)
    {
        var range = Path.GetFileNameWithoutExtension(script).Split('-');
        var (first, last) = (int.Parse(range[1]), int.Parse(range[3]));
        var tracePath = m_Folder.File("trace.jsonl");
        var err = new StringWriter();
        var code = Launcher.Run(
            ["--headless", "--script", ScriptFile(script), "--trace", tracePath, "--data-dir", m_Folder.File("data"), "--log-level", "warning"],
            TextWriter.Null, err, null);
        var trace = File.Exists(tracePath) ? TraceFile.Read(tracePath) : [];
        CheckRan(code, err.ToString(), trace);

        var won = WonInOrder(trace);
        Assert.Equal(Enumerable.Range(first, last - first + 1), won);
        var dumps = trace.OfType("prefs").ToList();
        Assert.True(dumps.Count > 0, "the play-through ends without a prefs dump");
        Assert.Equal(last.ToString(System.Globalization.CultureInfo.InvariantCulture), StoredText(dumps[^1], "PlayerLastLevel"));
    }

    /// <summary>The range play-throughs stitched into one run from a fresh data folder, as one player would go on from
    /// each range's last win: the win screen's next button, then the interstitial (closed after 3 s) after an even
    /// level or the wheel (declined) after a fifth. It wins every level from 1 to the last one once, in order, and
    /// ends on the ending after it.</summary>
    [Fact]
    public void The_whole_game_is_played_in_one_run_from_a_fresh_folder_to_the_ending()
    {
        var steps = new List<string>();
        var next = 1;
        foreach (var (first, last, file) in PlaythroughRanges())
        {
            Assert.True(first == next, $"no play-through covers level {next} (the next one starts at {first})");
            var lines = File.ReadAllLines(file).Where(Playable);
            // A range that starts from its own level goes on from the previous range's win screen instead.
            steps.AddRange(first == 1 ? lines : lines.SkipWhile(l => !l.StartsWith("{\"level\"", StringComparison.Ordinal)).Skip(1));
            steps.AddRange(GoOnAfter(last));
            next = last + 1;
        }
        // Levels added after the last play-through are played by their own solution scripts.
        var highest = Knotwit.Levels.LevelCatalog.Highest;
        for (; next <= highest; next++)
        {
            steps.AddRange(File.ReadAllLines(SolutionScripts.PathOf($"level-{next:000}.jsonl")).Where(Playable).SkipWhile(l => !l.StartsWith("{\"level\"", StringComparison.Ordinal)).Skip(1));
            // A solution script stops soon after its win; the win screen's buttons come two seconds after it opens.
            steps.Add("{\"wait\": 2.5}");
            steps.AddRange(GoOnAfter(next));
        }
        steps.Add("{\"wait\": 1}");
        steps.Add("{\"snapshot\": \"ending\"}");
        steps.Add("{\"dump\": \"prefs\"}");
        var script = m_Folder.File("whole-game.jsonl");
        File.WriteAllLines(script, steps);

        var tracePath = m_Folder.File("trace.jsonl");
        var err = new StringWriter();
        var code = Launcher.Run(
            ["--headless", "--script", script, "--trace", tracePath, "--data-dir", m_Folder.File("data"), "--log-level", "warning"],
            TextWriter.Null, err, null);
        var trace = File.Exists(tracePath) ? TraceFile.Read(tracePath) : [];
        CheckRan(code, err.ToString(), trace);

        Assert.Equal(Enumerable.Range(1, highest), WonInOrder(trace));
        Assert.Equal(highest.ToString(System.Globalization.CultureInfo.InvariantCulture), StoredText(trace.OfType("prefs").Last(), "PlayerLastLevel"));
        CheckSnapshots([Text("ending", "Heading", "More levels coming soon"), Showing("ending", "Load_StartScene")], trace.OfType("snapshot").ToList());
    }

    /// <summary>How a player goes on from the win screen of <paramref name="level"/>.</summary>
    /// <summary>A script line the stitched run keeps: not blank, a comment, a dump or a snapshot.</summary>
    private static bool Playable(string l) =>
        l.Length > 0 && !l.StartsWith("//", StringComparison.Ordinal)
        && !l.StartsWith("{\"dump\"", StringComparison.Ordinal) && !l.StartsWith("{\"snapshot\"", StringComparison.Ordinal);

    private static IEnumerable<string> GoOnAfter(int level)
    {
        yield return "{\"tap\": {\"name\": \"NextButton\"}}";
        if (level % 5 == 0)
        {
            yield return "{\"wait\": 1}";
            yield return "{\"tap\": {\"name\": \"Nothanks\"}}";
        }
        else if (level % 2 == 0)
        {
            yield return "{\"wait\": 3.5}";
            yield return "{\"tap\": {\"name\": \"CloseAd\"}}";
        }
        yield return "{\"wait\": 0.7}";
    }

    private static IEnumerable<(int First, int Last, string File)> PlaythroughRanges() =>
        Directory.GetFiles(Repository.File("tests", "scripts", "playthrough"), "levels-*-to-*.jsonl")
            .Select(f => (Parts: Path.GetFileNameWithoutExtension(f).Split('-'), File: f))
            .Select(x => (int.Parse(x.Parts[1], System.Globalization.CultureInfo.InvariantCulture), int.Parse(x.Parts[3], System.Globalization.CultureInfo.InvariantCulture), x.File))
            .OrderBy(r => r.Item1);

    /// <summary>The levels won, in the order of their first win event, after checking that nothing failed. A level may
    /// send its own win event and the level-end one: the same win.</summary>
    private static List<int> WonInOrder(List<JsonElement> trace)
    {
        var analytics = trace.OfType("analytics").ToList();
        Assert.DoesNotContain(analytics, e => Matches(e, "analytics:level_end(status=fail)"));
        var won = new List<int>();
        foreach (var e in analytics)
        {
            var name = e.GetProperty("name").GetString()!;
            int? level = name == "level_end" && Matches(e, "analytics:level_end(status=win)")
                ? int.Parse(AsText(e.GetProperty("params").GetProperty("level_id")), System.Globalization.CultureInfo.InvariantCulture)
                : name.StartsWith("WinLevel_", StringComparison.Ordinal) ? int.Parse(name["WinLevel_".Length..], System.Globalization.CultureInfo.InvariantCulture) : null;
            if (level is { } n && (won.Count == 0 || won[^1] != n)) won.Add(n);
        }
        return won;
    }

    /// <summary>Needs a display: the shared picture is a capture of the window. Without one it is skipped.</summary>
    [WindowedFact]
    public void Sharing_from_the_win_screen_writes_the_window_as_a_png_and_shows_the_share_panel()
    {
        var data = m_Folder.File("data");
        var tracePath = m_Folder.File("trace.jsonl");
        const string link = "https://example.org/knotwit-store";
        var r = KnotwitProcess.Run(TimeSpan.FromSeconds(40),
            "--script", ScriptFile("economy/share.jsonl"), "--trace", tracePath, "--data-dir", data, "--window", "360x640",
            "--clock", Clock, "--store-link", link, "--log-level", "warning");
        output.WriteLine(r.Stderr);
        var trace = File.Exists(tracePath) ? TraceFile.Read(tracePath) : [];
        CheckRan(r.ExitCode, r.Stderr, trace);

        Assert.Equal(["share:shown", "share:closed"], trace.OfType("service")
            .Where(e => e.GetProperty("service").GetString() == "share").Select(Key).ToArray());
        var snapshots = trace.OfType("snapshot").ToList();
        CheckSnapshots(
        [
            Text("win", "AnswerText", "That cat only eats fish"),
            Text("share panel", "ShareSubject", "Knotwit"),
            Text("share panel", "ShareText", "Knotwit game. You will have a lot of fun playing Knotwit. Download now " + link),
            Showing("share panel", "ShareThumbnail"),
            Gone("share panel", "ShareNoPicture"),
            Gone("share closed", "ShareCard"),
        ], snapshots);

        // The share came 2.2 s after the start, so the picture is named after 09:00:02.
        var png = Assert.Single(Directory.GetFiles(data, "*.png"));
        Assert.Equal("2027-01-31-090002.png", Path.GetFileName(png));
        Assert.Equal(png, Find(Snapshot(snapshots, "share panel"), "SharePath")?.GetProperty("text").GetString());
        var image = PngImage.Read(png);
        Assert.Equal((360, 640), (image.Width, image.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 8)
        {
            for (var x = 0; x < image.Width; x += 8) colours.Add(image[x, y]);
        }
        Assert.True(colours.Count > 3, $"the shared picture is nearly one flat colour ({colours.Count} colours)");
    }

    // ---- checks --------------------------------------------------------------------

    /// <summary>Exit code 0, nothing on standard error, no error event and no warning or error logged.</summary>
    private static void CheckRan(int code, string stderr, List<JsonElement> trace)
    {
        var faults = trace.OfType("error").Select(e => e.GetRawText())
            .Concat(trace.OfType("log").Where(e => e.GetProperty("level").GetString() is "warning" or "error").Select(e => e.GetRawText()))
            .ToList();
        Assert.True(code == ExitCodes.Success, $"exit code {code}: {stderr}\n{string.Join('\n', faults)}");
        Assert.Empty(faults);
        Assert.Equal("", stderr.Trim());
    }

    private static void CheckEvents(PlayerPath path, List<JsonElement> trace)
    {
        var events = trace.Where(e => e.GetProperty("type").GetString() is "service" or "analytics" or "scene").ToList();
        var at = 0;
        foreach (var wanted in path.Events)
        {
            while (at < events.Count && !Matches(events[at], wanted)) at++;
            Assert.True(at < events.Count, $"\"{wanted}\" does not follow the events before it in the list; events: {string.Join(", ", events.Select(Key))}");
            at++;
        }
        foreach (var unwanted in path.Never)
        {
            Assert.DoesNotContain(events, e => Matches(e, unwanted));
        }
        foreach (var single in path.Once)
        {
            Assert.True(events.Count(e => Matches(e, single)) == 1, $"\"{single}\" does not happen exactly once; events: {string.Join(", ", events.Select(Key))}");
        }
        foreach (var single in path.NotTwice)
        {
            Assert.True(events.Count(e => Matches(e, single)) <= 1, $"\"{single}\" happens more than once; events: {string.Join(", ", events.Select(Key))}");
        }
    }

    private static void CheckPrefs(PlayerPath path, List<JsonElement> dumps)
    {
        if (path.Coins.Length > 0)
        {
            var coins = dumps.Select(d => d.GetProperty("ints").TryGetProperty("coin", out var c) ? c.GetInt32() : (int?)null).ToArray();
            Assert.Equal(path.Coins.Cast<int?>().ToArray(), coins);
        }
        foreach (var (dump, key, value) in path.Prefs)
        {
            Assert.True(dump < dumps.Count, $"the script has {dumps.Count} prefs dumps, not {dump + 1}");
            Assert.Equal(value, StoredText(dumps[dump], key));
        }
    }

    private static void CheckSnapshots(IEnumerable<Seen> shown, List<JsonElement> snapshots)
    {
        foreach (var seen in shown)
        {
            var o = Find(Snapshot(snapshots, seen.Snapshot), seen.Object);
            if (!seen.Active)
            {
                Assert.True(o is null, $"\"{seen.Object}\" is on screen in snapshot \"{seen.Snapshot}\"");
                continue;
            }
            Assert.True(o is not null, $"\"{seen.Object}\" is not on screen in snapshot \"{seen.Snapshot}\"");
            if (seen.Text is not null) Assert.Equal(seen.Text, o.Value.GetProperty("text").GetString());
        }
    }

    // ---- reading the trace ---------------------------------------------------------------

    private static JsonElement Snapshot(List<JsonElement> snapshots, string label)
    {
        var matches = snapshots.Where(s => s.GetProperty("label").GetString() == label).ToList();
        Assert.True(matches.Count == 1, $"{matches.Count} snapshots are labelled \"{label}\"");
        return matches[0];
    }

    /// <summary>The first active object of that name, or at that path when <paramref name="nameOrPath"/> holds a '/'.</summary>
    private static JsonElement? Find(JsonElement snapshot, string nameOrPath)
    {
        var field = nameOrPath.Contains('/') ? "path" : "name";
        foreach (var o in snapshot.GetProperty("objects").EnumerateArray())
        {
            if (o.GetProperty(field).GetString() == nameOrPath) return o;
        }
        return null;
    }

    /// <summary>"ads:rewarded_shown", "analytics:level_start" or "scene:Level".</summary>
    private static string Key(JsonElement e) => e.GetProperty("type").GetString() switch
    {
        "service" => e.GetProperty("service").GetString() + ":" + e.GetProperty("name").GetString(),
        var type => type + ":" + e.GetProperty("name").GetString(),
    };

    private static bool Matches(JsonElement e, string wanted)
    {
        var open = wanted.IndexOf('(', StringComparison.Ordinal);
        if (open < 0) return Key(e) == wanted;
        if (Key(e) != wanted[..open]) return false;
        var (field, value) = wanted[(open + 1)..^1].Split('=') is [var f, var v] ? (f, v) : throw new ArgumentException("bad event " + wanted);
        var holder = e.GetProperty("type").GetString() == "analytics" ? e.GetProperty("params") : e;
        return holder.TryGetProperty(field, out var actual) && AsText(actual) == value;
    }

    /// <summary>A stored value as text, from whichever of the dump's sections holds the key.</summary>
    private static string? StoredText(JsonElement dump, string key)
    {
        foreach (var section in new[] { "ints", "floats", "texts" })
        {
            if (dump.GetProperty(section).TryGetProperty(key, out var v)) return AsText(v);
        }
        return null;
    }

    private static string AsText(JsonElement v) => v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText();

    private static string ScriptFile(string relative) => Repository.File("tests", "scripts", relative);
}

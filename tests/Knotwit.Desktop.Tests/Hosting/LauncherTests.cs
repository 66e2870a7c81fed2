/*
 * Drives the launcher as a user would, with arguments in and an exit code, two text streams, a
 * trace file and a data folder out. Most tests write a script to a temporary folder, run it
 * headless and read the trace back as JSON events, picked out by their type. The small Demo game
 * serves where the outcome must be predictable, and a null entry starts the real game. Bad input
 * must give code 2 before the run starts, while a failure during the run gives code 1.
 */
using System.Text.Json;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>The whole program in-process: command line, script, run, trace and exit code.</summary>
public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the folder and both writers start empty
    /// and no case sees another's output or saved progress.
    /// </summary>
    private readonly TempFolder m_Folder = new();
    private readonly StringWriter m_Out = new();
    private readonly StringWriter m_Err = new();

    public void Dispose() => m_Folder.Dispose();

    private int Run(GameEntry? game, params string[] args) => Launcher.Run(args, m_Out, m_Err, game);

    /// <summary>A headless run of the Demo game with this script, tracing into the temp folder.</summary>
    private (int Code, List<JsonElement> Trace) Headless(string script, params string[] extra)
    {
        var scriptPath = m_Folder.Write("run.jsonl", script);
        var tracePath = m_Folder.File("trace.jsonl");
        // Information level lets the game's own log messages into the trace, where the tests look
        // for them. The extra arguments come last.
        string[] args = ["--headless", "--script", scriptPath, "--trace", tracePath, "--data-dir", m_Folder.File("data"), "--log-level", "information", .. extra];
        var code = Run(DemoGame.Entry, args);
        // A run refused before tracing leaves no file, which gives an empty list here instead of
        // an exception.
        return (code, File.Exists(tracePath) ? TraceFile.Read(tracePath) : []);
    }

    [Fact]
    public void A_scripted_run_taps_the_play_button_by_name_and_traces_what_happened()
    {
        // The prefs step gives the coin count a known value, 9, which must come back both in the
        // prefs dump and in the file on disk.
        var (code, trace) = Headless(
            "{\"prefs\": {\"ints\": {\"coin\": 9}}}\n{\"tap\": {\"name\": \"PlayButton\"}}\n{\"snapshot\": \"after tap\"}\n{\"dump\": \"prefs\"}",
            "--clock", "2027-01-31T09:00:00", "--seed", "7");

        Assert.Equal(ExitCodes.Success, code);
        Assert.Equal("", m_Err.ToString());
        // Log events are left out because their number depends on what the game chooses to say;
        // the remaining events must appear in exactly this order.
        var types = trace.Select(e => e.GetProperty("type").GetString()).Where(t => t != "log").ToList();
        Assert.Equal(["scene", "snapshot", "prefs"], types);
        Assert.Equal("Demo", trace.OfType("scene").Single().GetProperty("name").GetString());

        // The release frame is the click: frame 2 after press in frame 1.
        var click = trace.OfType("log").Single(e => e.GetProperty("message").GetString() == DemoGame.PlayPressed);
        Assert.Equal(2, click.GetProperty("frame").GetInt64());

        var snapshot = trace.OfType("snapshot").Single();
        Assert.Equal("after tap", snapshot.GetProperty("label").GetString());
        Assert.True(snapshot.Object("PlayButton")!.Value.GetProperty("interactable").GetBoolean());
        Assert.Equal(9, trace.OfType("prefs").Single().GetProperty("ints").GetProperty("coin").GetInt32());

        // The store reached the disk when the game ended.
        Assert.Contains("\"coin\"", File.ReadAllText(Path.Join(m_Folder.File("data"), "prefs.json")));
    }

    [Fact]
    public void A_step_that_fails_ends_the_run_with_code_1_and_an_error_in_the_trace()
    {
        // The wait of 0.1 s lasts 6 frames of a sixtieth of a second, so the failing tap is
        // reported at frame 6. The last wait would follow only if the run went on.
        var (code, trace) = Headless("{\"wait\": 0.1}\n{\"tap\": {\"name\": \"Missing\"}}\n{\"wait\": 5}");
        Assert.Equal(ExitCodes.RunFailed, code);
        var error = trace.OfType("error").Single();
        // The message carries the file, the line, the step as written and the cause, so a failed
        // script can be mended without a debugger.
        Assert.Equal("run.jsonl line 2 ({\"tap\": {\"name\": \"Missing\"}}): no active object named \"Missing\"", error.GetProperty("message").GetString());
        Assert.Equal(6, error.GetProperty("frame").GetInt64());
    }

    [Fact]
    public void An_exception_in_the_game_ends_the_run_with_code_1_in_the_log_and_the_trace()
    {
        // Loading the Demo game's "Broken" scene is what sets off the exception.
        var (code, trace) = Headless("{\"load\": \"Broken\"}\n{\"frames\": 3}");
        Assert.Equal(ExitCodes.RunFailed, code);
        // The trace's error event holds just the exception's type and message; the fuller
        // exception text goes to the log event checked below.
        Assert.Equal("InvalidOperationException: the bomb went off", trace.OfType("error").Single().GetProperty("message").GetString());
        var log = trace.OfType("log").Single(e => e.GetProperty("level").GetString() == "error");
        Assert.Contains("the bomb went off", log.GetProperty("exception").GetString());
    }

    [Fact]
    public void A_headless_screenshot_is_skipped_with_the_reason_and_the_script_plays_on()
    {
        // The snapshot after the screenshot proves that the script continued, since a run that
        // stopped there would leave no snapshot event.
        var (code, trace) = Headless("{\"screenshot\": \"a.png\"}\n{\"snapshot\": \"after\"}");
        Assert.Equal(ExitCodes.Success, code);
        Assert.Empty(trace.OfType("error"));
        var warning = trace.OfType("log").Single(e => e.GetProperty("level").GetString() == "warning");
        Assert.Contains(HeadlessScreenCapture.Reason, warning.GetProperty("message").GetString());
        Assert.Single(trace.OfType("snapshot"));
        Assert.False(File.Exists(m_Folder.File("a.png")));
    }

    /// <summary>
    /// The cases mix values that cannot be parsed, such as "wide", with ones that parse but are out
    /// of range, such as 100x100 and a step of 0. The last is a valid option that lacks the one it
    /// depends on.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unrecognized command or argument '--bogus'")]
    [InlineData("--window=100x100", "--window 100x100 is out of range")]
    [InlineData("--window=wide", "--window must look like 720x1280, not 'wide'")]
    [InlineData("--seed=x", "--seed must be a whole number, not 'x'")]
    [InlineData("--clock=soon", "--clock must be a local date and time")]
    [InlineData("--log-level=loud", "--log-level must be trace, debug, information, warning, error or none, not 'loud'")]
    [InlineData("--step-seconds=0", "--step-seconds must be a number of seconds above 0")]
    [InlineData("--font=/no/such/font.ttf", "--font: no file at '/no/such/font.ttf'")]
    [InlineData("--headless", "--headless needs --script FILE")]
    public void Bad_input_prints_the_fault_and_the_usage_and_exits_with_code_2(string arg, string fault)
    {
        Assert.Equal(ExitCodes.BadInput, Run(DemoGame.Entry, arg.Split(' ')));
        var err = m_Err.ToString();
        Assert.Contains("knotwit: " + fault, err);
        // The usage must follow the fault, and naming one real option shows that the option list
        // was printed, not only its heading.
        Assert.Contains("Usage:", err);
        Assert.Contains("--step-seconds", err);
    }

    [Fact]
    public void A_script_that_does_not_parse_names_the_file_and_line_and_nothing_starts()
    {
        var script = m_Folder.Write("bad.jsonl", "{\"wait\": 1}\n{\"tapp\": [0, 0]}\n");
        var trace = m_Folder.File("trace.jsonl");
        Assert.Equal(ExitCodes.BadInput, Run(DemoGame.Entry, "--headless", "--script", script, "--trace", trace));
        Assert.Contains(script + ":2: unknown step \"tapp\"", m_Err.ToString());
        // No trace file means the script was parsed before the trace was opened.
        Assert.False(File.Exists(trace));
    }

    [Fact]
    public void A_script_that_cannot_be_read_exits_with_code_2()
    {
        // This path is only named and never written, so reading it fails.
        var missing = m_Folder.File("missing.jsonl");
        Assert.Equal(ExitCodes.BadInput, Run(DemoGame.Entry, "--headless", "--script", missing));
        Assert.Contains(missing + ": cannot be read", m_Err.ToString());
    }

    [Fact]
    public void Help_is_printed_to_standard_output()
    {
        Assert.Equal(ExitCodes.Success, Run(DemoGame.Entry, "--help"));
        Assert.Contains("--data-dir <DIR>", m_Out.ToString());
        // Help that was asked for is not an error: it goes to standard output with code 0, while
        // usage after a fault goes to standard error.
        Assert.Equal("", m_Err.ToString());
    }

    [Fact]
    public void Version_is_printed_and_nothing_starts()
    {
        Assert.Equal(ExitCodes.Success, Run(DemoGame.Entry, "--version"));
        // The match is exact, so scripts can read the version without cutting away other text.
        Assert.Equal(HostOptions.Version + Environment.NewLine, m_Out.ToString());
        Assert.Equal("", m_Err.ToString());
    }

    /// <summary>
    /// The exit code reports the run and not the trace: a clean script still ends with 0, and a
    /// failing tap still ends with 1.
    /// </summary>
    [Theory]
    [InlineData("{\"wait\": 0.2}\n{\"snapshot\": \"a\"}\n{\"quit\": true}", ExitCodes.Success)]
    [InlineData("{\"wait\": 0.2}\n{\"tap\": {\"name\": \"Missing\"}}", ExitCodes.RunFailed)]
    public void A_trace_that_fails_during_the_run_stops_with_one_message_and_the_run_goes_on(string script, int exitCode)
    {
        // This Linux device opens normally but fails each write as if the disk were full, which
        // lets the trace break after the start. Where it does not exist, the test passes without
        // checking anything.
        if (!File.Exists("/dev/full")) return;
        var code = Run(DemoGame.Entry, "--headless", "--script", m_Folder.Write("run.jsonl", script), "--trace", "/dev/full",
            "--data-dir", m_Folder.File("data"), "--log-level", "information");
        Assert.Equal(exitCode, code);
        var said = m_Err.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // A single line is allowed even though several events would be traced, so tracing must
        // stop at the first failure and not complain again for each event.
        Assert.Equal("knotwit: the trace could not be written (No space left on device : '/dev/full'); tracing stops and the run goes on", Assert.Single(said));
    }

    [Fact]
    public void A_trace_that_cannot_be_opened_is_refused_before_anything_starts()
    {
        // The trace path is the temporary folder itself, and a directory cannot be opened as a
        // file. Unlike a write that fails later, this is bad input and gives code 2.
        var code = Run(DemoGame.Entry, "--headless", "--script", m_Folder.Write("run.jsonl", "{\"quit\": true}"), "--trace", m_Folder.Path,
            "--data-dir", m_Folder.File("data"));
        Assert.Equal(ExitCodes.BadInput, code);
        Assert.StartsWith($"knotwit: cannot write the trace {m_Folder.Path}: ", m_Err.ToString());
        // The store is written when a game ends, so its absence shows that no game ran.
        Assert.False(File.Exists(Path.Join(m_Folder.File("data"), "prefs.json")));
    }

    [Fact]
    public void The_real_game_starts_and_runs_headless()
    {
        var scriptPath = m_Folder.Write("game.jsonl", "{\"wait\": 1}\n{\"snapshot\": \"started\"}");
        var tracePath = m_Folder.File("trace.jsonl");
        var code = Run(null, "--headless", "--script", scriptPath, "--trace", tracePath, "--data-dir", m_Folder.File("data"), "--log-level", "warning");
        var trace = TraceFile.Read(tracePath);
        // Errors from the trace become the failure message, so a broken start explains itself in
        // the test report.
        Assert.True(code == ExitCodes.Success, string.Join("\n", trace.OfType("error").Select(e => e.GetRawText())));
        var first = trace.OfType("scene").First();
        // The first scene must already be there at frame 0, before any time has passed.
        Assert.Equal(0, first.GetProperty("frame").GetInt64());
        Assert.NotEmpty(trace.OfType("snapshot").Single().GetProperty("objects").EnumerateArray());
    }

    /// <summary>
    /// With no option the adverts initialise and load; "fail" breaks initialisation itself; "none"
    /// initialises but never has an advert to offer. A null load event means that nothing may load.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "initialized", "interstitial_loaded")]
    [InlineData(new[] { "--ads", "fail" }, "init_failed", null)]
    [InlineData(new[] { "--ads", "none" }, "initialized", null)]
    public void The_advert_option_reaches_the_game(string[] ads, string initEvent, string? loadEvent)
    {
        // Three seconds of game time leave room for the adverts to initialise and load before the
        // script ends.
        var scriptPath = m_Folder.Write("ads.jsonl", "{\"wait\": 3}");
        var tracePath = m_Folder.File("trace.jsonl");
        var code = Run(null, ["--headless", "--script", scriptPath, "--trace", tracePath, "--data-dir", m_Folder.File("data"), "--log-level", "warning", .. ads]);
        Assert.Equal(ExitCodes.Success, code);
        var names = TraceFile.Read(tracePath).OfType("service")
            .Where(e => e.GetProperty("service").GetString() == "ads").Select(e => e.GetProperty("name").GetString()).ToList();
        Assert.Contains(initEvent, names);
        // The check goes by the ending, so a loaded advert of any kind fails it, not only an
        // interstitial.
        if (loadEvent is null) Assert.DoesNotContain(names, n => n!.EndsWith("_loaded", StringComparison.Ordinal));
        else Assert.Contains(loadEvent, names);
    }
}

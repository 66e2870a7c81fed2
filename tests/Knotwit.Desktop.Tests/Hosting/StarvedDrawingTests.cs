/*
 * Starts the game as a child process twice with one script and seed, first headless as the
 * reference, then in a window slowed through environment variables. Run follows each process's
 * trace file while it grows and stamps every snapshot with the real time at which it was read. The
 * test then compares the two lists pair by pair for game time and wheel rotation, and checks the
 * windowed stamps against the clock. The reading has to keep up with the writing, since a trace
 * read only after exit would give every snapshot the same real time.
 */
using System.Diagnostics;
using System.Text.Json;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// The window keeps the world's pace when drawing cannot: the prize wheel spun in a window whose every picture
/// takes 50 ms (20 pictures a second for a world of 60 steps a second), played at the clock's pace as free play
/// is, turns exactly as in a headless run, and 15 s of the game's time take 15 s of real time.
/// </summary>
public sealed class StarvedDrawingTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The waits after the first snapshot add up to the times checked below: 3 s to "spinning",
    /// then 12 s more to "fifteen seconds on".
    /// </summary>
    private const string Script = """
        {"level": 5}
        {"wait": 2}
        {"tap": {"name": "SkipButton"}}
        {"wait": 1}
        {"tap": {"name": "SpinAdButton"}}
        {"snapshot": "spin started"}
        {"wait": 3}
        {"snapshot": "spinning"}
        {"wait": 12}
        {"snapshot": "fifteen seconds on"}
        """;

    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [WindowedFact]
    public void With_slow_pictures_the_wheel_turns_as_headless_and_fifteen_game_seconds_take_fifteen_real_ones()
    {
        var script = m_Folder.Write("spin.jsonl", Script);
        string[] common = ["--script", script, "--seed", "3", "--ads", "instant", "--window", "360x640", "--log-level", "warning"];

        // Each run gets its own trace and data folder, so nothing saved by the headless run can
        // change how the windowed one starts.
        var headless = Run([.. common, "--headless", "--trace", m_Folder.File("headless.jsonl"), "--data-dir", m_Folder.File("d1")], []);
        var windowed = Run([.. common, "--trace", m_Folder.File("window.jsonl"), "--data-dir", m_Folder.File("d2")],
            new() { ["KNOTWIT_BENCH_REAL_TIME"] = "1", ["KNOTWIT_BENCH_DRAW_DELAY_MS"] = "50", ["KNOTWIT_BENCH_ALWAYS_DRAW"] = "1" });

        foreach (var (h, w) in headless.Snapshots.Zip(windowed.Snapshots)) output.WriteLine($"{h} / {w}");
        string[] labels = ["spin started", "spinning", "fifteen seconds on"];
        Assert.Equal(labels, headless.Snapshots.Select(s => s.Label));
        Assert.Equal(labels, windowed.Snapshots.Select(s => s.Label));
        for (var i = 0; i < labels.Length; i++)
        {
            Assert.Equal(headless.Snapshots[i].GameSeconds, windowed.Snapshots[i].GameSeconds, 4);
            Assert.Equal(headless.Snapshots[i].WheelTurn, windowed.Snapshots[i].WheelTurn, 3);
        }
        // Guards the comparison above: a wheel that never turned would also be equal in both runs.
        Assert.NotEqual(headless.Snapshots[0].WheelTurn, headless.Snapshots[1].WheelTurn, 1);

        // Times are taken relative to the first snapshot, so process start and the opening of the
        // window drop out of the measurement.
        var started = windowed.Snapshots[0].SeenAt;
        var spinning = windowed.Snapshots[1].SeenAt - started;
        var fifteen = windowed.Snapshots[2].SeenAt - started;
        output.WriteLine($"real seconds after the spin started: {spinning:F2} (game 3), {fifteen:F2} (game 15)");
        // One step per picture would take 2.5 times as long; the margin is the polling and a busy machine.
        Assert.InRange(spinning, 2.7, 3.5);
        // The slack stays about as small as for 3 s, so a steady drift fails here even if it
        // passed above: 5% slow gives 3.15 s, which passes, but 15.75 s, which does not.
        Assert.InRange(fifteen, 14.7, 15.6);
    }

    private sealed record Snapshot(string Label, double GameSeconds, double WheelTurn, double SeenAt);

    private sealed record Outcome(List<Snapshot> Snapshots);

    /// <summary>Runs the program and reads its trace as it is written, noting when each snapshot appears.</summary>
    private Outcome Run(string[] args, Dictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(KnotwitProcess.Launcher) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (k, v) in environment) start.Environment[k] = v;
        // The arguments must hold "--trace" followed by its path; the path is taken from them so
        // that reader and program use the same file.
        var tracePath = args[Array.IndexOf(args, "--trace") + 1];
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(start)!;
        // Both streams are drained in the background, because a child that fills a redirected pipe
        // nobody reads would block.
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        var snapshots = new List<Snapshot>();
        // The byte offset already consumed, and the text of a last line whose newline has not
        // arrived yet, are carried from one poll to the next.
        var read = 0L;
        var pending = "";
        while (true)
        {
            // The wait doubles as the 5 ms polling pause. Its result is kept until after the read
            // below, so the lines written just before exit are still collected.
            var exited = p.WaitForExit(5);
            if (File.Exists(tracePath))
            {
                // The program may still have the file open for writing, so the share mode must
                // allow that.
                using var f = new FileStream(tracePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                f.Seek(read, SeekOrigin.Begin);
                using var reader = new StreamReader(f);
                pending += reader.ReadToEnd();
                read = f.Position;
                var lines = pending.Split('\n');
                // "a\nb" yields "a" to parse now and keeps "b" for the next poll; text ending in a
                // newline leaves an empty rest.
                pending = lines[^1];
                foreach (var line in lines[..^1])
                {
                    using var doc = JsonDocument.Parse(line);
                    var e = doc.RootElement;
                    if (e.GetProperty("type").GetString() != "snapshot") continue;
                    var wheel = e.Object("Wheel") ?? throw new Xunit.Sdk.XunitException("no wheel in the snapshot");
                    snapshots.Add(new Snapshot(e.GetProperty("label").GetString()!, e.GetProperty("t").GetDouble(),
                        wheel.GetProperty("rotation").GetDouble(), clock.Elapsed.TotalSeconds));
                }
            }
            if (exited) break;
            if (clock.Elapsed > TimeSpan.FromSeconds(90))
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException("knotwit ran longer than 90 s");
            }
        }
        output.WriteLine(stderr.Result);
        Assert.Equal(ExitCodes.Success, p.ExitCode);
        return new Outcome(snapshots);
    }
}

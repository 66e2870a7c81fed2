/*
 * Starts the launcher as a child process and judges it from outside, by its exit code, its
 * standard error and the files it leaves. Most tests write a small JSON-lines script into m_Folder
 * and hand the command line to KnotwitProcess.Run, which gives back the exit code and error text.
 * Tests that must edit the environment, send a signal or keep a copy running start the process
 * themselves. xUnit makes a new instance for each test case, so each case has its own folder,
 * removed by Dispose.
 */
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>The built launcher as a separate process: exit codes, and a real window where a display exists.</summary>
public sealed class ProcessTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void An_unknown_option_exits_with_code_2()
    {
        var r = KnotwitProcess.Run(TimeSpan.FromSeconds(20), "--no-such-option");
        Assert.Equal(ExitCodes.BadInput, r.ExitCode);
        Assert.Contains("--no-such-option", r.Stderr);
        Assert.Contains("Usage:", r.Stderr);
    }

    [Fact]
    public void A_bad_script_exits_with_code_2_naming_the_file_and_line()
    {
        // The comment and the valid wait come first so that the bad line is the third, which shows
        // that comment lines are counted too and that numbering starts at 1.
        var script = m_Folder.Write("bad.jsonl", "// fine\n{\"wait\": 1}\n{\"wait\": -3}\n");
        var r = KnotwitProcess.Run(TimeSpan.FromSeconds(20), "--script", script);
        Assert.Equal(ExitCodes.BadInput, r.ExitCode);
        Assert.Contains(script + ":3: wait must be 0 or more, not -3", r.Stderr);
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_instead_of_crashing()
    {
        // An early return is reported as a pass, not a skip. DISPLAY belongs to X11, so removing
        // it would not take the display away on these two systems.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var start = new System.Diagnostics.ProcessStartInfo(KnotwitProcess.Launcher)
        {
            ArgumentList = { "--data-dir", m_Folder.File("data"), "--log-level", "warning" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // This changes only the child's copy of the environment; the test process and tests
        // running beside it keep their DISPLAY.
        start.Environment.Remove("DISPLAY");
        using var p = System.Diagnostics.Process.Start(start)!;
        // Reading starts before the wait, so a child that writes a lot of error text cannot block
        // on a full pipe and look like a hang.
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(20000), "knotwit did not end");
        Assert.Equal(ExitCodes.RunFailed, p.ExitCode);
        var said = await stderr;
        // Equality, not Contains: the message must be the whole of standard error, so a stack
        // trace or an extra log line fails the test.
        Assert.Equal("knotwit: " + DesktopWindow.NoDisplay, said.Trim());
    }

    [Fact]
    public void A_termination_request_ends_a_run_cleanly_with_an_error_in_the_trace()
    {
        if (OperatingSystem.IsWindows()) return;
        // The stored coin gives the test something to watch for, and the hour's wait keeps the run
        // going until the signal comes.
        var script = m_Folder.Write("long.jsonl", "{\"prefs\": {\"ints\": {\"coin\": 5}}}\n{\"wait\": 3600}\n");
        var trace = m_Folder.File("trace.jsonl");
        var start = new System.Diagnostics.ProcessStartInfo(KnotwitProcess.Launcher)
        {
            ArgumentList = { "--headless", "--script", script, "--trace", trace, "--data-dir", m_Folder.File("data"), "--log-level", "none" },
            RedirectStandardError = true,
        };
        using var p = System.Diagnostics.Process.Start(start)!;
        // The prefs file appearing shows that the script has begun, so the signal reaches a
        // running game and not one still starting. The loop only gives up after 15 s; the
        // assertions below are what fail.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!File.Exists(Path.Join(m_Folder.File("data"), "prefs.json")) && DateTime.UtcNow < deadline) Thread.Sleep(50);
        // Process.Kill would send SIGKILL on Unix, which a program cannot handle, so the kill
        // command sends SIGTERM. This wait is for that command; the next line waits for the game.
        System.Diagnostics.Process.Start("kill", ["-TERM", p.Id.ToString()])!.WaitForExit();
        Assert.True(p.WaitForExit(15000), "knotwit did not stop on SIGTERM");
        Assert.Equal(ExitCodes.RunFailed, p.ExitCode);
        // Single also requires that the stop is recorded as exactly one error event.
        var error = TraceFile.Read(trace).OfType("error").Single();
        Assert.Contains("before the script ended", error.GetProperty("message").GetString());
        Assert.Contains("\"coin\"", File.ReadAllText(Path.Join(m_Folder.File("data"), "prefs.json")));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_touches_nothing_while_a_copy_elsewhere_runs()
    {
        if (OperatingSystem.IsWindows()) return;
        var data = m_Folder.File("data");
        // 250 here and 50 in the second copy's script let the prefs file tell which of the two
        // wrote it last.
        var script = m_Folder.Write("long.jsonl", "{\"prefs\": {\"ints\": {\"coin\": 250}}}\n{\"frames\": 2}\n{\"wait\": 3600}\n");
        var start = new System.Diagnostics.ProcessStartInfo(KnotwitProcess.Launcher)
        {
            ArgumentList = { "--headless", "--script", script, "--data-dir", data, "--log-level", "none" },
            RedirectStandardError = true,
        };
        using var first = System.Diagnostics.Process.Start(start)!;
        // The first copy would otherwise wait for an hour, so it must be killed even when an
        // assertion fails.
        try
        {
            var prefs = Path.Join(data, "prefs.json");
            // Waiting for the value and not just the file shows that the first copy is past its
            // start-up and has saved before the second is launched.
            var deadline = DateTime.UtcNow.AddSeconds(15);
            while (!(File.Exists(prefs) && File.ReadAllText(prefs).Contains("250")) && DateTime.UtcNow < deadline) Thread.Sleep(50);

            var trace = m_Folder.File("second-trace.jsonl");
            var second = KnotwitProcess.Run(TimeSpan.FromSeconds(20),
                "--headless", "--script", m_Folder.Write("reset.jsonl", "{\"prefs\": {\"ints\": {\"coin\": 50}}}\n"), "--data-dir", data, "--trace", trace);

            Assert.Equal(ExitCodes.AlreadyRunning, second.ExitCode);
            Assert.Contains("already running with the data folder " + data, second.Stderr);
            // Lines of a .NET stack trace begin this way, so the refusal must be a plain message
            // and not an unhandled exception.
            Assert.DoesNotContain("   at ", second.Stderr);
            // No trace file means the second copy gave up before opening its outputs.
            Assert.False(File.Exists(trace));
            Assert.Contains("250", File.ReadAllText(prefs));

            // Another folder is another game.
            var elsewhere = KnotwitProcess.Run(TimeSpan.FromSeconds(20),
                "--headless", "--script", m_Folder.Write("quit.jsonl", "{\"quit\": true}\n"), "--data-dir", m_Folder.File("other"), "--log-level", "none");
            Assert.Equal(ExitCodes.Success, elsewhere.ExitCode);
        }
        finally
        {
            // On Unix this is SIGKILL, so the first copy gets no chance to tidy up. The wait makes
            // sure it is gone before the run below claims the same folder.
            first.Kill();
            first.WaitForExit();
        }

        // Killed outright: the system let go of the lock, and the folder is free again.
        var after = KnotwitProcess.Run(TimeSpan.FromSeconds(20),
            "--headless", "--script", m_Folder.Write("dump.jsonl", "{\"quit\": true}\n"), "--data-dir", data, "--log-level", "none");
        Assert.Equal(ExitCodes.Success, after.ExitCode);
        Assert.Contains("250", File.ReadAllText(Path.Join(data, "prefs.json")));
    }

    /// <summary>The native rasterizer crashed the process on these; now the window opens with the default font.</summary>
    [WindowedTheory]
    [InlineData("truncated")]
    [InlineData("random bytes")]
    [InlineData("glyph index past the outlines")]
    public void A_damaged_font_is_named_and_the_window_opens_with_the_default_font(string damage)
    {
        var font = m_Folder.File("damaged.ttf");
        File.WriteAllBytes(font, Rendering.FontCheckTests.Damaged(damage));
        var script = m_Folder.Write("quit.jsonl", "{\"wait\": 0.3}\n{\"screenshot\": \"font.png\"}\n{\"quit\": true}\n");
        var r = KnotwitProcess.Run(TimeSpan.FromSeconds(25),
            "--script", script, "--window", "360x640", "--font", font, "--data-dir", m_Folder.File("data"), "--log-level", "warning");
        output.WriteLine(r.Stderr);
        Assert.Equal(ExitCodes.Success, r.ExitCode);
        // The expected text stops at the bracket because the reason that follows may differ with
        // the kind of damage.
        Assert.Contains($"knotwit: --font: '{font}' cannot be used (", r.Stderr);
        // The relative screenshot name is expected in the script's folder, not in the data folder.
        Assert.True(File.Exists(m_Folder.File("font.png")));
    }

    /// <summary>Needs a display (CI gives it Xvfb); without one it is skipped.</summary>
    [WindowedFact]
    public void Windowed_smoke_test_when_a_display_is_available_screenshots_the_game()
    {
        var script = m_Folder.Write("smoke.jsonl", "{\"wait\": 1}\n{\"screenshot\": \"shot.png\"}\n{\"quit\": true}\n");
        var r = KnotwitProcess.Run(TimeSpan.FromSeconds(25),
            "--script", script, "--window", "360x640", "--data-dir", m_Folder.File("data"), "--log-level", "warning");
        output.WriteLine(r.Stderr);
        Assert.Equal(ExitCodes.Success, r.ExitCode);

        var png = PngImage.Read(m_Folder.File("shot.png"));
        Assert.Equal((360, 640), (png.Width, png.Height));
        // In a PNG header, 8 and 2 mean eight bits a channel and RGB without alpha, which suits
        // the three-byte pixels read below.
        Assert.Equal((8, 2), (png.BitDepth, png.ColorType));
        // Sampling every eighth pixel each way gives 45 x 80 = 3600 samples of the 360 x 640
        // picture. A blank window would give one colour; at least four are needed to pass.
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < png.Height; y += 8)
        {
            for (var x = 0; x < png.Width; x += 8) colours.Add(png[x, y]);
        }
        Assert.True(colours.Count > 3, $"the screenshot is nearly one flat colour ({colours.Count} colours)");
    }
}

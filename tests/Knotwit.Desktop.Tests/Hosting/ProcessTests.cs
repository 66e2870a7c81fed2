using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;
using Xunit.Abstractions;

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
        var script = m_Folder.Write("bad.jsonl", "// fine\n{\"wait\": 1}\n{\"wait\": -3}\n");
        var r = KnotwitProcess.Run(TimeSpan.FromSeconds(20), "--script", script);
        Assert.Equal(ExitCodes.BadInput, r.ExitCode);
        Assert.Contains(script + ":3: wait must be 0 or more, not -3", r.Stderr);
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_instead_of_crashing()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var start = new System.Diagnostics.ProcessStartInfo(KnotwitProcess.Launcher)
        {
            ArgumentList = { "--data-dir", m_Folder.File("data"), "--log-level", "warning" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("DISPLAY");
        using var p = System.Diagnostics.Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(20000), "knotwit did not end");
        Assert.Equal(ExitCodes.RunFailed, p.ExitCode);
        Assert.Contains(DesktopWindow.NoDisplay, await stderr);
    }

    [Fact]
    public void A_termination_request_ends_a_run_cleanly_with_an_error_in_the_trace()
    {
        if (OperatingSystem.IsWindows()) return;
        var script = m_Folder.Write("long.jsonl", "{\"prefs\": {\"ints\": {\"coin\": 5}}}\n{\"wait\": 3600}\n");
        var trace = m_Folder.File("trace.jsonl");
        var start = new System.Diagnostics.ProcessStartInfo(KnotwitProcess.Launcher)
        {
            ArgumentList = { "--headless", "--script", script, "--trace", trace, "--data-dir", m_Folder.File("data"), "--log-level", "none" },
            RedirectStandardError = true,
        };
        using var p = System.Diagnostics.Process.Start(start)!;
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!File.Exists(Path.Join(m_Folder.File("data"), "prefs.json")) && DateTime.UtcNow < deadline) Thread.Sleep(50);
        System.Diagnostics.Process.Start("kill", ["-TERM", p.Id.ToString()])!.WaitForExit();
        Assert.True(p.WaitForExit(15000), "knotwit did not stop on SIGTERM");
        Assert.Equal(ExitCodes.RunFailed, p.ExitCode);
        var error = TraceFile.Read(trace).OfType("error").Single();
        Assert.Contains("before the script ended", error.GetProperty("message").GetString());
        Assert.Contains("\"coin\"", File.ReadAllText(Path.Join(m_Folder.File("data"), "prefs.json")));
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
        Assert.Equal((8, 2), (png.BitDepth, png.ColorType));
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < png.Height; y += 8)
        {
            for (var x = 0; x < png.Width; x += 8) colours.Add(png[x, y]);
        }
        Assert.True(colours.Count > 3, $"the screenshot is nearly one flat colour ({colours.Count} colours)");
    }
}

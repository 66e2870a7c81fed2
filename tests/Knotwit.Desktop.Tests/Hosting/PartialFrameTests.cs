using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// Frames that draw only what changed, and whole frames that start from the kept layer of what stayed, leave the
/// picture a whole frame drawn layer by layer would, to the pixel: the game runs through the menus, a level solved
/// by a drag with its finger mark, and the prize wheel turning under its pointer, with every such frame compared
/// against the same frame drawn whole.
/// </summary>
public sealed class PartialFrameTests(ITestOutputHelper output) : IDisposable
{
    private const string Script = """
        {"wait": 1}
        {"tap": {"name": "Load_LevelListScene"}}
        {"wait": 1.5}
        {"key": "Escape"}
        {"wait": 1}
        {"tap": {"name": "Load_SettingsScene"}}
        {"wait": 1.5}
        {"key": "Escape"}
        {"wait": 1}
        {"tap": {"name": "Load_ShopScene"}}
        {"wait": 1.5}
        {"key": "Escape"}
        {"wait": 1}
        {"level": 6}
        {"wait": 0.7}
        {"drag": {"from": {"name": "Plaster"}, "to": {"name": "Hole"}, "seconds": 0.8}}
        {"wait": 2.5}
        {"level": 5}
        {"wait": 2}
        {"tap": {"name": "SkipButton"}}
        {"wait": 1}
        {"tap": {"name": "SpinAdButton"}}
        {"wait": 6}
        """;

    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [WindowedTheory]
    [InlineData("changed", 300)]
    [InlineData("full", 150)]
    public void Every_frame_drawn_in_parts_or_over_the_kept_layer_matches_the_whole_frame(string redraw, int fewest)
    {
        var run = KnotwitProcess.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string> { [PartialFrameCheck.Variable] = "1" },
            "--script", m_Folder.Write("tour.jsonl", Script), "--seed", "3", "--ads", "instant", "--window", "709x1260",
            "--log-level", "warning", "--data-dir", m_Folder.File("data"), "--redraw", redraw);
        var log = run.Stderr;
        output.WriteLine(log);
        Assert.Equal(ExitCodes.Success, run.ExitCode);
        var summary = log.Split('\n').SingleOrDefault(l => l.Contains("Partial frames checked:"))
            ?? throw new Xunit.Sdk.XunitException("the check did not report");
        var numbers = System.Text.RegularExpressions.Regex.Matches(summary, @"\d+").Select(m => int.Parse(m.Value)).ToArray();
        // Most frames of the tour change only part of the window, the scene changes are whole; drawn whole, the
        // screens with enough still under what moves start from the kept layer.
        Assert.True(numbers[^2] >= fewest, $"only {numbers[^2]} frames checked: the display may not show parts of the window ({summary})");
        Assert.Equal(0, numbers[^1]);
    }
}

using System.Globalization;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// Whole frames in the window (input, step, collect, draw, show) allocate nothing once settled, whether they draw
/// only what changed or everything: the game's own count over 600 frames of the start screen.
/// </summary>
public sealed class WindowedFrameAllocationTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [WindowedTheory]
    [InlineData("changed")]
    [InlineData("full")]
    public void Steady_window_frames_allocate_nothing(string redraw)
    {
        var run = KnotwitProcess.Run(TimeSpan.FromSeconds(60), new Dictionary<string, string> { ["KNOTWIT_BENCH_ALLOC_FRAMES"] = "600" },
            "--window", "709x1260", "--redraw", redraw, "--log-level", "warning", "--data-dir", m_Folder.File("data"));
        var line = run.Stdout.Split('\n').Single(l => l.StartsWith("steady-frame-bytes ", StringComparison.Ordinal));
        output.WriteLine(line);
        var bytes = long.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
        // An allocation in any frame would be 600 of them here; the runtime's own one-off allocations (a method
        // promoted by tiered compilation) stay far below that.
        Assert.True(bytes < 4096, line);
    }
}

using System.Globalization;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// Whole frames in the window (input, step, collect, draw, show) allocate nothing once settled, whether they draw
/// only what changed or everything: the game's own count, frame by frame, over 600 frames of the start screen.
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
        var bytes = run.Stdout.Split('\n').Single(l => l.StartsWith("steady-frame-bytes ", StringComparison.Ordinal));
        var frames = run.Stdout.Split('\n').Single(l => l.StartsWith("steady-frames-allocating ", StringComparison.Ordinal));
        output.WriteLine(bytes);
        output.WriteLine(frames);
        // An allocating frame of the game allocates again and again in 600 frames; one frame is let pass for a one-off
        // of the runtime's own (a method's faster invoker or code made late on a busy machine).
        var allocating = int.Parse(frames.Split(' ')[1], CultureInfo.InvariantCulture);
        Assert.True(allocating <= 1, $"{bytes}; {frames}");
    }
}

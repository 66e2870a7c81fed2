using System.Globalization;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// Measurements for bench/startup, switched on by environment variables:
/// KNOTWIT_BENCH_FIRST_FRAME=1 prints "first-frame-unix-us N" once the first frame at the window's full size is shown, and
/// "next-frame-unix-us N" once the one after it is (in free play the first that shows the screen under its entry cover), then ends the game;
/// KNOTWIT_BENCH_ALLOC_FRAMES=N lets the game settle, counts the bytes allocated over N whole frames
/// (input, step, collect, draw) and prints "steady-frame-bytes B frames N", then "steady-frames-allocating K": how
/// many of those frames allocated anything, then ends the game.
/// Two more change how the window runs rather than measure: KNOTWIT_BENCH_DRAW_DELAY_MS=N sleeps N ms after
/// each drawn frame (a display that cannot keep up), and KNOTWIT_BENCH_REAL_TIME=1 plays a script at the
/// clock's pace, as free play runs, instead of as fast as it goes; KNOTWIT_BENCH_ALWAYS_DRAW=1 draws every frame
/// even when its picture did not change (what a frame costs, rather than what the quiet idle saves).
/// KNOTWIT_BENCH_PRESENTED=1 prints, as the window closes, "presented-share S drawn D skipped K": the share of
/// the window's pixels the drawn frames put on screen, and how many frames were drawn and skipped.
/// </summary>
public sealed class BenchProbe
{
    private const int WarmUpFrames = 180;

    private readonly bool m_FirstFrame;
    private readonly int m_AllocFrames;
    private int m_Frame;
    private bool m_FirstShown;
    private long m_StartBytes;
    private long m_LastBytes;
    private int m_AllocatingFrames;

    private BenchProbe(bool firstFrame, int allocFrames)
    {
        m_FirstFrame = firstFrame;
        m_AllocFrames = allocFrames;
    }

    public static int DrawDelayMs => PositiveInt("KNOTWIT_BENCH_DRAW_DELAY_MS");

    public static bool AlwaysDraw => Environment.GetEnvironmentVariable("KNOTWIT_BENCH_ALWAYS_DRAW") == "1";

    public static bool RealTimeScripts => Environment.GetEnvironmentVariable("KNOTWIT_BENCH_REAL_TIME") == "1";

    /// <summary>Prints how much of the window the run's frames showed, when asked to.</summary>
    public static void ReportPresented(FrameDrawer drawer)
    {
        if (Environment.GetEnvironmentVariable("KNOTWIT_BENCH_PRESENTED") != "1") return;
        var share = drawer.WindowPixels > 0 ? (double)drawer.PixelsShown / drawer.WindowPixels : 0;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"presented-share {share:F3} drawn {drawer.FramesDrawn} skipped {drawer.FramesSkipped}"));
        Console.Out.Flush();
    }

    private static int PositiveInt(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public static BenchProbe? FromEnvironment()
    {
        var first = Environment.GetEnvironmentVariable("KNOTWIT_BENCH_FIRST_FRAME") == "1";
        var frames = PositiveInt("KNOTWIT_BENCH_ALLOC_FRAMES");
        return first || frames > 0 ? new BenchProbe(first, frames) : null;
    }

    public void BeginFrame()
    {
        if (m_AllocFrames == 0 || m_Frame != WarmUpFrames) return;
        // The runtime counts the unused rest of the thread's allocation buffer as allocated when it retires it (a
        // background collection, a loop switched to optimized code); a collection now leaves the thread without one.
        GC.Collect(0);
        m_StartBytes = m_LastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>True when the measurement is done and the game should end.</summary>
    /// <param name="fullSize">Whether the frame filled the window at the size it was shown at: the first
    /// frame counted is the first the player sees whole.</param>
    public bool EndFrame(bool fullSize = true)
    {
        m_Frame++;
        if (m_FirstFrame && fullSize)
        {
            var us = (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 10;
            Console.Out.WriteLine((m_FirstShown ? "next-frame-unix-us " : "first-frame-unix-us ") + us.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
            if (m_FirstShown) return true;
            m_FirstShown = true;
            return false;
        }
        if (m_AllocFrames == 0 || m_Frame <= WarmUpFrames) return false;
        // Each frame is counted from the end of the one before, so the loop's own work between frames is in it too.
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (now != m_LastBytes) m_AllocatingFrames++;
        m_LastBytes = now;
        if (m_Frame < WarmUpFrames + m_AllocFrames) return false;
        var bytes = now - m_StartBytes;
        Console.Out.WriteLine($"steady-frame-bytes {bytes.ToString(CultureInfo.InvariantCulture)} frames {m_AllocFrames.ToString(CultureInfo.InvariantCulture)}");
        Console.Out.WriteLine($"steady-frames-allocating {m_AllocatingFrames.ToString(CultureInfo.InvariantCulture)}");
        Console.Out.Flush();
        return true;
    }
}

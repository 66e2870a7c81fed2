using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// Proves frame by frame that drawing only what changed leaves the picture a whole frame would: after each
/// partial frame the back buffer is read, the frame is drawn whole over it and read again, and the two must
/// match to the pixel. Switched on by KNOTWIT_CHECK_PARTIAL_FRAMES=1 (slow: for tests and for hunting faults);
/// it then also uses partial frames on a graphics card, wherever the display can show parts.
/// </summary>
public sealed class PartialFrameCheck(ILogger logger)
{
    public const string Variable = "KNOTWIT_CHECK_PARTIAL_FRAMES";

    public static bool Requested => Environment.GetEnvironmentVariable(Variable) == "1";

    public int Checked { get; private set; }
    public int Differed { get; private set; }

    /// <summary>Reads the back buffer as the partial frame left it, lets <paramref name="drawWhole"/> draw the
    /// frame whole, reads it again and reports any pixel that differs.</summary>
    public unsafe void Check(long frame, Action drawWhole)
    {
        Rlgl.DrawRenderBatchActive();
        var kept = Raylib.LoadImageFromScreen();
        drawWhole();
        Rlgl.DrawRenderBatchActive();
        var whole = Raylib.LoadImageFromScreen();
        try
        {
            Checked++;
            if (kept.Width != whole.Width || kept.Height != whole.Height) return;
            var a = new ReadOnlySpan<uint>(kept.Data, kept.Width * kept.Height);
            var b = new ReadOnlySpan<uint>(whole.Data, whole.Width * whole.Height);
            if (a.SequenceEqual(b)) return;
            int count = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
            for (var i = 0; i < a.Length; i++)
            {
                if (a[i] == b[i]) continue;
                count++;
                var (x, y) = (i % kept.Width, i / kept.Width);
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
            Differed++;
            logger.LogError("Frame {Frame} drawn in parts differs from the whole frame in {Count} pixels, within x {X0}–{X1}, y {Y0}–{Y1}",
                frame, count, x0, x1, y0, y1);
        }
        finally
        {
            Raylib.UnloadImage(kept);
            Raylib.UnloadImage(whole);
        }
    }

    public void Report() =>
        logger.LogWarning("Partial frames checked: {Checked}, differing from whole frames: {Differed}", Checked, Differed);
}

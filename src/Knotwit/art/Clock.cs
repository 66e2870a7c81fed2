/*
 * Builds one wall clock picture at class initialisation, painting rim, dial, hour marks, hands and
 * hub from back to front.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A round wall clock with its two hands at ten past ten.</summary>
public static class Clock
{
    public const float Size = 190;

    public static readonly Picture Wall = Build();

    private static Picture Build()
    {
        var b = new PictureBuilder("WallClock", Size, Size);
        b.Disc(0, 0, 88, Palette.Wood);
        b.Disc(0, 0, 72, Palette.White);
        for (var i = 0; i < 12; i++)
        {
            // The marks start at three o'clock and run anticlockwise; i = 3 gives 90 degrees, a
            // quarter mark from (0, 52) to (0, 64), twice as long as the ordinary ones.
            var a = MathF.PI * 2 * i / 12;
            var (c, s) = (MathF.Cos(a), MathF.Sin(a));
            var inner = i % 3 == 0 ? 52 : 58;
            b.Polyline(Palette.Line, i % 3 == 0 ? 6 : 3, V(c * inner, s * inner), V(c * 64, s * 64));
        }
        b.Tube(Palette.Coral, 7, V(0, 0), V(-26, 16));
        b.Tube(Palette.Coral, 5, V(0, 0), V(36, 30));
        b.Disc(0, 0, 7, Palette.CoralDark);
        return b.Build();
    }
}

/*
 * Builds two pictures when the class is initialised and keeps them in read-only fields.
 * Coordinates are centred on (0, 0) with y growing upwards, and later shapes lie over earlier
 * ones, so the order of the calls is part of each drawing.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Things that tell the time: a wall clock and a tear-off calendar.</summary>
public static class Timepieces
{
    public static readonly Picture Clock = WallClock();

    /// <summary>A tear-off calendar whose next page is still a question.</summary>
    public static readonly Picture Calendar = new PictureBuilder("Calendar", 220, 240)
        .GroundShadow(0, -112, 170)
        .Box(8, -8, 190, 210, 18, Palette.PaperDark)
        .Box(0, 0, 190, 210, 18, Palette.White)
        .Box(0, 78, 190, 54, 18, Palette.Coral)
        .Box(0, 60, 190, 18, 0, Palette.Coral)
        .Disc(-50, 104, 9, Palette.Line).Disc(50, 104, 9, Palette.Line)
        .Tube(Palette.Line, 7, V(-50, 104), V(-50, 122))
        .Tube(Palette.Line, 7, V(50, 104), V(50, 122))
        .Arc(0, 12, 24, -60, 170, Palette.Line, 14)
        .Tube(Palette.Line, 14, V(12, -9), V(1, -22), V(0, -40))
        .Disc(0, -72, 9, Palette.Line)
        .Build();

    /// <summary>A round clock: rim, twelve marks, two hands.</summary>
    private static Picture WallClock()
    {
        var b = new PictureBuilder("Clock", 220, 220)
            .Disc(0, 0, 104, Palette.TealDark)
            .Disc(0, 0, 88, Palette.White);
        for (var i = 0; i < 12; i++)
        {
            // One step is 30 degrees. Taking sine for x and cosine for y puts mark 0 at the top
            // and runs clockwise: i = 3 gives (1, 0), so its mark lies on the right from x 64 to
            // 80.
            var a = i * MathF.PI / 6;
            var (s, c) = MathF.SinCos(a);
            // Quarter marks start further in, so they are 16 long instead of 8; both kinds end at
            // 80, inside the white face of radius 88.
            var inner = i % 3 == 0 ? 64 : 72;
            b.Line(s * inner, c * inner, s * 80, c * 80, Palette.Line, i % 3 == 0 ? 7 : 4);
        }
        return b.Tube(Palette.Line, 9, V(0, 0), V(-30, 30))
            .Tube(Palette.Coral, 6, V(0, 0), V(44, -44))
            .Disc(0, 0, 9, Palette.Line)
            .Build();
    }
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A tear-off calendar.</summary>
public static class Calendar
{
    /// <summary>A tear-off calendar with a blank page, for the level to write the day on.</summary>
    public static readonly Picture TearOff = new PictureBuilder("Calendar", 220, 240)
        .GroundShadow(0, -112, 170)
        .Box(8, -8, 190, 210, 18, Palette.PaperDark)
        .Box(0, 0, 190, 210, 18, Palette.White)
        .Box(0, 78, 190, 54, 18, Palette.Coral)
        .Box(0, 60, 190, 18, 0, Palette.Coral)
        .Disc(-50, 104, 9, Palette.Line).Disc(50, 104, 9, Palette.Line)
        .Tube(Palette.Line, 7, V(-50, 104), V(-50, 122))
        .Tube(Palette.Line, 7, V(50, 104), V(50, 122))
        .Build();
}

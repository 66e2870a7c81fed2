using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A tear-off calendar.</summary>
public static class Calendar
{
    /// <summary>A tear-off calendar whose next page is still a question.</summary>
    public static readonly Picture TearOff = new PictureBuilder("Calendar", 220, 240)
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
}

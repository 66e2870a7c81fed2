using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Marks a player's pen leaves on a text: a loose ring round a word, and a magnifying glass to look for
/// mistakes with, held by the end of its handle at the bottom left.</summary>
public static class PenMarks
{
    /// <summary>A hand-drawn ring, w by h, round a word (two strokes that overlap a little, as a pen goes).</summary>
    public static Picture Ring(string name, float w, float h) => new PictureBuilder(name, w + 12, h + 12)
        .Ellipse(0, 0, w, h, null, Palette.Coral, 6)
        .Ellipse(3, -2, w - 8, h - 6, null, Palette.Coral.WithAlpha(150), 3)
        .Build();

    public static readonly Picture Magnifier = new PictureBuilder("Magnifier", 170, 170)
        .Tube(Palette.WoodDark, 20, V(-30, -30), V(-74, -74))
        .Disc(20, 20, 58, Palette.Glass)
        .Circle(20, 20, 46, null, Palette.MetalDark, 6)
        .Curve(20, 20, 34, 110, 170, 6)
        .Build();
}

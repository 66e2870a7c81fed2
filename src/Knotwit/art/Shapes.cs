using Knotwit.Engine;

namespace Knotwit.Art;

/// <summary>Plain geometric figures for the riddles about shapes.</summary>
public static class Shapes
{
    /// <summary>A big friendly ring: a thick teal line round a pale middle.</summary>
    public static readonly Picture Circle = new PictureBuilder("Circle", 260, 260)
        .Circle(0, 0, 112, Palette.White, Palette.Line, Palette.Stroke + 16)
        .Circle(0, 0, 112, null, Palette.Teal, 12)
        .Build();

    /// <summary>A thick ring with a gap on its right, like a letter C turned round.</summary>
    public static readonly Picture OpenRing = new PictureBuilder("OpenRing", 150, 150)
        .Arc(0, 0, 52, 35, 325, Palette.Line, 34)
        .Arc(0, 0, 52, 37, 323, Palette.Teal, 26)
        .Arc(-4, 6, 52, 120, 160, Palette.White.WithAlpha(120), 8)
        .Build();
}

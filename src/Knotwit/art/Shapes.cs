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
}

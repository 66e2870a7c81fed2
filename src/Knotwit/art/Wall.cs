using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Things that hang on a room's wall.</summary>
public static class Wall
{
    /// <summary>A framed landscape: hills under a sunny sky, hung from a nail.</summary>
    public static readonly Picture FramedPicture = new PictureBuilder("FramedPicture", 200, 170)
        .Ink(3, V(-40, 40), V(0, 78), V(40, 40))
        .Circle(0, 78, 5, Palette.MetalDark)
        .Box(0, -10, 190, 130, 10, Palette.Wood)
        .Rect(0, -10, 156, 96, Palette.Water)
        .Circle(44, 14, 14, Palette.Sun)
        .Ellipse(-34, -44, 88, 28, Palette.Leaf).Ellipse(38, -46, 76, 24, Palette.LeafDark)
        .Rect(0, -10, 156, 96, null, Palette.WoodDark, 0, 4)
        .Build();
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Houses for outdoor scenes.</summary>
public static class House
{
    /// <summary>A small cottage with a red roof, a door and two windows; its foot at y -130.</summary>
    public static readonly Picture Cottage = new PictureBuilder("Cottage", 240, 280)
        .GroundShadow(0, -132, 220)
        .Box(60, 96, 30, 60, 4, Palette.WoodDark)
        .Box(0, -50, 180, 160, 8, Palette.Paper)
        .Shape(Palette.Coral, V(-116, 28), V(116, 28), V(0, 122))
        .Box(0, -92, 46, 76, 10, Palette.WoodDark)
        .Circle(12, -92, 4, Palette.Sun)
        .Box(-56, -36, 44, 44, 6, Palette.Water).Box(56, -36, 44, 44, 6, Palette.Water)
        .Ink(3, V(-56, -58), V(-56, -14)).Ink(3, V(-78, -36), V(-34, -36))
        .Ink(3, V(56, -58), V(56, -14)).Ink(3, V(34, -36), V(78, -36))
        .Build();
}

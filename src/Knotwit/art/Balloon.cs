using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A party balloon on a string, and the parts a puzzle moves about: its hole, the air puffing out,
/// and a sticking plaster.</summary>
public static class Balloon
{
    public const float Width = 170;
    public const float Height = 300;

    /// <summary>A spot on the balloon's side where a hole fits, relative to the balloon's picture.</summary>
    public static readonly Vector2 HoleSpot = new(58, 64);

    public static readonly Picture OnString = new PictureBuilder("Balloon", Width, Height)
        .Ink(3, V(0, -22), V(-10, -60), V(6, -100), V(-4, -148))
        .Shape(Palette.CoralDark, V(-10, -16), V(10, -16), V(0, -2))
        .Blob(0, 62, 150, 170, Palette.Coral)
        .Spot(-36, 102, 28, 44, Palette.White.WithAlpha(150))
        .Build();

    public static readonly Picture Hole = new PictureBuilder("Hole", 36, 36)
        .Polygon(Palette.Line, null, V(-14, 4), V(-4, 14), V(12, 10), V(14, -6), V(2, -14), V(-12, -10))
        .Build();

    public static readonly Picture Plaster = new PictureBuilder("Plaster", 120, 46)
        .Box(0, 0, 116, 40, 20, Palette.Skin)
        .RoundRect(0, 0, 38, 30, 6, Palette.Paper, Palette.SkinDark, 0, 2)
        .Circle(-40, 6, 2, Palette.SkinDark).Circle(-40, -6, 2, Palette.SkinDark)
        .Circle(40, 6, 2, Palette.SkinDark).Circle(40, -6, 2, Palette.SkinDark)
        .Build();
}

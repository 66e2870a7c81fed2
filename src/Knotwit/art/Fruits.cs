using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Fruits for a bowl (the apple is <see cref="Food.Apple"/>), and the bowl.</summary>
public static class Fruits
{
    /// <summary>A curved banana: a dark rim under a yellow body, a stalk at the right end.</summary>
    public static readonly Picture Banana = new PictureBuilder("Banana", 150, 90)
        .Tube(Palette.SunDark, 36, Curve(0))
        .Tube(Palette.Sun, 26, Curve(3))
        .Tube(Palette.WoodDark, 9, V(58, 18), V(66, 34))
        .Disc(-60, 20, 5, Palette.WoodDark)
        .Build();

    /// <summary>The banana's middle line, a smooth bend raised by <paramref name="lift"/>.</summary>
    private static System.Numerics.Vector2[] Curve(float lift)
    {
        var p = new System.Numerics.Vector2[9];
        for (var i = 0; i < p.Length; i++)
        {
            var x = -58 + i * 116f / (p.Length - 1);
            p[i] = V(x, -20 + lift + x * x * 0.011f);
        }
        return p;
    }

    public static readonly Picture Orange = new PictureBuilder("Orange", 100, 100)
        .Disc(0, -4, 42, Palette.SunDark)
        .Disc(0, -4, 38, Color.Hex("#F5A23B"))
        .Spot(-16, 10, 14, 18, Palette.White.WithAlpha(140))
        .Shape(Palette.Leaf, V(2, 36), V(26, 46), V(18, 30))
        .Disc(0, 36, 4, Palette.WoodDark)
        .Build();

    public static readonly Picture Pear = new PictureBuilder("Pear", 100, 130)
        .Tube(Palette.WoodDark, 6, V(0, 40), V(6, 58))
        .Blob(0, -22, 78, 76, Palette.Leaf)
        .Blob(0, 16, 48, 60, Palette.Leaf)
        .Spot(-18, -14, 12, 22, Palette.White.WithAlpha(140))
        .Build();

    public static readonly Picture Grapes = BunchOfGrapes();

    public static readonly Picture Bowl = new PictureBuilder("Bowl", 440, 150)
        .GroundShadow(0, -68, 320)
        .Shape(Palette.Sky, V(-210, 30), V(210, 30), V(150, -50), V(-150, -50))
        .Box(0, -58, 200, 24, 10, Palette.SkyDark)
        .Box(0, 30, 440, 26, 13, Palette.SkyDark)
        .Build();

    /// <summary>A stem and a leaf, then the berries in rows narrowing downwards, in front of the stem.</summary>
    private static Picture BunchOfGrapes()
    {
        var b = new PictureBuilder("Grapes", 110, 130)
            .Tube(Palette.WoodDark, 6, V(0, 44), V(4, 60))
            .Shape(Palette.Leaf, V(4, 50), V(36, 58), V(28, 40));
        float[][] rows = [[-30, 0, 30], [-15, 15], [-30, 0, 30], [-15, 15], [0]];
        for (var r = 0; r < rows.Length; r++)
        {
            foreach (var x in rows[r]) b.Circle(x, 30 - r * 20, 16, Palette.Berry, Palette.Line.WithAlpha(60), 2);
        }
        return b.Build();
    }
}

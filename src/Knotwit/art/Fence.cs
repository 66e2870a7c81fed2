using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A garden fence to sit birds on, and the burst of a popped balloon.</summary>
public static class Fence
{
    public const float RailY = 40;

    public static readonly Picture Wooden = Build();

    /// <summary>A jagged burst; the word of the noise is a label over it.</summary>
    public static readonly Picture Bang = BangBurst();

    private static Picture Build()
    {
        var b = new PictureBuilder("Fence", 560, 200);
        b.Box(0, RailY, 560, 22, 8, Palette.WoodDark);
        b.Box(0, -50, 560, 22, 8, Palette.WoodDark);
        for (var x = -240f; x <= 240; x += 80)
        {
            b.Shape(Palette.Wood, V(x - 26, -96), V(x + 26, -96), V(x + 26, 60), V(x, 90), V(x - 26, 60));
        }
        return b.Build();
    }

    private static Picture BangBurst()
    {
        var b = new PictureBuilder("Bang", 200, 160);
        var points = new System.Numerics.Vector2[24];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.PI * 2 / points.Length;
            var r = i % 2 == 0 ? 1f : 0.68f;
            points[i] = V(MathF.Cos(a) * 96 * r, MathF.Sin(a) * 76 * r);
        }
        b.Shape(Palette.Sun, points);
        b.Blob(0, 0, 120, 80, Palette.SunDark.WithAlpha(90));
        return b.Build();
    }
}

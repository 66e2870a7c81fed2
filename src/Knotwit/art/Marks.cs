using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Small marks the pictures and levels share: sparkles, hearts, the solution glow.</summary>
public static class Marks
{
    /// <summary>A four-pointed twinkle of radius r (two crossed diamonds, so it stays convex).</summary>
    public static PictureBuilder Sparkle(this PictureBuilder b, float x, float y, float r, Color? fill = null)
    {
        var c = fill ?? Palette.Sun;
        b.Polygon(c, null, V(x, y + r), V(x + r * 0.28f, y), V(x, y - r), V(x - r * 0.28f, y));
        return b.Polygon(c, null, V(x - r, y), V(x, y + r * 0.28f), V(x + r, y), V(x, y - r * 0.28f));
    }

    public static PictureBuilder Heart(this PictureBuilder b, float x, float y, float r, Color fill)
    {
        b.Disc(x - r * 0.5f, y + r * 0.2f, r * 0.55f, fill).Disc(x + r * 0.5f, y + r * 0.2f, r * 0.55f, fill);
        b.Shape(fill, V(x - r * 1.02f, y + r * 0.05f), V(x + r * 1.02f, y + r * 0.05f), V(x, y - r));
        return b.Spot(x, y + r * 0.1f, r * 1.5f, r * 0.7f, fill);
    }

    /// <summary>The soft shadow under a draggable thing, lifted off the page.</summary>
    public static readonly Picture LiftShadow = new PictureBuilder("LiftShadow", 100, 24)
        .Ellipse(0, 0, 100, 24, Palette.Shadow)
        .Build();

    /// <summary>The glow that circles a solution: a warm ring with twinkles, open inside so the answer shows as it is.</summary>
    public static readonly Picture SolutionGlow = new PictureBuilder("SolutionGlow", 200, 200)
        .Circle(0, 0, 92, null, Palette.Sun.WithAlpha(90), 4)
        .Circle(0, 0, 88, null, Palette.Sun, 6)
        .Sparkle(-70, 72, 16).Sparkle(78, 58, 12).Sparkle(70, -74, 15).Sparkle(-80, -50, 10)
        .Build();

    /// <summary>Little hearts around someone who is happy now.</summary>
    public static readonly Picture Hearts = new PictureBuilder("Hearts", 200, 120)
        .Heart(-70, 20, 16, Palette.Coral).Heart(60, 36, 20, Palette.Coral).Heart(10, -30, 12, Palette.Pink)
        .Build();

    /// <summary>Twinkles round something worth a look (a glass, a coin).</summary>
    public static readonly Picture Glint = new PictureBuilder("Glint", 120, 120)
        .Sparkle(-44, 36, 12, Palette.White).Sparkle(46, 20, 9, Palette.White).Sparkle(30, 50, 6, Palette.White)
        .Sparkle(-44, 36, 8).Sparkle(46, 20, 6).Sparkle(30, 50, 4)
        .Build();

    /// <summary>"Zzz" rising from someone asleep.</summary>
    public static readonly Picture Snore = new PictureBuilder("Snore", 90, 90)
        .Ink(6, V(-38, -14), V(-18, -14), V(-38, -34), V(-18, -34))
        .Ink(6, V(-8, 12), V(18, 12), V(-8, -14), V(18, -14))
        .Ink(6, V(16, 40), V(42, 40), V(16, 14), V(42, 14))
        .Build();

    /// <summary>Air puffing out of a hole: three short curves opening to the right.</summary>
    public static readonly Picture Puff = new PictureBuilder("Puff", 80, 70)
        .Arc(-30, 0, 16, -50, 50, Palette.SkyDark, 5)
        .Arc(-30, 0, 32, -45, 45, Palette.SkyDark, 5)
        .Arc(-30, 0, 48, -40, 40, Palette.SkyDark, 5)
        .Build();

    /// <summary>A path drawn through points (picture units = canvas units of a box of the given size).</summary>
    public static Picture Trail(string name, Vector2 box, IReadOnlyList<Vector2> points)
    {
        var pts = points.ToArray();
        return new PictureBuilder(name, box.X, box.Y)
            .Polyline(Palette.WoodDark.WithAlpha(120), 30, pts)
            .Polyline(Palette.PaperDark, 22, pts)
            .Build();
    }
}

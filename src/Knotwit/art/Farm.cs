using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A farmyard: a white hen, her empty nest, an egg, pebbles and a ball lying in the grass.</summary>
public static class Farm
{
    /// <summary>A plump white hen standing, facing right.</summary>
    public static readonly Picture Hen = new PictureBuilder("Hen", 200, 200)
        .GroundShadow(0, -92, 130)
        .Ink(5, V(-10, -50), V(-14, -88)).Ink(5, V(22, -50), V(22, -88))
        .Ink(4, V(-24, -88), V(-4, -88)).Ink(4, V(12, -88), V(32, -88))
        .Shape(Palette.White, V(-84, 30), V(-60, 70), V(-40, 30))
        .Blob(0, 0, 150, 110, Palette.White)
        .Blob(46, 48, 70, 76, Palette.White)
        .Blob(-8, 2, 70, 44, Palette.Pale)
        .Disc(46, 92, 10, Palette.Coral).Disc(60, 88, 9, Palette.Coral).Disc(34, 90, 9, Palette.Coral)
        .Shape(Palette.Sun, V(78, 58), V(78, 42), V(100, 50))
        .Blob(74, 32, 12, 18, Palette.Coral)
        .Circle(60, 60, 5, Palette.Line).Circle(61.5f, 61.5f, 1.8f, Palette.White)
        .Build();

    /// <summary>A round nest of straw with nothing in it.</summary>
    public static readonly Picture Nest = new PictureBuilder("Nest", 170, 80)
        .Blob(0, -4, 160, 60, Palette.Wood)
        .Ellipse(0, 10, 110, 26, Palette.WoodDark)
        .Polyline(Palette.WoodDark, 3, V(-70, -6), V(-30, -20)).Polyline(Palette.WoodDark, 3, V(-20, -26), V(30, -14))
        .Polyline(Palette.WoodDark, 3, V(20, -26), V(66, -8)).Polyline(Palette.Sun, 3, V(-54, 14), V(-76, 22))
        .Polyline(Palette.Sun, 3, V(56, 16), V(80, 24))
        .Build();

    /// <summary>A white egg standing on its broad end.</summary>
    public static readonly Picture Egg = new PictureBuilder("Egg", 56, 70)
        .Shape(Palette.White, EggOutline(22, 30))
        .Spot(-8, 8, 8, 16, Palette.White)
        .Spot(6, -14, 20, 12, Palette.PaperDark)
        .Build();

    /// <summary>A flat grey pebble.</summary>
    public static Picture Pebble(string name, float w, float h, Color fill) => new PictureBuilder(name, w + 10, h + 10)
        .Blob(0, 0, w, h, fill)
        .Spot(-w * 0.2f, h * 0.15f, w * 0.3f, h * 0.25f, Palette.White.WithAlpha(110))
        .Build();

    public static readonly Picture PebbleGrey = Pebble("PebbleGrey", 74, 40, Palette.Grey);
    public static readonly Picture PebblePale = Pebble("PebblePale", 60, 44, Palette.Pale);
    public static readonly Picture PebbleSmall = Pebble("PebbleSmall", 50, 30, Palette.Metal);

    /// <summary>A white ball with a blue band.</summary>
    public static readonly Picture Ball = new PictureBuilder("Ball", 60, 60)
        .Disc(0, 0, 26, Palette.White)
        .Arc(0, -30, 34, 60, 120, Palette.Sky, 8)
        .Spot(-9, 10, 8, 8, Palette.White)
        .Build();

    /// <summary>The outline of an egg: a little narrower at the top than at the bottom (still convex).</summary>
    private static System.Numerics.Vector2[] EggOutline(float rx, float ry)
    {
        const int n = 36;
        var points = new System.Numerics.Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var t = i * MathF.Tau / n;
            var (sin, cos) = MathF.SinCos(t);
            points[i] = V(rx * cos * (1 - 0.14f * sin), ry * sin);
        }
        return points;
    }
}

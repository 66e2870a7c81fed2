using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Two hands meeting in a clap, seen from the front: each a mitten of a hand with its thumb out, the
/// fingers marked, a sleeve cuff at the wrist; short strokes above tell the clap.</summary>
public static class ClappingHands
{
    public const float Size = 200;

    /// <summary>How far each hand leans in towards the other, in degrees.</summary>
    private const float Lean = 20;

    public static readonly Picture Picture = Build();

    private static Picture Build()
    {
        var b = new PictureBuilder("ClappingHands", Size, Size);
        Hand(b, mirror: false);
        Hand(b, mirror: true);
        b.Tube(Palette.Coral, 8, V(-62, 64), V(-80, 84));
        b.Tube(Palette.Coral, 8, V(0, 86), V(0, 108));
        b.Tube(Palette.Coral, 8, V(62, 64), V(80, 84));
        return b.Build();
    }

    /// <summary>The left hand, or mirrored the right one: drawn upright about its wrist, then leant in.</summary>
    private static void Hand(PictureBuilder b, bool mirror)
    {
        var side = mirror ? -1f : 1f;
        var turn = -Lean * side * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(turn);
        var wrist = V(-56 * side, -62);
        Vector2 Place(Vector2 p)
        {
            p = p with { X = p.X * side };
            return wrist + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }

        b.Shape(Palette.Sky, Rounded(V(0, -4), 66, 26, 10, Place, mirror));
        b.Shape(Palette.Skin, Rounded(V(4, 58), 58, 112, 29, Place, mirror));
        // The thumb stands out on the side away from the other hand.
        b.Shape(Palette.Skin, Capsule(V(-26, 34), V(-40, 70), 12, Place, mirror));
        for (var i = 0; i < 3; i++)
        {
            var x = -10 + i * 14f;
            b.Ink(3, Place(V(x, 84)), Place(V(x, 108)));
        }
        b.Add(new Shape { Kind = ShapeKind.Polygon, Points = Rounded(V(16, 40), 14, 40, 7, Place, mirror), Fill = Palette.White.WithAlpha(80) });
    }

    /// <summary>A rounded rectangle as a polygon, centred at <paramref name="c"/>, its points placed.</summary>
    private static Vector2[] Rounded(Vector2 c, float w, float h, float r, Func<Vector2, Vector2> place, bool mirror)
    {
        const int steps = 5;
        var points = new List<Vector2>();
        Vector2[] corners = [V(w / 2 - r, h / 2 - r), V(-w / 2 + r, h / 2 - r), V(-w / 2 + r, -h / 2 + r), V(w / 2 - r, -h / 2 + r)];
        for (var k = 0; k < 4; k++)
        {
            for (var i = 0; i <= steps; i++)
            {
                var a = (k + i / (float)steps) * MathF.PI / 2;
                points.Add(place(c + corners[k] + r * new Vector2(MathF.Cos(a), MathF.Sin(a))));
            }
        }
        if (mirror) points.Reverse();
        return [.. points];
    }

    /// <summary>A capsule from <paramref name="a"/> to <paramref name="z"/> with radius <paramref name="r"/>, as a polygon.</summary>
    private static Vector2[] Capsule(Vector2 a, Vector2 z, float r, Func<Vector2, Vector2> place, bool mirror)
    {
        const int steps = 8;
        var along = Vector2.Normalize(z - a);
        var angle = MathF.Atan2(along.Y, along.X);
        var points = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
        {
            var t = angle - MathF.PI / 2 + i * MathF.PI / steps;
            points.Add(place(z + r * new Vector2(MathF.Cos(t), MathF.Sin(t))));
        }
        for (var i = 0; i <= steps; i++)
        {
            var t = angle + MathF.PI / 2 + i * MathF.PI / steps;
            points.Add(place(a + r * new Vector2(MathF.Cos(t), MathF.Sin(t))));
        }
        if (mirror) points.Reverse();
        return [.. points];
    }
}

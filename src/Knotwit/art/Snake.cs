using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A friendly green snake lying in the shape of a letter s, head at the top right.</summary>
public static class Snake
{
    private const float R = 66;
    private const float Body = 40;

    public static readonly Picture LetterS = Build();

    private static Picture Build()
    {
        var b = new PictureBuilder("SnakeS", 2 * R + Body + 60, 4 * R + Body + 40);
        var points = new List<Vector2>();
        // The top bowl, from the top right round the top and the left to the middle...
        for (var a = 20f; a <= 270f; a += 10) points.Add(OnCircle(0, R, a));
        // ...then the bottom bowl, round the right and the bottom to the tail at the bottom left.
        for (var a = 80f; a >= -160f; a -= 10) points.Add(OnCircle(0, -R, a));
        var path = points.ToArray();
        b.GroundShadow(0, -2 * R - Body / 2 - 6, 2 * R + 40);
        b.Tube(Palette.Leaf, Body, path);
        for (var i = 3; i < path.Length - 2; i += 3) b.Spot(path[i].X, path[i].Y, 14, 10, Palette.LeafDark);
        var head = path[0] + new Vector2(6, 4);
        b.Polyline(Palette.Coral, 4, head + new Vector2(30, -4), head + new Vector2(50, -2), head + new Vector2(58, 6));
        b.Polyline(Palette.Coral, 4, head + new Vector2(50, -2), head + new Vector2(58, -10));
        b.Blob(head.X, head.Y, 66, 50, Palette.Leaf);
        b.Disc(head.X - 2, head.Y + 12, 8, Palette.White).Circle(head.X, head.Y + 12, 3.5f, Palette.Line);
        b.Disc(head.X + 18, head.Y + 10, 8, Palette.White).Circle(head.X + 20, head.Y + 10, 3.5f, Palette.Line);
        b.Spot(head.X - 16, head.Y - 6, 12, 7, Palette.Cheek);
        return b.Build();
    }

    private static Vector2 OnCircle(float cx, float cy, float degrees)
    {
        var r = degrees * MathF.PI / 180;
        return new Vector2(cx + R * MathF.Cos(r), cy + R * MathF.Sin(r));
    }
}

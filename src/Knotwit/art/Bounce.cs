/*
 * Draws the ball, plate and spikes and exposes their sizes as constants, from which the pictures
 * themselves are built. Each picture is 8 units larger than those sizes both ways, which leaves a
 * 4-unit margin around the shape.
 */
using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A ball to keep in the air, the plate it bounces on and the spikes below.</summary>
public static class Bounce
{
    public const float BallRadius = 32;

    /// <summary>A beach ball of three coloured wedges.</summary>
    public static readonly Picture Ball = new PictureBuilder("PlayBall", 2 * BallRadius + 8, 2 * BallRadius + 8)
        .Disc(0, 0, BallRadius, Palette.White)
        .Polygon(Palette.Coral, null, Wedge(95, 205))
        .Polygon(Palette.Sky, null, Wedge(215, 325))
        .Polygon(Palette.Sun, null, Wedge(-25, 85))
        .Circle(0, 0, 7, Palette.White, Palette.Line, 3)
        .Circle(0, 0, BallRadius, null, Palette.Line, Palette.Stroke)
        .Spot(-13, 15, 12, 8, Palette.White.WithAlpha(190))
        .Build();

    /// <summary>A slice of the ball from one angle to another (degrees), just inside its outline.</summary>
    private static Vector2[] Wedge(float from, float to)
    {
        const int steps = 8;
        // Eight steps need nine points on the arc, and the tenth slot is for the centre.
        var points = new Vector2[steps + 2];
        for (var i = 0; i <= steps; i++)
        {
            // Counting i up to and including steps lands on both end angles: Wedge(95, 205) gives
            // 95, 108.75 and so on to 205, then turned into radians.
            var a = (from + (to - from) * i / steps) * MathF.PI / 180;
            points[i] = V(MathF.Cos(a) * (BallRadius - 1), MathF.Sin(a) * (BallRadius - 1));
        }
        // Ending at the centre makes a pie slice; without it the polygon would be cut off by a
        // straight chord.
        points[^1] = V(0, 0);
        return points;
    }

    public const float PlateWidth = 200;
    public const float PlateHeight = 28;

    public static readonly Picture Plate = new PictureBuilder("Plate", PlateWidth + 8, PlateHeight + 8)
        .Box(0, 0, PlateWidth, PlateHeight, 12, Palette.Teal)
        .Polyline(Palette.White.WithAlpha(140), 5, V(-80, 5), V(80, 5))
        .Build();

    public const float SpikesWidth = 640;
    public const float SpikesHeight = 60;

    public static readonly Picture Spikes = BuildSpikes();

    private static Picture BuildSpikes()
    {
        var b = new PictureBuilder("Spikes", SpikesWidth + 8, SpikesHeight + 8);
        const int count = 16;
        const float w = SpikesWidth / count;
        for (var i = 0; i < count; i++)
        {
            // The half step centres each spike in its 40-unit slot, so x runs from -300 to 300 and
            // the bases fill -320 to 320.
            var x = -SpikesWidth / 2 + w * (i + 0.5f);
            b.Shape(Palette.Metal, V(x - w / 2, -SpikesHeight / 2 + 12), V(x + w / 2, -SpikesHeight / 2 + 12), V(x, SpikesHeight / 2));
        }
        // Added last so that its top edge at y = -17 covers the spikes' bases at -18.
        return b.Box(0, -SpikesHeight / 2 + 6, SpikesWidth, 14, 6, Palette.MetalDark).Build();
    }
}

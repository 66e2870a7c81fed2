using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A round wall clock without its numbers (the level sets them as labels), hands at ten past ten.</summary>
public static class ClockFace
{
    public const float Radius = 170;
    /// <summary>How far from the centre the numbers sit.</summary>
    public const float NumberRadius = 110;

    public static readonly Picture Clock = Build();

    /// <summary>Where the hour <paramref name="hour"/> sits on the face, from the clock's centre.</summary>
    public static Vector2 HourAt(int hour)
    {
        var a = MathF.PI / 2 - hour * MathF.PI / 6;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * NumberRadius;
    }

    private static Picture Build()
    {
        var b = new PictureBuilder("Clock", 2 * Radius + 40, 2 * Radius + 60)
            .Box(-90, Radius + 4, 50, 34, 12, Palette.Coral)
            .Box(90, Radius + 4, 50, 34, 12, Palette.Coral)
            .Disc(0, 0, Radius, Palette.Coral)
            .Disc(0, 0, Radius - 20, Palette.White);
        for (var hour = 0; hour < 12; hour++)
        {
            var a = hour * MathF.PI / 6;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            b.Polyline(Palette.PaperDark, 5, d * (Radius - 34), d * (Radius - 26));
        }
        var hourHand = HourAt(10) * 0.5f;
        var minuteHand = HourAt(2) * 0.78f;
        return b.Tube(Palette.Line, 8, V(0, 0), hourHand)
            .Tube(Palette.CoralDark, 5, V(0, 0), minuteHand)
            .Disc(0, 0, 12, Palette.Sun)
            .Build();
    }
}

using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A friendly octopus, front view, its eight arms spread so each can be counted.</summary>
public static class Octopus
{
    public const int Arms = 8;

    public static readonly Picture Waving = Build("Octopus");

    private static Picture Build(string name)
    {
        var b = new PictureBuilder(name, 420, 320);
        var body = Color.Hex("#C49BE0");
        var tip = Color.Hex("#A97BCB");
        b.GroundShadow(0, -146, 300);
        for (var i = 0; i < Arms; i++)
        {
            // Arms fan out from under the head, the outer ones curling up at their ends.
            var t = (i - (Arms - 1) / 2f) / ((Arms - 1) / 2f);
            var root = V(t * 70, 0);
            var mid = V(t * 125, -80);
            var end = V(t * 180, -118 + MathF.Abs(t) * 40);
            b.Tube(body, 26, root, mid);
            b.Tube(body, 26, mid, end);
            b.Circle(mid.X, mid.Y, 13, body);
            b.Disc(end.X, end.Y, 14, tip);
        }
        b.Blob(0, 50, 210, 200, body);
        b.Spot(-50, 100, 40, 26, Palette.White.WithAlpha(140));
        b.Spot(-60, 10, 26, 14, Palette.Cheek).Spot(60, 10, 26, 14, Palette.Cheek);
        b.Face(0, 30, Mood.Happy, 1.3f);
        return b.Build();
    }
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Pictures that stand for words in a picture puzzle.</summary>
public static class Rebus
{
    /// <summary>Waves of the sea: three rolling crests, one above the other.</summary>
    public static readonly Picture Wave = Waves();

    private static Picture Waves()
    {
        var b = new PictureBuilder("Wave", 240, 180);
        Color[] colours = [Palette.Sky, Palette.SkyDark, Palette.TealDark];
        for (var row = 0; row < 3; row++)
        {
            var points = new System.Numerics.Vector2[25];
            for (var i = 0; i < points.Length; i++)
            {
                var x = -100 + i * 200f / (points.Length - 1);
                points[i] = V(x, 50 - row * 50 + 18 * MathF.Sin((x + row * 20) / 200 * 2 * MathF.PI * 1.5f));
            }
            b.Tube(colours[row], 18, points);
        }
        return b.Build();
    }
}

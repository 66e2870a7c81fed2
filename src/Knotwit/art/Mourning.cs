using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The lady in black by her husband's grave.</summary>
public static class Mourning
{
    public static readonly Look LadyLook = new()
    {
        Hair = Palette.Hair,
        HairStyle = HairStyle.Long,
        Shirt = Palette.HairDark,
        Dress = true,
        Mood = Mood.Crying,
    };

    public static readonly Picture Lady = People.Picture("LadyInBlack", LadyLook);

    /// <summary>A rounded headstone on a mound of grass; its words are a label laid over it.</summary>
    /// <summary>The stone is one outline, slab and arch together, so no line of either crosses the other; its
    /// shaded side and the engraved border lie inside it.</summary>
    public static readonly Picture Grave = new PictureBuilder("Grave", 220, 260)
        .Blob(0, -112, 220, 40, Palette.Leaf)
        .Shape(Palette.Grey, [V(-80, -110), V(80, -110), .. Arch(80, 40, 80)])
        .Polygon(Palette.GreyDark, null, V(-76, -106), V(-63, -106), V(-63, 88), V(-76, 64))
        .Polyline(Palette.GreyDark, 4, [V(52, -84), .. Arch(52, 40, 52), V(-52, -84)])
        .Build();

    /// <summary>Points along the upper half circle about (0, <paramref name="y"/>), from right to left, starting at
    /// x = <paramref name="halfWidth"/>.</summary>
    private static Vector2[] Arch(float halfWidth, float y, float r)
    {
        const int steps = 16;
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI * i / steps;
            points[i] = V(halfWidth * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        return points;
    }
}

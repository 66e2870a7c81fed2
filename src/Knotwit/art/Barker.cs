using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A brown dog sitting up, barking sadly or quiet and happy, and the sound wave of its bark.</summary>
public static class Barker
{
    public const float Width = 230;
    public const float Height = 230;

    /// <summary>Where its mouth is, from the picture's centre.</summary>
    public static readonly System.Numerics.Vector2 Mouth = new(0, 10);

    /// <summary>Brows down and mouth wide open in a bark.</summary>
    public static readonly Picture Sad = Dog("BarkerSad", barking: true);

    /// <summary>Eyes smiling, mouth shut, tongue out.</summary>
    public static readonly Picture Happy = Dog("BarkerHappy", barking: false);

    /// <summary>The bark: arcs widening to the right from its left edge, with a jagged line through them.</summary>
    public static readonly Picture Wave = new PictureBuilder("BarkWave", 220, 200)
        .Arc(-110, 0, 40, -45, 45, Palette.Coral, 9)
        .Arc(-110, 0, 80, -40, 40, Palette.Coral, 9)
        .Arc(-110, 0, 120, -36, 36, Palette.Coral, 9)
        .Arc(-110, 0, 160, -32, 32, Palette.CoralDark, 9)
        .Polyline(Palette.CoralDark, 6, V(-60, 62), V(-40, 78), V(-24, 58), V(-4, 82))
        .Polyline(Palette.CoralDark, 6, V(-60, -62), V(-40, -78), V(-24, -58), V(-4, -82))
        .Build();

    private static Picture Dog(string name, bool barking)
    {
        Color coat = Palette.Wood, ears = Palette.WoodDark, muzzle = Palette.Paper;
        var b = new PictureBuilder(name, Width, Height);
        b.GroundShadow(0, -106, 190);
        b.Tube(coat, 20, V(-62, -86), V(-98, -62), V(-104, -22));
        b.Blob(0, -50, 150, 124, coat);
        b.Spot(0, -58, 64, 70, muzzle);
        b.Blob(-34, -102, 52, 24, coat).Blob(34, -102, 52, 24, coat);
        b.Box(0, -8, 96, 16, 8, Palette.Teal);
        b.Box(-70, barking ? 36 : 44, 36, 80, 18, ears, barking ? -26 : -16).Box(70, barking ? 36 : 44, 36, 80, 18, ears, barking ? 26 : 16);
        b.Blob(0, 46, 140, 116, coat);
        b.Blob(0, 22, 76, 50, muzzle);
        if (barking)
        {
            foreach (var x in new[] { -26f, 26f }) b.Circle(x, 54, 9, Palette.Line).Circle(x + 2, 57, 3, Palette.White);
            b.Polyline(Palette.Line, 5, V(-42, 66), V(-14, 74));
            b.Polyline(Palette.Line, 5, V(14, 74), V(42, 66));
            b.Ellipse(0, 6, 40, 32, Palette.Line);
            b.Ellipse(0, -2, 22, 12, Palette.Pink);
        }
        else
        {
            b.Arc(-26, 54, 10, 20, 160, Palette.Line, 5).Arc(26, 54, 10, 20, 160, Palette.Line, 5);
            b.Curve(-9, 20, 9, 200, 340, 3.5f).Curve(9, 20, 9, 200, 340, 3.5f);
            b.Blob(0, 6, 16, 20, Palette.Pink);
            b.Spot(-44, 30, 18, 10, Palette.Cheek).Spot(44, 30, 18, 10, Palette.Cheek);
        }
        b.Blob(0, 34, 26, 17, Palette.Line);
        return b.Build();
    }
}

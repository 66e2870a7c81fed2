/*
 * Draws one small bird in two states through a single method, where wingUp chooses between a
 * raised, tilted wing and a folded one with legs showing.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A small round bird, side view, facing right.</summary>
public static class Bird
{
    public const float Width = 100;
    public const float Height = 84;

    public static readonly Picture Flying = Build("Bird", wingUp: true);
    public static readonly Picture Perched = Build("PerchedBird", wingUp: false);

    private static Picture Build(string name, bool wingUp)
    {
        var b = new PictureBuilder(name, Width, Height);
        b.Shape(Palette.SkyDark, V(-30, 4), V(-48, 20), V(-46, -8));
        b.Blob(0, 0, 74, 60, Palette.Sky);
        b.Spot(6, -12, 40, 24, Palette.White.WithAlpha(170));
        if (wingUp) b.Box(-10, 18, 46, 22, 11, Palette.SkyDark, 40);
        else b.Blob(-8, 0, 40, 24, Palette.SkyDark);
        b.Shape(Palette.Sun, V(34, 8), V(34, -4), V(50, 2));
        b.Circle(20, 10, 5, Palette.Line).Circle(21.5f, 11.5f, 1.8f, Palette.White);
        // The legs start at y = -30, the bottom edge of the 60-high body, and end at -38, inside
        // the picture's lower edge at -42.
        if (!wingUp) b.Ink(3, V(-4, -30), V(-4, -38)).Ink(3, V(8, -30), V(8, -38));
        return b.Build();
    }
}

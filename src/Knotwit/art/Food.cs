/*
 * Holds food pictures with no logic of their own, each built once at class initialisation from
 * shapes stacked back to front around the picture's centre.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Things to eat.</summary>
public static class Food
{
    /// <summary>
    /// Faces left. The tail's point at x = 36 lies under the body, which reaches 44, so no gap
    /// shows between them.
    /// </summary>
    public static readonly Picture Fish = new PictureBuilder("Fish", 130, 70)
        .Shape(Palette.SkyDark, V(36, 0), V(60, 24), V(60, -24))
        .Blob(-6, 0, 100, 56, Palette.Sky)
        .Spot(-10, -10, 60, 16, Palette.White.WithAlpha(150))
        .Curve(14, 0, 18, 120, 240, 3)
        .Circle(-34, 6, 5, Palette.Line).Circle(-35.5f, 7.5f, 1.8f, Palette.White)
        .Build();

    /// <summary>
    /// The two lobes overlap from x = -15 to 15; the spot in the same colour covers that middle so
    /// they read as one fruit.
    /// </summary>
    public static readonly Picture Apple = new PictureBuilder("Apple", 100, 110)
        .Tube(Palette.WoodDark, 6, V(0, 30), V(4, 48))
        .Blob(-16, -6, 62, 78, Palette.Coral).Blob(16, -6, 62, 78, Palette.Coral)
        .Spot(0, -6, 50, 70, Palette.Coral)
        .Spot(-20, 12, 14, 22, Palette.White.WithAlpha(150))
        .Shape(Palette.Leaf, V(6, 40), V(34, 52), V(24, 36))
        .Build();

    /// <summary>
    /// The inner ring has a null fill, so only its outline is drawn over the disc.
    /// </summary>
    public static readonly Picture Biscuit = new PictureBuilder("Biscuit", 100, 100)
        .Disc(0, 0, 44, Palette.Wood)
        .Circle(0, 0, 36, null, Palette.WoodDark, 2)
        .Circle(-14, 12, 4, Palette.WoodDark).Circle(14, 14, 4, Palette.WoodDark).Circle(0, -2, 4, Palette.WoodDark)
        .Circle(-16, -16, 4, Palette.WoodDark).Circle(16, -14, 4, Palette.WoodDark)
        .Build();

    /// <summary>
    /// The top edge slopes from 30 down to 10, so it is at 14 above the right-hand hole, whose top
    /// is at 8.
    /// </summary>
    public static readonly Picture Cheese = new PictureBuilder("Cheese", 110, 70)
        .Shape(Palette.Sun, V(-50, -28), V(50, -28), V(50, 10), V(-50, 30))
        .Spot(-20, -8, 16, 12, Palette.SunDark).Spot(18, -14, 12, 9, Palette.SunDark).Spot(30, 4, 10, 8, Palette.SunDark)
        .Build();
}

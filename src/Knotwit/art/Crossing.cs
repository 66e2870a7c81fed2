/*
 * Builds the pieces of a street scene as separate pictures, each once and around its own centre,
 * so that they can be placed and layered independently. Road and stripes share one height
 * constant, which keeps them matching when laid on the same centre.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A street with a zebra crossing, its pavements, and a small car seen from the side (facing right).</summary>
public static class Crossing
{
    public const float RoadHeight = 190;

    /// <summary>
    /// The dashes are 70 wide with centres 190 apart, which leaves gaps of 120; the last one ends
    /// at x = 355, just inside the edge at 360.
    /// </summary>
    public static readonly Picture Road = new PictureBuilder("Road", 720, RoadHeight)
        .Rect(0, 0, 720, RoadHeight, Palette.GreyDark)
        .Rect(-250, 0, 70, 8, Palette.White.WithAlpha(200)).Rect(-60, 0, 70, 8, Palette.White.WithAlpha(200))
        .Rect(130, 0, 70, 8, Palette.White.WithAlpha(200)).Rect(320, 0, 70, 8, Palette.White.WithAlpha(200))
        .Build();

    public static readonly Picture Pavement = new PictureBuilder("Pavement", 720, 60)
        .Rect(0, 0, 720, 60, Palette.Pale)
        .Rect(0, -28, 720, 6, Palette.MetalDark)
        .Build();

    /// <summary>The stripes, across the road (as tall as it).</summary>
    public static readonly Picture Zebra = BuildZebra();

    public static readonly Picture Car = new PictureBuilder("Car", 200, 110)
        .Box(0, -10, 190, 54, 22, Palette.Coral)
        .Shape(Palette.Coral, V(-56, 16), V(46, 16), V(24, 50), V(-40, 50))
        .Shape(Palette.Glass, V(-44, 18), V(-8, 18), V(-8, 42), V(-34, 42))
        .Shape(Palette.Glass, V(0, 18), V(36, 18), V(20, 42), V(0, 42))
        .Circle(88, -4, 7, Palette.Sun)
        .Disc(-54, -38, 20, Palette.HairDark).Circle(-54, -38, 8, Palette.Metal)
        .Disc(54, -38, 20, Palette.HairDark).Circle(54, -38, 8, Palette.Metal)
        .Build();

    private static Picture BuildZebra()
    {
        var b = new PictureBuilder("Zebra", 170, RoadHeight);
        // Centres run from -76 to 76 in steps of 38, so stripes 22 high leave gaps of 16 and end
        // at 87, inside the road's edge at 95.
        for (var i = 0; i < 5; i++) b.Rect(0, -76 + i * 38, 170, 22, Palette.White);
        return b.Build();
    }
}

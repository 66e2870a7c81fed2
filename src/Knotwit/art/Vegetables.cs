/*
 * Draws a pea pod, a carrot and a cabbage as pictures built once at class initialisation. Each is
 * layered from back to front, so moving a call within a chain changes what is hidden.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Vegetables for the kitchen and the garden.</summary>
public static class Vegetables
{
    /// <summary>An open pea pod with four round peas in it.</summary>
    public static readonly Picture PeaPod = new PictureBuilder("PeaPod", 200, 90)
        .Tube(Palette.LeafDark, 6, V(-92, 10), V(-100, 24))
        .Blob(0, 0, 190, 60, Palette.LeafDark)
        .Spot(0, 4, 170, 40, Palette.Leaf)
        .Disc(-54, 4, 17, Palette.Leaf).Disc(-18, 6, 17, Palette.Leaf).Disc(18, 6, 17, Palette.Leaf).Disc(54, 4, 17, Palette.Leaf)
        .Spot(-58, 10, 6, 6, Palette.White.WithAlpha(150)).Spot(-22, 12, 6, 6, Palette.White.WithAlpha(150))
        .Spot(14, 12, 6, 6, Palette.White.WithAlpha(150)).Spot(50, 10, 6, 6, Palette.White.WithAlpha(150))
        .Build();

    /// <summary>
    /// The leaves come first because their lower ends, at y 48 to 50, reach below the root's top
    /// edge at 56 and the root has to cover them.
    /// </summary>
    public static readonly Picture Carrot = new PictureBuilder("Carrot", 100, 200)
        .Blob(-16, 76, 22, 56, Palette.Leaf).Blob(16, 76, 22, 56, Palette.Leaf).Blob(0, 82, 22, 64, Palette.LeafDark)
        .Shape(Palette.Fur, V(-34, 56), V(34, 56), V(26, 10), V(4, -94), V(-4, -94), V(-26, 10))
        .Ink(3, V(-22, 30), V(-6, 28)).Ink(3, V(6, 0), V(20, -2)).Ink(3, V(-14, -34), V(-2, -36)).Ink(3, V(2, -60), V(10, -62))
        .Build();

    /// <summary>
    /// The lighter disc sits 6 higher than the dark one, leaving a rim of 10 above and 22 below.
    /// The side veins mirror each other: 20 to 80 degrees becomes 100 to 160.
    /// </summary>
    public static readonly Picture Cabbage = new PictureBuilder("Cabbage", 150, 140)
        .GroundShadow(0, -58, 130)
        .Disc(0, 0, 60, Palette.LeafDark)
        .Disc(0, 6, 44, Palette.Leaf)
        .Curve(-22, -6, 40, 20, 80, 3).Curve(22, -6, 40, 100, 160, 3)
        .Curve(0, -20, 50, 60, 120, 3)
        .Build();
}

/*
 * Holds ready-made tree pictures that are drawn once, at class initialisation, and then shared.
 * Apple and orange trees both come from one helper that takes the fruit colour, while the pine and
 * the palm are each drawn out as their own chain of shapes. The trees use the same box and put the
 * ground shadow at the same height, which lets them stand in a row without adjustment.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Trees that tell apart by what grows on them: apples, oranges, cones, coconuts. Each stands in a
/// 200 by 400 box with its roots on the bottom line, so a row of them shares one ground.</summary>
public static class Orchard
{
    public const float Width = 200;
    /// <summary>
    /// With the origin at the centre, y runs from -200 to 200. The shapes use literal coordinates,
    /// so changing this resizes the box but does not move the trees.
    /// </summary>
    public const float Height = 400;

    public static readonly Picture AppleTree = FruitTree("AppleTree", Palette.Coral);
    public static readonly Picture OrangeTree = FruitTree("OrangeTree", Palette.Sun);

    /// <summary>
    /// The tiers go from the bottom up, each base lying below the previous tip: the second starts
    /// at -60 under a tip at 0, the third at 10 under a tip at 70.
    /// </summary>
    public static readonly Picture PineTree = new PictureBuilder("PineTree", Width, Height)
        .GroundShadow(0, -192, 150)
        .Box(0, -160, 34, 70, 8, Palette.WoodDark)
        .Shape(Palette.LeafDark, V(-92, -130), V(92, -130), V(0, 0))
        .Shape(Palette.LeafDark, V(-78, -60), V(78, -60), V(0, 70))
        .Shape(Palette.Leaf, V(-62, 10), V(62, 10), V(0, 130))
        .Circle(-30, -100, 9, Palette.WoodDark, Palette.Line, 3).Circle(40, -30, 9, Palette.WoodDark, Palette.Line, 3)
        .Circle(-16, 40, 8, Palette.WoodDark, Palette.Line, 3)
        .Build();

    /// <summary>A palm with a bunch of coconuts under its crown.</summary>
    public static readonly Picture CoconutTree = new PictureBuilder("CoconutTree", Width, Height)
        .GroundShadow(0, -192, 150)
        .Tube(Palette.Wood, 30, V(10, -186), V(-4, -110), V(-14, -20), V(-6, 70), V(10, 120))
        .Ink(3, V(-6, -150), V(20, -146)).Ink(3, V(-18, -90), V(10, -84)).Ink(3, V(-26, -30), V(2, -26)).Ink(3, V(-20, 30), V(8, 32))
        .Tube(Palette.LeafDark, 20, V(10, 132), V(-40, 150), V(-92, 120))
        .Tube(Palette.LeafDark, 20, V(10, 132), V(60, 154), V(96, 118))
        .Tube(Palette.Leaf, 22, V(10, 132), V(-50, 124), V(-86, 78))
        .Tube(Palette.Leaf, 22, V(10, 132), V(66, 128), V(92, 80))
        .Tube(Palette.Leaf, 22, V(10, 132), V(-10, 176), V(-50, 190))
        .Tube(Palette.Leaf, 22, V(10, 132), V(38, 176), V(74, 186))
        .Disc(-10, 112, 17, Palette.WoodDark).Disc(24, 108, 17, Palette.WoodDark).Disc(6, 90, 17, Palette.WoodDark)
        .Spot(-14, 118, 8, 6, Palette.White.WithAlpha(90)).Spot(20, 114, 8, 6, Palette.White.WithAlpha(90))
        .Build();

    /// <summary>A round leafy tree hung with fruit of one colour.</summary>
    private static Picture FruitTree(string name, Color fruit)
    {
        var b = new PictureBuilder(name, Width, Height);
        b.GroundShadow(0, -192, 150);
        // The trunk reaches from -195 up to -45, past the crown's lowest edge at -60, so the
        // leaves drawn later hide its top.
        b.Box(0, -120, 40, 150, 12, Palette.Wood);
        b.Tube(Palette.Wood, 12, V(6, -90), V(40, -56));
        b.Disc(-50, 20, 52, Palette.LeafDark).Disc(50, 22, 52, Palette.LeafDark);
        b.Disc(0, 70, 66, Palette.Leaf).Disc(-44, 0, 50, Palette.Leaf).Disc(46, 4, 50, Palette.Leaf).Disc(0, -4, 56, Palette.Leaf);
        foreach (var (x, y) in new[] { (-50f, 10f), (34f, 30f), (-10f, 80f), (52f, -20f), (-24f, -30f), (10f, 20f) })
        {
            // The highlight sits up and to the left of the fruit's centre: fruit at (-50, 10) gets
            // it at (-54, 14).
            b.Disc(x, y, 11, fruit).Spot(x - 4, y + 4, 5, 4, Palette.White.WithAlpha(140));
        }
        return b.Build();
    }
}

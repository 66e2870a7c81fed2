/*
 * Draws three independent seaside pictures, built once when the class is initialised. Island and
 * Boat are fixed chains of shapes, while Water comes from Waves, whose loops repeat the crests and
 * the white ripple marks.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The open sea: a band of water with waves, a small island with a palm tree, a sailing boat.</summary>
public static class Sea
{
    /// <summary>Water the width of the screen, waves along its top.</summary>
    public static readonly Picture Water = Waves();

    /// <summary>
    /// The five leaves share the point (0, 74), just above the trunk's top at (0, 70); to move the
    /// crown, change it in all five and shift the brown discs too.
    /// </summary>
    public static readonly Picture Island = new PictureBuilder("Island", 260, 230)
        .Blob(0, -80, 250, 70, Palette.HairFair)
        .Spot(-40, -74, 90, 18, Palette.White.WithAlpha(90))
        .Tube(Palette.Wood, 16, V(10, -70), V(18, -20), V(14, 30), V(0, 70))
        .Shape(Palette.Leaf, V(0, 74), V(-90, 60), V(-60, 86))
        .Shape(Palette.Leaf, V(0, 74), V(90, 58), V(64, 88))
        .Shape(Palette.LeafDark, V(0, 74), V(-70, 30), V(-34, 44))
        .Shape(Palette.LeafDark, V(0, 74), V(72, 28), V(40, 46))
        .Shape(Palette.Leaf, V(0, 74), V(-28, 110), V(22, 108))
        .Disc(-8, 62, 9, Palette.WoodDark).Disc(8, 60, 9, Palette.WoodDark)
        .Build();

    public static readonly Picture Boat = new PictureBuilder("Boat", 170, 170)
        .Shape(Palette.Coral, V(-80, -34), V(80, -34), V(56, -70), V(-56, -70))
        .Polyline(Palette.White, 6, V(-66, -48), V(66, -48))
        .Box(0, 20, 8, 110, 4, Palette.WoodDark)
        .Shape(Palette.White, V(8, 72), V(8, -22), V(70, -22))
        .Shape(Palette.Sun, V(-8, 64), V(-8, -22), V(-58, -22))
        .Build();

    private static Picture Waves()
    {
        var b = new PictureBuilder("Sea", 720, 260);
        b.Rect(0, -10, 720, 240, Palette.Sky);
        // Circles 64 wide every 60 units overlap, and neighbours cross at about y 115, above the
        // rectangle's top at 110, so its straight edge stays hidden.
        for (var x = -330f; x <= 330; x += 60) b.Circle(x, 104, 32, Palette.Sky);
        // Rows lie at y 40, -20 and -80, each starting 40 further right, a quarter of the 160
        // step, so the marks don't line up in columns.
        for (var row = 0; row < 3; row++)
            for (var x = -300f + row * 40; x <= 300; x += 160)
                b.Arc(x, 40 - row * 60, 18, 30, 150, Palette.White, 5);
        return b.Build();
    }
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The open sea: a band of water with waves, a small island with a palm tree, a sailing boat.</summary>
public static class Sea
{
    /// <summary>Water the width of the screen, waves along its top.</summary>
    public static readonly Picture Water = Waves();

    public static readonly Picture Island = new PictureBuilder("Island", 260, 230)
        .Blob(0, -80, 250, 70, Palette.HairFair)
        .Spot(-40, -74, 90, 18, Palette.White.WithAlpha(90))
        // The palm is drawn as the orchard's coconut palm is: a ringed trunk and curved fronds round the nuts.
        .Tube(Palette.Wood, 18, V(12, -70), V(18, -20), V(12, 30), V(2, 74))
        .Ink(2.5f, V(7, -46), V(25, -44)).Ink(2.5f, V(9, -10), V(27, -8)).Ink(2.5f, V(4, 26), V(21, 28))
        .Tube(Palette.LeafDark, 13, V(2, 80), V(-32, 94), V(-74, 72))
        .Tube(Palette.LeafDark, 13, V(2, 80), V(38, 96), V(78, 72))
        .Tube(Palette.Leaf, 14, V(2, 80), V(-40, 76), V(-66, 42))
        .Tube(Palette.Leaf, 14, V(2, 80), V(46, 78), V(68, 44))
        .Tube(Palette.Leaf, 14, V(2, 80), V(-12, 104), V(-42, 110))
        .Tube(Palette.Leaf, 14, V(2, 80), V(24, 106), V(54, 108))
        .Disc(-9, 68, 10, Palette.WoodDark).Disc(13, 66, 10, Palette.WoodDark).Disc(2, 55, 10, Palette.WoodDark)
        .Spot(-12, 72, 5, 4, Palette.White.WithAlpha(90)).Spot(10, 70, 5, 4, Palette.White.WithAlpha(90))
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

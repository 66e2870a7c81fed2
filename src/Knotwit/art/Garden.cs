using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A summer garden: a bee, flowers, and the letter B cut into a tree's bark.</summary>
public static class Garden
{
    /// <summary>A round bee flying right, with a dotted trail behind it.</summary>
    public static readonly Picture Bee = new PictureBuilder("Bee", 150, 100)
        .Circle(-66, -22, 4, Palette.GreyDark).Circle(-52, -12, 4, Palette.GreyDark).Circle(-40, -2, 4, Palette.GreyDark)
        .Blob(-6, 24, 34, 44, Palette.Glass).Blob(14, 26, 30, 40, Palette.Glass)
        .Shape(Palette.HairDark, V(-36, -6), V(-50, -2), V(-36, 2))
        .Blob(6, -2, 76, 56, Palette.Sun)
        .Box(-8, -2, 12, 50, 6, Palette.HairDark).Box(14, -2, 12, 54, 6, Palette.HairDark)
        .Disc(46, 4, 20, Palette.HairDark)
        .Circle(52, 8, 5, Palette.White).Circle(53, 9, 2.5f, Palette.Line)
        .Ink(3, V(50, 22), V(58, 36)).Ink(3, V(40, 22), V(42, 38))
        .Build();

    public static readonly Picture Daisy = Flower("Daisy", Palette.White, Palette.Sun);
    public static readonly Picture Tulip = Flower("Tulip", Palette.Pink, Palette.Coral);

    /// <summary>A capital B cut into bark, in dark wood: plain to see once you look at the trunk.</summary>
    public static readonly Picture CarvedB = new PictureBuilder("CarvedB", 60, 76)
        .Polyline(Palette.WoodDark, 6, V(2, 24), V(-10, 24), V(-10, -24), V(4, -24))
        .Polyline(Palette.WoodDark, 6, V(-10, 1), V(4, 1))
        .Arc(2, 12.5f, 11.5f, -90, 90, Palette.WoodDark, 6)
        .Arc(4, -11.5f, 12.5f, -90, 90, Palette.WoodDark, 6)
        .Build();

    private static Picture Flower(string name, Color petals, Color heart) =>
        new PictureBuilder(name, 80, 130)
            .Tube(Palette.LeafDark, 6, V(0, -64), V(0, 20))
            .Shape(Palette.Leaf, V(0, -30), V(26, -14), V(30, -4), V(6, -20))
            .Disc(-16, 36, 14, petals).Disc(16, 36, 14, petals).Disc(0, 52, 14, petals).Disc(0, 20, 14, petals)
            .Disc(0, 36, 10, heart)
            .Build();
}

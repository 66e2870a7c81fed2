using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Backgrounds and furniture: ground, trees, bushes, sky things, a bed, a flower pot, the globe.</summary>
public static class Scenery
{
    /// <summary>A strip of grass the width of the screen.</summary>
    public static readonly Picture Grass = new PictureBuilder("Grass", 720, 120)
        .Rect(0, -10, 720, 100, Palette.Leaf)
        .Rect(0, 40, 720, 8, Palette.LeafDark)
        .Build();

    /// <summary>A wooden floor strip the width of the screen.</summary>
    public static readonly Picture Floor = new PictureBuilder("Floor", 720, 120)
        .Rect(0, -6, 720, 108, Palette.PaperDark)
        .Rect(0, 50, 720, 8, Palette.Wood)
        .Build();

    public static readonly Picture Tree = new PictureBuilder("Tree", 340, 420)
        .GroundShadow(0, -200, 200)
        .TreeParts()
        .Build();

    /// <summary>The tree standing behind a fence: its foot is hidden, so it has no shadow to show between the
    /// boards.</summary>
    public static readonly Picture TreeBehind = new PictureBuilder("TreeBehind", 340, 420)
        .TreeParts()
        .Build();

    private static PictureBuilder TreeParts(this PictureBuilder b) =>
        b.Box(0, -120, 54, 170, 14, Palette.Wood)
            .Tube(Palette.Wood, 16, V(10, -80), V(60, -30))
            .Disc(-86, 40, 80, Palette.LeafDark).Disc(86, 40, 80, Palette.LeafDark)
            .Disc(0, 110, 96, Palette.Leaf).Disc(-70, 20, 74, Palette.Leaf).Disc(72, 22, 76, Palette.Leaf)
            .Disc(0, 10, 80, Palette.Leaf)
            .Spot(-40, 140, 40, 24, Palette.White.WithAlpha(70));

    /// <summary>
    /// The dark discs come first so that the three light ones cover their inner halves and leave
    /// them as shaded sides.
    /// </summary>
    public static readonly Picture Bush = new PictureBuilder("Bush", 240, 130)
        .GroundShadow(0, -56, 220)
        .Disc(-74, -16, 44, Palette.LeafDark).Disc(76, -14, 42, Palette.LeafDark)
        .Disc(-32, 6, 54, Palette.Leaf).Disc(36, 8, 52, Palette.Leaf).Disc(0, -12, 50, Palette.Leaf)
        .Build();

    /// <summary>
    /// The translucent circle has no outline and reaches 16 units past the disc, which leaves a
    /// soft glow round it.
    /// </summary>
    public static readonly Picture Sun = new PictureBuilder("Sun", 120, 120)
        .Circle(0, 0, 56, Palette.Sun.WithAlpha(70))
        .Disc(0, 0, 40, Palette.Sun)
        .Build();

    /// <summary>
    /// Plain circles, not Disc, because an outline on each would draw rings inside the cloud; in
    /// one colour they merge. The rectangle fills the notches between them along the base. Rainbow
    /// hides the ends of its arcs behind this shape, so a narrower cloud could bare them.
    /// </summary>
    public static readonly Picture Cloud = new PictureBuilder("Cloud", 180, 90)
        .Circle(-44, -10, 30, Palette.White).Circle(0, 6, 40, Palette.White).Circle(46, -8, 30, Palette.White)
        .Rect(0, -22, 120, 28, Palette.White)
        .Build();

    /// <summary>A bed seen from the side, pillow on the left.</summary>
    public static readonly Picture Bed = new PictureBuilder("Bed", 500, 230)
        .GroundShadow(0, -108, 460)
        .Box(-230, 0, 30, 200, 12, Palette.WoodDark)
        .Box(230, -40, 30, 120, 12, Palette.WoodDark)
        .Box(0, -40, 440, 60, 16, Palette.Wood)
        .Box(0, 0, 430, 36, 18, Palette.White)
        .Blob(-160, 30, 110, 50, Palette.White)
        .Build();

    /// <summary>The planet, smiling.</summary>
    public static readonly Picture Globe = new PictureBuilder("Globe", 220, 220)
        .Disc(0, 0, 100, Palette.Sky)
        .Polygon(Palette.Leaf, null, V(-70, 40), V(-30, 74), V(10, 60), V(-10, 20), V(-56, 6))
        .Polygon(Palette.Leaf, null, V(30, 10), V(76, 30), V(84, -20), V(50, -60), V(26, -30))
        .Polygon(Palette.Leaf, null, V(-60, -40), V(-30, -30), V(-30, -74), V(-50, -70))
        .Circle(0, 0, 100, null, Palette.Line, Palette.Stroke)
        .Face(0, -4, Mood.Happy, 1.3f)
        .Build();

    /// <summary>A mouse hole at the foot of a wall.</summary>
    public static readonly Picture MouseHole = new PictureBuilder("MouseHole", 100, 90)
        .Rect(0, -22, 84, 44, Palette.HairDark)
        .Circle(0, 0, 42, Palette.HairDark)
        .Rect(0, -42, 100, 6, Palette.WoodDark)
        .Build();

    /// <summary>
    /// The stem goes first so that the petals cover its top and the pot's rim, at y -20, its foot.
    /// The yellow disc comes after the petals to hide where they meet.
    /// </summary>
    public static readonly Picture FlowerPot = new PictureBuilder("FlowerPot", 90, 130)
        .Ink(5, V(0, -20), V(0, 30))
        .Disc(-12, 40, 12, Palette.Coral).Disc(12, 40, 12, Palette.Coral).Disc(0, 54, 12, Palette.Coral).Disc(0, 28, 12, Palette.Coral)
        .Disc(0, 41, 9, Palette.Sun)
        .Shape(Palette.CoralDark, V(-34, -20), V(34, -20), V(24, -62), V(-24, -62))
        .Build();
}

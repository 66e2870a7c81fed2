/*
 * Prepares the painter's pictures at class initialisation: blobs of paint, the board, the brush,
 * and a leaf in a blank and a green version. Two private helpers hold the shared outlines, and the
 * fields supply just a name and colours. A change to a helper's coordinates therefore alters every
 * picture made from it, keeping the blobs alike and the two leaves matched.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Paint: blobs of colour on a painter's board, and a leaf to colour in.</summary>
public static class Paint
{
    public static readonly Picture Yellow = Blob("PaintYellow", Palette.Sun);
    public static readonly Picture Blue = Blob("PaintBlue", Palette.SkyDark);
    public static readonly Picture Red = Blob("PaintRed", Palette.Coral);
    public static readonly Picture Green = Blob("PaintGreen", Palette.Leaf);

    /// <summary>The wooden board the blobs lie on.</summary>
    public static readonly Picture Board = new PictureBuilder("PaintBoard", 660, 250)
        .Blob(0, 0, 640, 230, Palette.Wood)
        .Spot(-40, 60, 420, 40, Palette.White.WithAlpha(60))
        .Build();

    /// <summary>A leaf on its stalk, not yet coloured.</summary>
    public static readonly Picture LeafBlank = Leaf("LeafBlank", Palette.White, Palette.Grey);

    /// <summary>
    /// Has the same outline, veins and box as the blank leaf, so showing it at the same position
    /// and scale colours the leaf without shifting it.
    /// </summary>
    public static readonly Picture LeafGreen = Leaf("LeafGreen", Palette.Leaf, Palette.LeafDark);

    /// <summary>A brush with a clean tip.</summary>
    public static readonly Picture Brush = new PictureBuilder("Brush", 60, 220)
        .Tube(Palette.Wood, 18, V(0, -100), V(0, 30))
        .Box(0, 45, 26, 34, 6, Palette.Metal)
        .Shape(Palette.Paper, V(-12, 62), V(12, 62), V(4, 104), V(-4, 104))
        .Build();

    /// <summary>
    /// The small second blob bulges out at the upper right, and the pale spots come last so that
    /// they lie on top of the paint.
    /// </summary>
    private static Picture Blob(string name, Color colour) => new PictureBuilder(name, 150, 130)
        .Blob(0, -4, 136, 108, colour)
        .Blob(52, 40, 34, 30, colour)
        .Spot(-30, 20, 38, 22, Palette.White.WithAlpha(150))
        .Spot(8, 30, 12, 10, Palette.White.WithAlpha(150))
        .Build();

    /// <summary>
    /// The stalk is drawn first because its upper end, at (-70, -80), lies inside the leaf and is
    /// covered by the fill.
    /// </summary>
    private static Picture Leaf(string name, Color fill, Color vein) => new PictureBuilder(name, 300, 300)
        .Tube(Palette.WoodDark, 12, V(-120, -130), V(-70, -80))
        .Shape(fill, V(-80, -90), V(-110, 10), V(-80, 80), V(0, 125), V(90, 120), V(125, 80), V(120, 0), V(80, -70), V(0, -105))
        .Polyline(vein, 6, V(-80, -90), V(95, 95))
        .Polyline(vein, 4, V(-20, -30), V(-60, 30)).Polyline(vein, 4, V(20, 10), V(-10, 80))
        .Polyline(vein, 4, V(-10, -40), V(50, -50)).Polyline(vein, 4, V(30, 0), V(95, -10))
        .Build();
}

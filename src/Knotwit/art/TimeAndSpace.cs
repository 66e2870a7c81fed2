/*
 * Holds two fixed pictures, built once when the class is initialised. Both rely on drawing order,
 * since later shapes cover earlier ones.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>An hourglass for time and a ringed planet among stars for space.</summary>
public static class TimeAndSpace
{
    /// <summary>
    /// The glass is two polygons meeting at the neck because Shape takes convex outlines and an
    /// hourglass is not one. Sand follows the glass so that it shows, and stays inside its slope:
    /// at y 40 the glass is about 29 wide each side, the sand 26.
    /// </summary>
    public static readonly Picture Hourglass = new PictureBuilder("Hourglass", 150, 230)
        .Box(0, 100, 140, 22, 8, Palette.Wood)
        .Box(0, -100, 140, 22, 8, Palette.Wood)
        .Shape(Palette.Glass, V(-54, 88), V(54, 88), V(8, 0), V(-8, 0))
        .Shape(Palette.Glass, V(-8, 0), V(8, 0), V(54, -88), V(-54, -88))
        .Shape(Palette.Sun, V(-26, 40), V(26, 40), V(6, 4), V(-6, 4))
        .Shape(Palette.Sun, V(-40, -88), V(40, -88), V(0, -56))
        .Polyline(Palette.SunDark, 4, V(0, 4), V(0, -60))
        .Tube(Palette.WoodDark, 8, V(-62, 88), V(-62, -88))
        .Tube(Palette.WoodDark, 8, V(62, 88), V(62, -88))
        .Spot(-30, 56, 8, 40, Palette.White.WithAlpha(150))
        .Build();

    /// <summary>
    /// The ring is two unfilled ellipses, so the planet shows through. The wider dark one must come
    /// first: 16 under 9 leaves a 3.5 rim on both edges.
    /// </summary>
    public static readonly Picture Planet = new PictureBuilder("Planet", 240, 200)
        .Polygon(Palette.Sun, null, V(-100, 80), V(-94, 66), V(-80, 62), V(-94, 58), V(-100, 44), V(-106, 58), V(-120, 62), V(-106, 66))
        .Polygon(Palette.Sun, null, V(92, -50), V(97, -62), V(108, -66), V(97, -70), V(92, -82), V(87, -70), V(76, -66), V(87, -62))
        .Circle(84, 78, 6, Palette.Sun).Circle(-96, -70, 5, Palette.Sun).Circle(30, -88, 4, Palette.Sun)
        .Disc(0, 0, 66, Palette.Berry)
        .Spot(-22, 26, 30, 18, Palette.White.WithAlpha(90))
        .Spot(18, -24, 40, 14, Palette.Pink.WithAlpha(160))
        .Ellipse(0, -4, 226, 46, null, Palette.Line, 16)
        .Ellipse(0, -4, 226, 46, null, Palette.Teal, 9)
        .Build();
}

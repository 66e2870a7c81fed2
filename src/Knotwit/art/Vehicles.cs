/*
 * Draws four road vehicles as pictures built once at class initialisation, with two extension
 * methods that let a wheel be added in the middle of a builder chain. Wheel serves the car, bus
 * and motorbike, and SpokedWheel the bicycle. Both draw into the builder they are given and hand
 * it back, so where they stand in a chain decides what they cover.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Things that drive on the road, side views facing right. Those with an engine show it (a bonnet,
/// an exhaust, an engine block); the bicycle has pedals and a chain instead.</summary>
public static class Vehicles
{
    /// <summary>
    /// Adds a tyre, a metal disc and a dark centre, all in proportion to the radius: r = 24 gives
    /// 10.8 and 2.88. The results of the first two calls are dropped, so this relies on the builder
    /// changing in place.
    /// </summary>
    public static PictureBuilder Wheel(this PictureBuilder b, float x, float y, float r)
    {
        b.Disc(x, y, r, Palette.HairDark);
        b.Disc(x, y, r * 0.45f, Palette.Metal);
        return b.Circle(x, y, r * 0.12f, Palette.Line);
    }

    /// <summary>A thin spoked wheel, for the bicycle.</summary>
    public static PictureBuilder SpokedWheel(this PictureBuilder b, float x, float y, float r)
    {
        // A null fill leaves the wheel open, so whatever lies behind it shows between the spokes.
        b.Circle(x, y, r, null, Palette.Line, 10);
        b.Circle(x, y, r - 5, null, Palette.HairDark, 4);
        // Each pass draws a whole diameter, so the four angles 0, 45, 90 and 135 make eight
        // spokes; going on to 360 would only draw them twice.
        for (var a = 0; a < 180; a += 45)
        {
            var rad = a * MathF.PI / 180;
            // Ending 6 short of the radius keeps the spokes inside the rim: r = 46 gives a
            // half-length of 40.
            var (dx, dy) = (MathF.Cos(rad) * (r - 6), MathF.Sin(rad) * (r - 6));
            b.Ink(2, V(x - dx, y - dy), V(x + dx, y + dy));
        }
        // Drawn last to cover the point where the spokes cross. Its size is fixed and does not
        // grow with r.
        return b.Circle(x, y, 6, Palette.MetalDark, Palette.Line, 2);
    }

    /// <summary>
    /// The lower body comes after the cabin and windows and hides their bottom edges: the windows
    /// reach down to y 7, the body up to 15. The wheels follow, so they overlap the body.
    /// </summary>
    public static readonly Picture Car = new PictureBuilder("Car", 250, 140)
        .GroundShadow(0, -62, 230)
        .Box(-10, 26, 130, 60, 24, Palette.Sky)
        .Box(-36, 26, 48, 38, 8, Palette.Water).Box(22, 26, 44, 38, 8, Palette.Water)
        .Box(0, -12, 230, 54, 20, Palette.Sky)
        .Box(108, -8, 14, 14, 5, Palette.Sun)
        .Box(-112, -4, 10, 12, 4, Palette.Coral)
        .Polyline(Palette.SkyDark, 4, V(-40, 0), V(-40, -30))
        .Wheel(-68, -40, 24).Wheel(70, -40, 24)
        .Tube(Palette.MetalDark, 6, V(-116, -30), V(-132, -32))
        .Build();

    /// <summary>
    /// The stripe is 276 wide against a body of 280, so it stops 2 short of either end. The wheels'
    /// lowest point, -52 - 26 = -78, meets the shadow's height.
    /// </summary>
    public static readonly Picture Bus = new PictureBuilder("Bus", 300, 170)
        .GroundShadow(0, -78, 280)
        .Box(0, 10, 280, 120, 18, Palette.Sun)
        .Box(-96, 34, 50, 40, 8, Palette.Water).Box(-36, 34, 50, 40, 8, Palette.Water).Box(24, 34, 50, 40, 8, Palette.Water)
        .Box(104, 20, 44, 76, 8, Palette.Water)
        .Rect(0, -22, 276, 10, Palette.SunDark)
        .Box(134, -24, 12, 14, 4, Palette.White)
        .Wheel(-84, -52, 26).Wheel(84, -52, 26)
        .Tube(Palette.MetalDark, 6, V(-136, -44), V(-152, -46))
        .Build();

    /// <summary>A motorbike: its engine block and exhaust pipe sit between the wheels.</summary>
    public static readonly Picture Motorbike = new PictureBuilder("Motorbike", 260, 170)
        .GroundShadow(0, -72, 240)
        .Tube(Palette.MetalDark, 10, V(-6, -34), V(-90, -44), V(-118, -40))
        .Wheel(-80, -40, 34).Wheel(84, -40, 34)
        .Tube(Palette.MetalDark, 8, V(84, -40), V(58, 40))
        .Box(-2, -20, 64, 44, 10, Palette.Grey)
        .Ink(3, V(-24, -10), V(20, -10)).Ink(3, V(-24, -22), V(20, -22)).Ink(3, V(-24, -34), V(20, -34))
        .Blob(10, 26, 84, 40, Palette.Coral)
        .Box(-56, 18, 70, 18, 8, Palette.HairDark)
        .Tube(Palette.Coral, 10, V(-60, 10), V(-84, -40))
        .Tube(Palette.HairDark, 6, V(48, 52), V(66, 56))
        .Disc(76, 34, 10, Palette.Sun)
        .Build();

    /// <summary>A bicycle: two thin wheels, a frame, a saddle, pedals and a chain, and nothing else.</summary>
    public static readonly Picture Bicycle = new PictureBuilder("Bicycle", 250, 170)
        .GroundShadow(0, -76, 220)
        .SpokedWheel(-72, -26, 46).SpokedWheel(76, -26, 46)
        .Polyline(Palette.HairDark, 3, V(-72, -20), V(-4, -22), V(-4, -32), V(-72, -32))
        .Tube(Palette.Teal, 8, V(-72, -26), V(-26, 42), V(-2, -28), V(-72, -26))
        .Tube(Palette.Teal, 8, V(-26, 42), V(56, 40), V(-2, -28))
        .Tube(Palette.Teal, 8, V(76, -26), V(50, 62))
        .Tube(Palette.HairDark, 6, V(40, 70), V(58, 64), V(70, 70))
        .Blob(-30, 54, 40, 14, Palette.HairDark)
        .Disc(-2, -28, 12, Palette.MetalDark)
        .Tube(Palette.HairDark, 5, V(-2, -28), V(10, -46))
        .Box(14, -48, 20, 7, 3, Palette.HairDark)
        .Build();
}

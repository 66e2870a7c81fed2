/*
 * Builds a fixed set of vector pictures in static initialisers, so each is made once and every
 * reader shares the same object; code that compares pictures by reference, as FeedbackPop does,
 * depends on that. Coordinates start at the middle of the box, with y pointing up. Each builder
 * chain lists its shapes from back to front, so reordering calls can hide a detail. The star and
 * gear outlines are computed by the two methods at the end, which use only their arguments and
 * constants.
 */
using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>The interface's icons, drawn in a 100 × 100 box in the game's palette.</summary>
public static class Icons
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static readonly Picture Back = new PictureBuilder("Back", 100, 100)
        .Polyline(Theme.Ink, 12, V(18, 30), V(-22, 0), V(18, -30))
        .Line(-20, 0, 30, 0, Theme.Ink, 12)
        .Build();

    public static readonly Picture Next = new PictureBuilder("Next", 100, 100)
        .Polyline(Theme.Ink, 12, V(-18, 30), V(22, 0), V(-18, -30))
        .Build();

    /// <summary>
    /// The same head as Back without its shaft, and Next with every x negated; change the three
    /// together to keep them matched.
    /// </summary>
    public static readonly Picture Previous = new PictureBuilder("Previous", 100, 100)
        .Polyline(Theme.Ink, 12, V(18, 30), V(-22, 0), V(18, -30))
        .Build();

    /// <summary>
    /// The walls are 40 high around y -18, so they run from -38 to 2 and meet the roof's base; the
    /// door's foot is also at -38.
    /// </summary>
    public static readonly Picture Home = new PictureBuilder("Home", 100, 100)
        .Triangle(V(-38, 2), V(38, 2), V(0, 38), Theme.Coral, Theme.Ink)
        .Rect(0, -18, 56, 40, Theme.Paper, Theme.Ink)
        .Rect(0, -26, 16, 24, Theme.Ink)
        .Build();

    /// <summary>
    /// The hub is a paper-coloured disc painted over the gear, not a hole, so it keeps that colour
    /// on any background.
    /// </summary>
    public static readonly Picture Gear = new PictureBuilder("Gear", 100, 100)
        .Add(new Shape { Kind = ShapeKind.Polygon, Points = GearPoints(), Fill = Theme.InkSoft, Outline = Theme.Ink })
        .Circle(0, 0, 13, Theme.Paper, Theme.Ink)
        .Build();

    public static readonly Picture Cart = new PictureBuilder("Cart", 100, 100)
        .Polygon(Theme.Sun, Theme.Ink, V(-32, 18), V(36, 18), V(28, -12), V(-24, -12))
        .Line(-44, 30, -32, 18, Theme.Ink, 7)
        .Circle(-18, -28, 8, Theme.Ink)
        .Circle(20, -28, 8, Theme.Ink)
        .Build();

    public static readonly Picture Bulb = new PictureBuilder("Bulb", 100, 100)
        .Circle(0, 10, 30, Theme.Sun, Theme.SunDark)
        .RoundRect(0, -28, 28, 18, 5, Theme.InkSoft, Theme.Ink)
        .Line(-8, 6, 0, -6, Theme.White, 5)
        .Line(0, -6, 8, 6, Theme.White, 5)
        .Build();

    public static readonly Picture Skip = new PictureBuilder("Skip", 100, 100)
        .Triangle(V(-36, 28), V(-36, -28), V(2, 0), Theme.Teal, Theme.TealDark)
        .Triangle(V(0, 28), V(0, -28), V(38, 0), Theme.Teal, Theme.TealDark)
        .Build();

    public static readonly Picture Gift = new PictureBuilder("Gift", 100, 100)
        .RoundRect(0, -10, 70, 52, 6, Theme.Coral, Theme.CoralDark)
        .RoundRect(0, 22, 80, 18, 5, Theme.Coral, Theme.CoralDark)
        .Rect(0, 0, 14, 84, Theme.Sun)
        .Ellipse(-14, 38, 26, 16, Theme.Sun, Theme.SunDark)
        .Ellipse(14, 38, 26, 16, Theme.Sun, Theme.SunDark)
        .Build();

    /// <summary>
    /// The inner ring has a null fill, which leaves the disc behind it visible.
    /// </summary>
    public static readonly Picture Coin = new PictureBuilder("Coin", 100, 100)
        .Circle(0, 0, 44, Theme.Sun, Theme.SunDark, 6)
        .Circle(0, 0, 30, null, Theme.SunDark, 4)
        .Rect(0, 0, 10, 30, Theme.SunDark)
        .Build();

    public static readonly Picture Star = new PictureBuilder("Star", 100, 100)
        .Add(new Shape { Kind = ShapeKind.Polygon, Points = StarPoints(46, 20), Fill = Theme.Sun, Outline = Theme.SunDark, OutlineWidth = 4 })
        .Build();

    /// <summary>
    /// Takes the same radii as Star, so exchanging the two changes colours without moving the
    /// outline.
    /// </summary>
    public static readonly Picture StarOff = new PictureBuilder("StarOff", 100, 100)
        .Add(new Shape { Kind = ShapeKind.Polygon, Points = StarPoints(46, 20), Fill = Theme.Locked, Outline = Theme.InkSoft, OutlineWidth = 4 })
        .Build();

    public static readonly Picture Tick = new PictureBuilder("Tick", 100, 100)
        .Circle(0, 0, 46, Theme.Leaf, Theme.LeafDark, 5)
        .Polyline(Theme.White, 12, V(-22, 2), V(-6, -16), V(24, 18))
        .Build();

    public static readonly Picture Cross = new PictureBuilder("Cross", 100, 100)
        .Circle(0, 0, 46, Theme.Coral, Theme.CoralDark, 5)
        .Line(-18, -18, 18, 18, Theme.White, 12)
        .Line(-18, 18, 18, -18, Theme.White, 12)
        .Build();

    /// <summary>
    /// The lines come first so that the three discs cover their ends.
    /// </summary>
    public static readonly Picture Share = new PictureBuilder("Share", 100, 100)
        .Line(-20, 0, 22, 24, Theme.Ink, 7)
        .Line(-20, 0, 22, -24, Theme.Ink, 7)
        .Circle(-22, 0, 13, Theme.Teal, Theme.Ink)
        .Circle(24, 26, 13, Theme.Teal, Theme.Ink)
        .Circle(24, -26, 13, Theme.Teal, Theme.Ink)
        .Build();

    public static readonly Picture Grid = new PictureBuilder("Grid", 100, 100)
        .RoundRect(-18, 18, 28, 28, 6, Theme.Sky, Theme.Ink)
        .RoundRect(18, 18, 28, 28, 6, Theme.Coral, Theme.Ink)
        .RoundRect(-18, -18, 28, 28, 6, Theme.Sun, Theme.Ink)
        .RoundRect(18, -18, 28, 28, 6, Theme.Leaf, Theme.Ink)
        .Build();

    /// <summary>
    /// The arc ends at y 8 and the legs carry it down to -2, inside the body, whose top edge is at
    /// 2.
    /// </summary>
    public static readonly Picture Lock = new PictureBuilder("Lock", 100, 100)
        .Arc(0, 8, 18, 0, 180, Theme.InkSoft, 8)
        .Line(-18, 8, -18, -2, Theme.InkSoft, 8)
        .Line(18, 8, 18, -2, Theme.InkSoft, 8)
        .RoundRect(0, -16, 50, 36, 7, Theme.InkSoft)
        .Build();

    /// <summary>
    /// Needs the larger box: each ring reaches 30 + 52 + 11 (half its stroke) = 93 units sideways
    /// from the middle.
    /// </summary>
    public static readonly Picture Knot = new PictureBuilder("Knot", 200, 200)
        .Arc(-30, 0, 52, 0, 360, Theme.Coral, 22)
        .Arc(30, 0, 52, 0, 360, Theme.Teal, 22)
        .Arc(-30, 0, 52, -40, 40, Theme.Coral, 22)
        .Circle(0, -78, 10, Theme.Sun)
        .Build();

    private static Vector2[] StarPoints(float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points are tips and odd ones notches, which gives five of each.
            var r = i % 2 == 0 ? outer : inner;
            // Starts straight up and steps 36° anticlockwise.
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            // Lowering by 3 centres the star by height: with outer 46 the top tip is at 43 and the
            // lowest tips near -40, instead of 46 and -37.
            pts[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a) - 3);
        }
        return pts;
    }

    private static Vector2[] GearPoints()
    {
        var pts = new Vector2[32];
        for (var i = 0; i < 32; i++)
        {
            // Integer division pairs the points: 0 and 1 at radius 40, 2 and 3 at 30, and so on.
            // Four points make one tooth and its gap, so 32 give eight teeth; a count that is not
            // a multiple of four would break the pattern where the outline closes.
            var r = (i / 2) % 2 == 0 ? 40 : 30;
            var a = i * MathF.Tau / 32;
            pts[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return pts;
    }
}

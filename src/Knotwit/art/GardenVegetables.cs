/*
 * Builds two arrays of pictures when the class is first used, one in full colour and one in a
 * single flat shade. Both come from the same drawing code, so entry i of one array always has the
 * same main shape as entry i of the other. The order of the names, the cases that draw them and
 * both arrays must stay in step.
 */
using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Art;

/// <summary>The six vegetables of the garden-sorting picture, lying on their side, and the earth-coloured hollow of
/// each one's shape that it fits into. Drawn like the garden hint, twice as large.</summary>
public static class GardenVegetables
{
    public const int Count = 6;
    public const float Width = 180;
    public const float Height = 80;

    /// <summary>Carrot, cucumber, brinjal, leek with its leaves up, leek with its leaves down, corn.</summary>
    public static readonly string[] Names = ["Carrot", "Cucumber", "Brinjal", "Leeks1", "Leeks", "Corn"];

    /// <summary>
    /// Static fields are set from top to bottom and Build reads Names, so both arrays must stay
    /// below it; above it, Names would still be null.
    /// </summary>
    public static readonly Picture[] Vegetables = Build(null);
    public static readonly Picture[] Hollows = Build(Palette.WoodDark);

    private static Picture[] Build(Color? shade)
    {
        var pictures = new Picture[Count];
        for (var i = 0; i < Count; i++)
        {
            // The suffix keeps the two sets' names apart, such as Carrot and CarrotHollow.
            var b = new PictureBuilder(Names[i] + (shade is null ? "" : "Hollow"), Width, Height);
            Draw(b, i, shade);
            pictures[i] = b.Build();
        }
        return pictures;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static void Draw(PictureBuilder b, int i, Color? shade)
    {
        // With a shade, each fill becomes that one colour and each outline is dropped, leaving a
        // plain silhouette.
        Color C(Color c) => shade ?? c;
        Color? O(Color c) => shade is null ? c : null;
        switch (i)
        {
            case 0: // carrot
                b.Triangle(V(-56, 18), V(-56, -18), V(76, 0), C(Palette.Coral), O(Palette.CoralDark), 4)
                 .Line(-56, 0, -82, 22, C(Palette.LeafDark), 9)
                 .Line(-56, 0, -84, 0, C(Palette.Leaf), 9)
                 .Line(-56, 0, -82, -22, C(Palette.LeafDark), 9);
                break;
            case 1: // cucumber
                // The radius of 24 is half the height of 48, which makes the ends full
                // half-circles.
                b.RoundRect(0, 0, 168, 48, 24, C(Palette.Leaf), O(Palette.LeafDark), outlineWidth: 4);
                if (shade is null) b.Circle(-40, 6, 3, Palette.LeafDark).Circle(0, -8, 3, Palette.LeafDark).Circle(44, 6, 3, Palette.LeafDark);
                break;
            case 2: // brinjal
                b.Ellipse(14, 0, 136, 70, C(Palette.Berry), O(Palette.Line), 4)
                 .Circle(-56, 0, 20, C(Palette.LeafDark))
                 .Line(-70, 0, -86, 0, C(Palette.LeafDark), 8);
                break;
            case 3: // leek, leaves up
            case 4: // leek, leaves down
                // The leaf's tilt and its height offset change sign together, so the two leeks
                // mirror each other about the long axis.
                var turn = i == 3 ? 24 : -24;
                b.RoundRect(-26, 0, 112, 32, 16, C(Palette.White), O(Palette.GreyDark), outlineWidth: 4)
                 .RoundRect(44, i == 3 ? 12 : -12, 70, 34, 16, C(Palette.Leaf), O(Palette.LeafDark), rotation: turn, outlineWidth: 4);
                if (shade is null) b.Line(-82, -8, -92, -14, Palette.GreyDark, 3).Line(-82, 8, -92, 14, Palette.GreyDark, 3);
                break;
            default: // corn
                b.Ellipse(10, 0, 130, 58, C(Palette.Sun), O(Palette.SunDark), 4)
                 .Triangle(V(-64, 26), V(-64, -26), V(4, -10), C(Palette.Leaf), O(Palette.LeafDark), 4)
                 .Triangle(V(-64, 26), V(-64, -26), V(0, 14), C(Palette.LeafDark), O(Palette.LeafDark), 4);
                if (shade is null) b.Line(-10, 0, 70, 0, Palette.SunDark, 3).Line(0, 16, 60, 16, Palette.SunDark, 3).Line(0, -16, 60, -16, Palette.SunDark, 3);
                break;
        }
    }
}

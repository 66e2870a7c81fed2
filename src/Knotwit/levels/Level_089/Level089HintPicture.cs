/*
 * Draws one still picture of six cells, two rows of three, and keeps it in a static field. Build
 * walks the cells and calls Vegetable twice in each, once shaded and once in colour, so a
 * silhouette and its vegetable come from the same shapes and cannot drift apart.
 */
using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Level 89's hint, drawn: each of the six vegetables goes down into the place of its own shape.</summary>
public static class Level089HintPicture
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static readonly Picture Picture = Build();

    private static Picture Build()
    {
        var b = new PictureBuilder("Level089Hint", 480, 360);
        float[] xs = [-160, 0, 160];
        float[] rows = [90, -90];
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var x = xs[col];
                var y = rows[row];
                // Runs from 0 to 5 and picks the case in Vegetable: row 1, column 0 gives 3, a
                // leek.
                var i = row * 3 + col;
                // The plate goes down first, so that the silhouette drawn next lies on top of it.
                b.RoundRect(x, y - 45, 110, 62, 14, Theme.Paper, Theme.InkSoft, outlineWidth: 4);
                Vegetable(b, i, x, y - 45, Theme.Locked);
                Vegetable(b, i, x, y + 45, null);
                b.Line(x + 44, y + 30, x + 44, y - 20, Theme.Coral, 6)
                 .Polyline(Theme.Coral, 6, V(x + 34, y - 8), V(x + 44, y - 22), V(x + 54, y - 8));
            }
        }
        return b.Build();
    }

    // A small drawing of vegetable i at (x, y); a shade draws its silhouette (the place it goes to).
    private static void Vegetable(PictureBuilder b, int i, float x, float y, Color? shade)
    {
        // A shade replaces fills and outlines alike, which flattens the details into one shape;
        // null keeps each part's own colour.
        Color C(Color c) => shade ?? c;
        switch (i)
        {
            case 0: // carrot
                b.Triangle(V(x - 36, y + 8), V(x - 36, y - 8), V(x + 30, y), C(Theme.Coral), C(Theme.CoralDark))
                 .Line(x - 36, y, x - 48, y + 10, C(Theme.LeafDark), 5)
                 .Line(x - 36, y, x - 48, y - 10, C(Theme.LeafDark), 5);
                break;
            case 1: // cucumber
                b.RoundRect(x, y, 80, 24, 12, C(Theme.Leaf), C(Theme.LeafDark));
                break;
            case 2: // brinjal
                b.Ellipse(x + 6, y, 66, 34, C(Theme.Berry), C(Theme.Ink))
                 .Circle(x - 28, y, 9, C(Theme.LeafDark));
                break;
            case 3: // leek
            case 4:
                // Both leeks share this drawing and differ only in the tilt of the leaf end, 12
                // for index 3 and -12 for index 4.
                b.RoundRect(x - 12, y, 56, 16, 8, C(Theme.White), C(Theme.InkSoft))
                 .RoundRect(x + 24, y, 30, 18, 8, C(Theme.Leaf), C(Theme.LeafDark), rotation: i == 3 ? 12 : -12);
                break;
            // Index 5 lands here, as would any index without a case of its own.
            default: // corn
                b.Ellipse(x + 4, y, 60, 28, C(Theme.Sun), C(Theme.SunDark))
                 .Triangle(V(x - 30, y + 12), V(x - 30, y - 12), V(x + 2, y - 4), C(Theme.Leaf), C(Theme.LeafDark));
                break;
        }
    }
}

/*
 * Draws a butterfly in a given wing colour and keeps a pink and a blue one ready; the parts are
 * mirrored about x = 0, so a change on one side needs its twin.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A butterfly seen from above, wings open, in any wing colour.</summary>
public static class Butterfly
{
    public const float Size = 90;

    public static readonly Picture Pink = Picture("Butterfly", Palette.Pink);
    public static readonly Picture Blue = Picture("BlueButterfly", Palette.Sky);

    public static Picture Picture(string name, Color wings)
    {
        var b = new PictureBuilder(name, Size, Size);
        b.Blob(-20, 12, 38, 42, wings).Blob(20, 12, 38, 42, wings);
        b.Blob(-16, -16, 28, 30, wings).Blob(16, -16, 28, 30, wings);
        b.Spot(-22, 16, 12, 12, Palette.White.WithAlpha(170)).Spot(22, 16, 12, 12, Palette.White.WithAlpha(170));
        // Added after the wings to cover the gap between their inner edges, at x = ±1 and ±2.
        b.Box(0, 0, 10, 50, 5, Palette.HairDark);
        b.Ink(2.5f, V(-2, 24), V(-10, 38)).Ink(2.5f, V(2, 24), V(10, 38));
        return b.Build();
    }
}

/*
 * Draws one flat glove from overlapping rounded boxes, laid down from the fingers to the cuff.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A woollen glove lying flat, fingers up.</summary>
public static class Glove
{
    /// <summary>
    /// The palm's top edge is at -20 + 45 = 25, above the foot of each finger, so the shared colour
    /// hides the joins. The cuff comes later to cover the palm's lower edge.
    /// </summary>
    public static readonly Picture Woollen = new PictureBuilder("Glove", 130, 170)
        .Box(-36, 34, 22, 70, 11, Palette.Berry).Box(-12, 46, 22, 84, 11, Palette.Berry)
        .Box(12, 44, 22, 80, 11, Palette.Berry).Box(36, 30, 22, 64, 11, Palette.Berry)
        .Box(-52, -6, 22, 62, 11, Palette.Berry, 35)
        .Box(0, -20, 92, 90, 24, Palette.Berry)
        .Box(0, -64, 96, 26, 10, Palette.Pink)
        .Polyline(Palette.White.WithAlpha(150), 4, V(-30, -64), V(-30, -56)).Polyline(Palette.White.WithAlpha(150), 4, V(0, -64), V(0, -56))
        .Polyline(Palette.White.WithAlpha(150), 4, V(30, -64), V(30, -56))
        .Build();
}

/*
 * Builds a striped ball picture for a given name and colour, and keeps three ready-made ones in
 * static fields.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Big play balls with two stripes, in the palette's colours.</summary>
public static class Balls
{
    public const float Size = 190;

    public static readonly Picture Red = Picture("RedBall", Palette.Coral);
    public static readonly Picture Green = Picture("GreenBall", Palette.Teal);
    public static readonly Picture Yellow = Picture("YellowBall", Palette.Sun);

    /// <summary>
    /// Each stripe is an arc centred outside the disc: from x = -120, radius 96 puts the left crest
    /// at x = -24, mirrored at 24.
    /// </summary>
    public static Picture Picture(string name, Color colour) => new PictureBuilder(name, Size, Size)
        .Disc(0, 0, 90, colour)
        .Arc(-120, 0, 96, -38, 38, Palette.White, 12)
        .Arc(120, 0, 96, 142, 218, Palette.White, 12)
        .Circle(0, 0, 90, null, Palette.Line, Palette.Stroke)
        .Spot(-40, 44, 34, 20, Palette.White.WithAlpha(120))
        .Build();
}

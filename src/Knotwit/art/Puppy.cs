/*
 * Draws a sitting puppy from a coat colour and an ear colour, and keeps a few ready-made coats in
 * shared fields. Shapes are layered from the tail forward to the face, so the order of calls
 * decides what stays visible.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A puppy sitting up, facing the player, with floppy ears; in a few coats so a litter tells apart.</summary>
public static class Puppy
{
    public const float Width = 150;
    public const float Height = 150;

    public static readonly Picture Brown = Picture("PuppyBrown", Palette.Wood, Palette.WoodDark);
    public static readonly Picture Fair = Picture("PuppyFair", Palette.HairFair, Palette.SunDark);
    public static readonly Picture Grey = Picture("PuppyGrey", Palette.Grey, Palette.GreyDark);

    /// <summary>
    /// Each call draws a new picture, so keep the result rather than calling this repeatedly.
    /// </summary>
    public static Picture Picture(string name, Color coat, Color ears)
    {
        var b = new PictureBuilder(name, Width, Height);
        b.GroundShadow(0, -70, 120);
        b.Tube(coat, 14, V(40, -56), V(64, -40), V(66, -12));
        b.Blob(0, -28, 100, 88, coat);
        b.Spot(0, -36, 50, 56, Palette.Paper);
        b.Blob(-22, -66, 34, 18, coat).Blob(22, -66, 34, 18, coat);
        b.Blob(0, 30, 100, 84, coat);
        b.Box(-50, 28, 26, 56, 13, ears, -14).Box(50, 28, 26, 56, 13, ears, 14);
        b.Face(0, 32, Mood.Happy, 0.8f);
        // The nose follows the face so that it lies over it.
        b.Blob(0, 20, 18, 12, Palette.Line);
        return b.Build();
    }
}

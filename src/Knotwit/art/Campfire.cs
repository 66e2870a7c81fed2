using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A camp not yet lit: logs laid in a ring of stones, a bucket of water beside them.</summary>
public static class Campfire
{
    /// <summary>Crossed logs in a ring of stones, unlit.</summary>
    public static readonly Picture Unlit = new PictureBuilder("Campfire", 300, 170)
        .GroundShadow(0, -56, 290)
        .Box(-40, -4, 180, 34, 17, Palette.Wood, 22).Box(40, -4, 180, 34, 17, Palette.WoodDark, -22)
        .Box(0, 8, 150, 32, 16, Palette.Wood)
        .Circle(-74, 8, 9, Palette.PaperDark).Circle(74, 8, 9, Palette.PaperDark)
        .Blob(-126, -40, 52, 36, Palette.Grey).Blob(-80, -52, 56, 36, Palette.GreyDark).Blob(-26, -58, 58, 34, Palette.Grey)
        .Blob(30, -58, 58, 34, Palette.GreyDark).Blob(84, -52, 56, 36, Palette.Grey).Blob(128, -40, 52, 36, Palette.GreyDark)
        .Build();

    /// <summary>A metal bucket full of water.</summary>
    public static readonly Picture Bucket = new PictureBuilder("Bucket", 130, 150)
        .GroundShadow(0, -62, 110)
        .Arc(0, 26, 50, 10, 170, Palette.MetalDark, 6)
        .Shape(Palette.Metal, V(-52, 30), V(52, 30), V(40, -58), V(-40, -58))
        .Blob(0, 30, 104, 22, Palette.Water)
        .Polyline(Palette.MetalDark, 4, V(-46, -10), V(46, -10))
        .Spot(-26, -14, 10, 56, Palette.White.WithAlpha(140))
        .Build();
}

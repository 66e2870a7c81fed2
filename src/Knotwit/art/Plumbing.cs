using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A water pipe along a wall, the cracks that leak from it, the water that sprays out and the puddle it makes.</summary>
public static class Plumbing
{
    /// <summary>A pipe the width of the screen, with a joint and brackets; 720 by 80, centred on its axis.</summary>
    public static readonly Picture Pipe = new PictureBuilder("Pipe", 720, 80)
        .Rect(0, 0, 720, 44, Palette.Metal, Palette.Line, 0, Palette.Stroke)
        .Spot(0, 10, 720, 8, Palette.White.WithAlpha(150))
        .Box(0, 0, 40, 60, 8, Palette.MetalDark)
        .Box(-300, 0, 26, 62, 6, Palette.GreyDark).Box(300, 0, 26, 62, 6, Palette.GreyDark)
        .Build();

    /// <summary>A crack in the pipe.</summary>
    public static readonly Picture Crack = new PictureBuilder("Crack", 40, 40)
        .Polygon(Palette.Line, null, V(-14, 6), V(-6, 14), V(10, 12), V(14, -2), V(4, -12), V(-10, -8))
        .Build();

    /// <summary>Water bursting from a crack at the top in a fan of jets that fall in drops to the floor 300 below.</summary>
    public static readonly Picture Spray = new PictureBuilder("Spray", 200, 320)
        .Tube(Palette.Water, 10, V(0, 150), V(-30, 130), V(-58, 90), V(-74, 30), V(-80, -40))
        .Tube(Palette.Water, 14, V(0, 150), V(-6, 110), V(-14, 40), V(-18, -60), V(-20, -120))
        .Tube(Palette.Water, 10, V(0, 150), V(26, 128), V(50, 84), V(62, 20), V(66, -50))
        .Blob(-82, -80, 14, 20, Palette.Water).Blob(-70, -130, 10, 15, Palette.Water)
        .Blob(-22, -150, 14, 20, Palette.Water).Blob(6, -136, 10, 14, Palette.Water)
        .Blob(68, -92, 14, 20, Palette.Water).Blob(56, -140, 10, 15, Palette.Water)
        .Spot(-10, 60, 4, 60, Palette.White.WithAlpha(170))
        .Build();

    public static readonly Picture Puddle = new PictureBuilder("Puddle", 200, 50)
        .Ellipse(0, 0, 190, 40, Palette.Water, Palette.SkyDark, 3)
        .Spot(-30, 6, 60, 10, Palette.White.WithAlpha(150))
        .Build();
}

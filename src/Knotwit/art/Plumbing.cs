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

    /// <summary>Water bursting from a crack at the top and falling in drops to the floor 300 below.</summary>
    public static readonly Picture Spray = new PictureBuilder("Spray", 160, 320)
        .Polyline(Palette.SkyDark, 26, V(0, 150), V(-10, 90), V(-30, 20), V(-44, -60))
        .Polyline(Palette.Water, 18, V(0, 150), V(-10, 90), V(-30, 20), V(-44, -60))
        .Polyline(Palette.SkyDark, 18, V(0, 150), V(14, 90), V(34, 30), V(46, -40))
        .Polyline(Palette.Water, 11, V(0, 150), V(14, 90), V(34, 30), V(46, -40))
        .Blob(-50, -100, 16, 24, Palette.Water).Blob(50, -80, 14, 20, Palette.Water)
        .Blob(-30, -140, 12, 18, Palette.Water).Blob(20, -130, 12, 18, Palette.Water)
        .Blob(-62, 40, 12, 16, Palette.Water).Blob(62, 70, 10, 14, Palette.Water)
        .Build();

    public static readonly Picture Puddle = new PictureBuilder("Puddle", 200, 50)
        .Ellipse(0, 0, 190, 40, Palette.Water, Palette.SkyDark, 3)
        .Spot(-30, 6, 60, 10, Palette.White.WithAlpha(150))
        .Build();
}

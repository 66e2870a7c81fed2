using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Objects that characters use or that puzzles move.</summary>
public static class Things
{
    /// <summary>An empty tin turned upside down, ready to cover something.</summary>
    public static readonly Picture Tin = new PictureBuilder("Tin", 170, 190)
        .Box(0, 0, 150, 176, 16, Palette.Metal)
        .Box(0, 80, 160, 20, 8, Palette.MetalDark)
        .Box(0, -80, 160, 20, 8, Palette.MetalDark)
        .Polyline(Palette.MetalDark, 4, V(-70, 30), V(70, 30))
        .Polyline(Palette.MetalDark, 4, V(-70, -30), V(70, -30))
        .Spot(-46, 0, 16, 110, Palette.White.WithAlpha(140))
        .Build();

    /// <summary>A red horseshoe magnet, poles down.</summary>
    public static readonly Picture Magnet = new PictureBuilder("Magnet", 110, 120)
        .Arc(0, 18, 34, 0, 180, Palette.Line, 36)
        .Arc(0, 18, 34, 0, 180, Palette.Coral, 28)
        .Box(-34, -6, 36, 52, 4, Palette.Coral).Box(34, -6, 36, 52, 4, Palette.Coral)
        .Box(-34, -42, 36, 22, 4, Palette.Metal).Box(34, -42, 36, 22, 4, Palette.Metal)
        .Build();

    public static readonly Picture Knife = new PictureBuilder("Knife", 120, 40)
        .Box(-38, 0, 44, 18, 8, Palette.WoodDark)
        .Shape(Palette.Metal, V(-16, 9), V(40, 9), V(56, 2), V(40, -9), V(-16, -9))
        .Polyline(Palette.White, 3, V(-10, 3), V(38, 3))
        .Build();

    /// <summary>A push pin, slanting, its point at the bottom left (<see cref="PinPoint"/>).</summary>
    public static readonly Picture Pin = new PictureBuilder("Pin", 100, 100)
        .Polyline(Palette.Line, 7, V(-42, -42), V(-4, -4))
        .Polyline(Palette.MetalDark, 4, V(-42, -42), V(-4, -4))
        .Box(-2, -2, 34, 14, 6, Palette.Coral, -45)
        .Box(14, 14, 20, 36, 8, Palette.Coral, -45)
        .Box(30, 30, 42, 16, 8, Palette.Coral, -45)
        .Spot(10, 18, 6, 6, Palette.White.WithAlpha(150))
        .Build();

    /// <summary>The pin's point in its picture.</summary>
    public static readonly System.Numerics.Vector2 PinPoint = new(-42, -42);

    /// <summary>A glass of water, standing.</summary>
    public static readonly Picture Glass = new PictureBuilder("Glass", 70, 100)
        .Shape(Palette.Water, V(-24, 10), V(24, 10), V(19, -42), V(-19, -42))
        .Polygon(Palette.Glass, Palette.SkyDark, V(-30, 46), V(30, 46), V(20, -44), V(-20, -44))
        .Polyline(Palette.White, 4, V(-14, 30), V(-10, -24))
        .Build();

    /// <summary>The glass tipped over the shelf's edge with its water falling: 140 wide, 300 tall,
    /// the glass at the top, the water reaching the bottom.</summary>
    public static readonly Picture GlassTipping = new PictureBuilder("GlassTipping", 140, 300)
        .Polygon(Palette.Glass, Palette.SkyDark, V(-52, 128), V(-4, 150), V(34, 72), V(0, 56))
        .Box(30, -10, 34, 250, 17, Palette.Water)
        .Blob(10, -132, 30, 22, Palette.Water).Blob(52, -126, 24, 18, Palette.Water)
        .Spot(24, 20, 6, 150, Palette.White.WithAlpha(150))
        .Build();

    /// <summary>A wooden shelf, 200 wide.</summary>
    public static readonly Picture Shelf = new PictureBuilder("Shelf", 220, 60)
        .Box(0, 14, 210, 20, 6, Palette.Wood)
        .Shape(Palette.WoodDark, V(-80, 4), V(-60, 4), V(-80, -26))
        .Shape(Palette.WoodDark, V(60, 4), V(80, 4), V(80, -26))
        .Build();
}

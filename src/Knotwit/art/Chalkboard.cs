using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A classroom board and what gets stuck on it.</summary>
public static class Chalkboard
{
    public static readonly Color Slate = Color.Hex("#3F6B5C");
    public static readonly Color Chalk = Color.Hex("#F4F1E6");

    /// <summary>A green board in a wooden frame with a chalk ledge, 600 wide and 330 tall.</summary>
    public static readonly Picture Board = new PictureBuilder("Chalkboard", 600, 330)
        .Box(0, 8, 600, 314, 18, Palette.WoodDark)
        .Box(0, 10, 570, 284, 10, Slate)
        .Spot(-200, 110, 120, 18, Palette.White.WithAlpha(30))
        .Box(0, -148, 600, 30, 10, Palette.Wood)
        .Box(150, -140, 50, 12, 6, Chalk)
        .Box(210, -140, 34, 12, 6, Palette.Sun)
        .Build();

    /// <summary>A yellow sticky note, a little crooked, its bottom corner curling.</summary>
    public static readonly Picture StickyNote = new PictureBuilder("StickyNote", 110, 110)
        .Box(3, -3, 96, 96, 6, Palette.Shadow, -6)
        .Box(0, 0, 96, 96, 6, Palette.Sun, -6)
        .Box(0, 38, 86, 18, 4, Palette.SunDark.WithAlpha(120), -6)
        .Shape(Palette.SunDark, V(26, -46), V(46, -40), V(42, -22))
        .Build();
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A sticky note, for sticking over something on a board or a wall.</summary>
public static class StickyNote
{
    /// <summary>A yellow note, a little crooked, its bottom corner curling; 110 by 110.</summary>
    public static readonly Picture Yellow = new PictureBuilder("StickyNote", 110, 110)
        .Box(3, -3, 96, 96, 6, Palette.Shadow, -6)
        .Box(0, 0, 96, 96, 6, Palette.Sun, -6)
        .Box(0, 38, 86, 18, 4, Palette.SunDark.WithAlpha(120), -6)
        .Shape(Palette.SunDark, V(26, -46), V(46, -40), V(42, -22))
        .Build();
}

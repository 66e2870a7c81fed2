using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A classroom chalkboard in a wooden frame with a chalk tray; what is written on it is a label the
/// level lays over it, so a sum can be read and changed like any text.</summary>
public static class Chalkboard
{
    public const float Width = 480, Height = 300;

    /// <summary>The writing area inside the frame, centred on the picture's centre (a little above the tray).</summary>
    public const float SlateWidth = 430, SlateHeight = 230;
    public const float SlateY = 10;

    public static readonly Color Slate = Color.Hex("#2F5D50");

    public static readonly Picture Board = new PictureBuilder("Chalkboard", Width, Height)
        .Box(0, SlateY, Width - 10, SlateHeight + 30, 14, Palette.Wood)
        .RoundRect(0, SlateY, SlateWidth, SlateHeight, 6, Slate)
        .Spot(-150, 90, 90, 14, Palette.White.WithAlpha(35))
        .Spot(140, -70, 120, 12, Palette.White.WithAlpha(25))
        .Box(0, -128, 360, 18, 6, Palette.WoodDark)
        .Box(-120, -114, 44, 12, 5, Palette.White)
        .Box(-60, -114, 32, 12, 5, Palette.Sun)
        .Build();

    /// <summary>A felt eraser, lying beside the board.</summary>
    public static readonly Picture Eraser = new PictureBuilder("Eraser", 110, 60)
        .Box(0, 8, 100, 30, 8, Palette.Wood)
        .Box(0, -10, 100, 18, 6, Palette.Grey)
        .Build();
}

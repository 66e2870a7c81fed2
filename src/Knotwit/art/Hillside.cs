using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A deep slice of ground the width of the screen: grass on top, earth with stones and roots below.</summary>
public static class Hillside
{
    public const float Width = 720;
    public const float Height = 460;

    public static readonly Picture Ground = new PictureBuilder("Ground", Width, Height)
        .Rect(0, -20, Width, Height - 40, Palette.WoodDark)
        .Rect(0, Height / 2 - 40, Width, 80, Palette.Leaf)
        .Rect(0, Height / 2 - 80, Width, 10, Palette.LeafDark)
        .Blob(-250, 40, 70, 40, Palette.Wood).Blob(120, -40, 90, 50, Palette.Wood).Blob(-60, -150, 60, 36, Palette.Wood)
        .Blob(280, 90, 50, 30, Palette.Grey).Blob(-180, -60, 40, 26, Palette.Grey).Blob(230, -170, 64, 36, Palette.Grey)
        .Tube(Palette.Wood, 6, V(-20, 150), V(-30, 110), V(-10, 80))
        .Tube(Palette.Wood, 6, V(190, 150), V(200, 120), V(180, 96))
        .Build();
}

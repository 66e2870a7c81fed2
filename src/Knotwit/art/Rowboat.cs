using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A small rowing boat on the water, and the water that swallows it when it is too heavy. The deck is
/// at <see cref="DeckY"/>, where whatever rides in it stands.</summary>
public static class Rowboat
{
    public const float Width = 400;
    public const float Height = 140;
    public const float DeckY = 30;

    public static readonly Picture Hull = new PictureBuilder("Rowboat", Width, Height)
        .Shape(Palette.Wood, V(-190, 40), V(190, 40), V(140, -50), V(-140, -50))
        .Box(0, 40, 390, 18, 9, Palette.WoodDark)
        .Ink(3, V(-160, 6), V(160, 6)).Ink(3, V(-146, -24), V(146, -24))
        .Build();

    public static readonly Picture Sea = new PictureBuilder("Sea", 720, 200)
        .Rect(0, -10, 720, 180, Palette.Water)
        .Arc(-300, 80, 30, 20, 160, Palette.SkyDark, 5).Arc(-120, 80, 30, 20, 160, Palette.SkyDark, 5)
        .Arc(120, 80, 30, 20, 160, Palette.SkyDark, 5).Arc(300, 80, 30, 20, 160, Palette.SkyDark, 5)
        .Build();

    /// <summary>Water over the hull up to its rim, with splashes: the boat is going down.</summary>
    public static readonly Picture Sinking = new PictureBuilder("Sinking", 720, 160)
        .Rect(0, -26, 720, 92, Palette.Water.WithAlpha(235))
        .Arc(-150, 22, 26, 20, 160, Palette.SkyDark, 5).Arc(0, 22, 26, 20, 160, Palette.SkyDark, 5).Arc(150, 22, 26, 20, 160, Palette.SkyDark, 5)
        .Ellipse(-210, 56, 14, 22, Palette.Water, Palette.SkyDark, 3).Ellipse(-180, 76, 10, 16, Palette.Water, Palette.SkyDark, 3)
        .Ellipse(210, 56, 14, 22, Palette.Water, Palette.SkyDark, 3).Ellipse(182, 78, 10, 16, Palette.Water, Palette.SkyDark, 3)
        .Build();
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The things of a child's bedroom: a chair, a floor lamp, a wardrobe, a window, a rug and a poster
/// pinned to the wall (its writing is laid over it by the level).</summary>
public static class Bedroom
{
    /// <summary>A plain wall with a skirting board, the width of the screen.</summary>
    public static readonly Picture Wall = new PictureBuilder("Wall", 720, 760)
        .Rect(0, 0, 720, 760, Palette.Paper)
        .Rect(0, -370, 720, 20, Palette.Wood)
        .Build();

    public static readonly Picture Chair = new PictureBuilder("Chair", 150, 240)
        .GroundShadow(0, -114, 130)
        .Box(-44, 30, 16, 160, 6, Palette.WoodDark)
        .Box(44, 30, 16, 160, 6, Palette.WoodDark)
        .Box(0, 88, 104, 44, 10, Palette.Coral)
        .Box(-44, -70, 14, 90, 5, Palette.WoodDark)
        .Box(44, -70, 14, 90, 5, Palette.WoodDark)
        .Box(0, -24, 130, 22, 8, Palette.Wood)
        .Build();

    public static readonly Picture FloorLamp = new PictureBuilder("FloorLamp", 130, 360)
        .GroundShadow(0, -172, 100)
        .Box(0, -164, 90, 16, 8, Palette.GreyDark)
        .Box(0, -20, 12, 290, 6, Palette.Grey)
        .Shape(Palette.Sun, V(-34, 170), V(34, 170), V(60, 96), V(-60, 96))
        .Spot(0, 82, 90, 16, Palette.Sun.WithAlpha(90))
        .Build();

    public static readonly Picture Wardrobe = new PictureBuilder("Wardrobe", 230, 400)
        .GroundShadow(0, -192, 220)
        .Box(-80, -182, 20, 24, 4, Palette.WoodDark).Box(80, -182, 20, 24, 4, Palette.WoodDark)
        .Box(0, 8, 210, 360, 14, Palette.Wood)
        .Box(-50, 8, 96, 330, 10, Palette.Wood)
        .Box(50, 8, 96, 330, 10, Palette.Wood)
        .Disc(-12, 10, 7, Palette.SunDark).Disc(12, 10, 7, Palette.SunDark)
        .Build();

    public static readonly Picture Window = new PictureBuilder("Window", 220, 200)
        .Box(0, 0, 210, 190, 12, Palette.White)
        .RoundRect(0, 0, 180, 160, 6, Palette.Sky)
        .Circle(50, 40, 22, Palette.Sun)
        .Circle(-46, -30, 18, Palette.White).Circle(-20, -24, 24, Palette.White).Circle(8, -32, 16, Palette.White)
        .Rect(0, 0, 10, 160, Palette.White).Rect(0, 0, 180, 10, Palette.White)
        .Build();

    public static readonly Picture Rug = new PictureBuilder("Rug", 420, 70)
        .Ellipse(0, 0, 410, 62, Palette.Teal, Palette.TealDark, 4)
        .Ellipse(0, 0, 330, 40, null, Palette.White.WithAlpha(160), 4)
        .Build();

    /// <summary>A sheet of paper held up with two strips of tape; 220 by 280.</summary>
    public static readonly Picture Poster = new PictureBuilder("Poster", 220, 290)
        .Box(0, -6, 200, 270, 8, Palette.White)
        .Rect(0, 100, 200, 44, Palette.Sky)
        .RoundRect(-70, 130, 50, 18, 3, Palette.Sun.WithAlpha(200), null, -12)
        .RoundRect(70, 130, 50, 18, 3, Palette.Sun.WithAlpha(200), null, 12)
        .Build();
}

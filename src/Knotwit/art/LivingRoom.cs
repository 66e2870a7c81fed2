using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A living room: a sofa, a standing lamp, a framed picture, a rug, and a coin that has rolled away.</summary>
public static class LivingRoom
{
    /// <summary>A three-seat sofa seen from the front; its skirt ends at y −80 and its legs at −108, so something
    /// lying on the floor behind the front edge peeks out underneath.</summary>
    public static readonly Picture Sofa = new PictureBuilder("Sofa", 460, 220)
        .Box(0, 40, 380, 110, 30, Palette.TealDark)
        .Box(-80, 40, 150, 84, 26, Palette.Teal).Box(80, 40, 150, 84, 26, Palette.Teal)
        .Box(0, -40, 400, 80, 20, Palette.Teal)
        .Box(-90, -22, 176, 38, 16, Palette.Sky).Box(90, -22, 176, 38, 16, Palette.Sky)
        .Box(-200, -10, 60, 150, 26, Palette.TealDark).Box(200, -10, 60, 150, 26, Palette.TealDark)
        .Box(-170, -96, 20, 28, 6, Palette.WoodDark).Box(170, -96, 20, 28, 6, Palette.WoodDark)
        .Spot(-120, 60, 60, 14, Palette.White.WithAlpha(60)).Spot(40, 60, 60, 14, Palette.White.WithAlpha(60))
        .Build();

    /// <summary>A standing lamp with a warm shade.</summary>
    public static readonly Picture Lamp = new PictureBuilder("Lamp", 150, 420)
        .GroundShadow(0, -200, 110)
        .Box(0, -196, 90, 16, 8, Palette.WoodDark)
        .Box(0, -20, 12, 340, 6, Palette.WoodDark)
        .Shape(Palette.Sun, V(-40, 200), V(40, 200), V(70, 120), V(-70, 120))
        .Spot(-20, 170, 14, 50, Palette.White.WithAlpha(120))
        .Build();

    /// <summary>A framed picture of hills and the sun, for the wall.</summary>
    public static readonly Picture WallPicture = new PictureBuilder("WallPicture", 200, 160)
        .Box(0, 0, 190, 150, 12, Palette.Wood)
        .RoundRect(0, 0, 150, 110, 6, Palette.Sky, Palette.WoodDark, 0, 3)
        .Circle(40, 24, 14, Palette.Sun)
        .Ellipse(-22, -36, 100, 34, Palette.Leaf)
        .Ellipse(34, -40, 76, 26, Palette.LeafDark)
        .Build();

    /// <summary>An oval rug on the floor.</summary>
    public static readonly Picture Rug = new PictureBuilder("Rug", 560, 90)
        .Ellipse(0, 0, 540, 80, Palette.Coral, Palette.CoralDark, 4)
        .Ellipse(0, 0, 440, 50, null, Palette.Sun, 4)
        .Build();

    /// <summary>A gold coin standing on its edge, a little turned.</summary>
    public static readonly Picture Coin = new PictureBuilder("Coin", 56, 56)
        .Ellipse(0, 0, 40, 48, Palette.Sun, Palette.SunDark, 5)
        .Ellipse(0, 0, 24, 32, null, Palette.SunDark, 3)
        .Spot(-8, 8, 6, 14, Palette.White.WithAlpha(170))
        .Build();
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Things on a kitchen shelf. The milk carton has a plain white label; what is written on it is a text
/// the level lays over it, so the words on the screen are words the level can count. The jam jar's label shows a
/// strawberry.</summary>
public static class Pantry
{
    public static readonly Picture MilkCarton = new PictureBuilder("MilkCarton", 110, 190)
        .Box(0, -20, 96, 140, 6, Palette.Sky)
        .Shape(Palette.SkyDark, V(-48, 50), V(48, 50), V(0, 82))
        .Box(0, 86, 40, 14, 3, Palette.White)
        .RoundRect(0, -24, 84, 40, 6, Palette.White)
        .Spot(-30, -70, 14, 50, Palette.White.WithAlpha(110))
        .Build();

    /// <summary>Where the carton's label is, from its centre.</summary>
    public const float MilkLabelY = -24;

    public static readonly Picture JamJar = new PictureBuilder("JamJar", 110, 130)
        .Box(0, -12, 96, 100, 22, Palette.Berry)
        .Box(0, 48, 84, 24, 6, Palette.Coral)
        .Polyline(Palette.CoralDark, 4, V(-36, 44), V(36, 44))
        .RoundRect(0, -14, 80, 38, 6, Palette.White)
        .Blob(0, -16, 22, 26, Palette.Coral)
        .Shape(Palette.Leaf, V(-8, -2), V(8, -2), V(0, 6))
        .Spot(-34, -30, 10, 40, Palette.White.WithAlpha(120))
        .Build();

    /// <summary>A round glass jar of biscuits, nothing written on it.</summary>
    public static readonly Picture CookieJar = new PictureBuilder("CookieJar", 130, 140)
        .Box(0, -10, 120, 110, 34, Palette.Glass)
        .Disc(-26, -32, 18, Palette.Wood).Disc(20, -36, 18, Palette.Wood).Disc(-2, -4, 18, Palette.Wood)
        .Box(0, 54, 84, 22, 8, Palette.WoodDark)
        .Build();

    /// <summary>A long wall shelf on two brackets; its top is <see cref="ShelfTop"/> above its centre.</summary>
    public static readonly Picture Shelf = new PictureBuilder("PantryShelf", 540, 70)
        .Shape(Palette.WoodDark, V(-200, 10), V(-176, 10), V(-200, -32))
        .Shape(Palette.WoodDark, V(176, 10), V(200, 10), V(200, -32))
        .Box(0, 16, 530, 24, 6, Palette.Wood)
        .Build();

    public const float ShelfTop = 28;
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A boy's study: his desk with a sheet to write on, a lamp cord without a bulb, and the pen he lost.</summary>
public static class Study
{
    public static readonly Look SeekerLook = new() { Hair = Palette.HairFair, Shirt = Palette.Sky, Mood = Mood.Sad };

    public static readonly Picture Seeker = People.Child("Seeker", SeekerLook);
    public static readonly Picture Finder = People.Child("Finder", SeekerLook with { Mood = Mood.Happy });

    public static readonly Picture Desk = new PictureBuilder("Desk", 340, 200)
        .Box(0, 70, 330, 30, 8, Palette.Wood)
        .Box(-140, -20, 26, 160, 6, Palette.WoodDark)
        .Box(140, -20, 26, 160, 6, Palette.WoodDark)
        .Box(-40, 94, 120, 14, 3, Palette.White, -4)
        .Build();

    /// <summary>The lamp's cord hanging from the ceiling, its socket empty.</summary>
    public static readonly Picture Cord = new PictureBuilder("Cord", 60, 200)
        .Ink(4, V(0, 100), V(0, -70))
        .Box(0, -78, 30, 26, 6, Palette.GreyDark)
        .Build();

    /// <summary>The bulb screwed into the socket, lit.</summary>
    public static readonly Picture LitBulb = new PictureBuilder("LitBulb", 260, 260)
        .Circle(0, 0, 125, Palette.Sun.WithAlpha(60))
        .Circle(0, 0, 80, Palette.Sun.WithAlpha(90))
        .Disc(0, 0, 34, Palette.Sun)
        .Spot(-10, 10, 14, 10, Palette.White.WithAlpha(190))
        .Build();

    public static readonly Picture Pen = new PictureBuilder("Pen", 120, 40)
        .Box(-6, 0, 90, 16, 7, Palette.Coral, 8)
        .Shape(Palette.Metal, V(38, -4), V(38, 12), V(58, 7))
        .Box(-38, 4, 14, 18, 4, Palette.CoralDark, 8)
        .Build();
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A house whose door comes off, the path from it to the front of the picture, and the kid who has
/// lost his key again.</summary>
public static class LockedOut
{
    /// <summary>Where the doorway's centre is in <see cref="House"/>.</summary>
    public static readonly System.Numerics.Vector2 Doorway = new(0, -76);

    public const float DoorWidth = 130;
    public const float DoorHeight = 236;

    /// <summary>Walls, roof and chimney, with a dark doorway for the door to stand in.</summary>
    public static readonly Picture House = new PictureBuilder("House", 460, 420)
        .Box(120, 150, 44, 70, 6, Palette.CoralDark)
        .Box(0, -50, 400, 290, 10, Palette.HairFair)
        .Shape(Palette.CoralDark, V(-224, 92), V(224, 92), V(0, 206))
        .Box(0, -76, 140, 244, 14, Palette.HairDark)
        .Box(0, -200, 180, 16, 6, Palette.WoodDark)
        .Build();

    public static readonly Picture Window = new PictureBuilder("Window", 90, 90)
        .Box(0, 0, 84, 84, 10, Palette.Sky)
        .Polyline(Palette.Line, 4, V(0, -40), V(0, 40))
        .Polyline(Palette.Line, 4, V(-40, 0), V(40, 0))
        .Spot(-20, 20, 18, 12, Palette.White.WithAlpha(170))
        .Build();

    public static readonly Picture Door = new PictureBuilder("Door", DoorWidth + 8, DoorHeight + 8)
        .Box(0, 0, DoorWidth, DoorHeight, 14, Palette.Teal)
        .RoundRect(0, 50, 90, 90, 8, Palette.TealDark)
        .RoundRect(0, -62, 90, 90, 8, Palette.TealDark)
        .Disc(44, -6, 9, Palette.Sun)
        .Build();

    /// <summary>A path from the door down to the front, in a 720 by 600 box: its top meets the door's sill at
    /// (-150, 210) of the box and it widens toward the bottom right.</summary>
    public static readonly Picture Path = new PictureBuilder("Path", 720, 600)
        .Polygon(Palette.PaperDark, null, V(-200, 200), V(-100, 200), V(290, -300), V(50, -300))
        .Build();

    public static readonly Look KidLook = new()
    {
        Hair = Palette.HairDark,
        Shirt = Palette.Coral,
        Trousers = Palette.SkyDark,
        Mood = Mood.Sad,
    };

    public static readonly Picture Kid = People.Child("Kid", KidLook);
}

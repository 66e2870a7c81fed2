using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A girl and her older brother at the fair, each holding a balloon up in the left hand
/// (<see cref="People.RaisedHand"/>); the girl sulks while his balloon is the bigger one.</summary>
public static class BalloonKids
{
    public static readonly Look GirlLook = new()
    {
        Hair = Palette.HairFair,
        HairStyle = HairStyle.Bun,
        Shirt = Palette.Leaf,
        Dress = true,
        Mood = Mood.Sad,
        Pose = Pose.RaiseLeft,
    };

    public static readonly Picture GirlSad = People.Picture("GirlSad", GirlLook);
    public static readonly Picture GirlHappy = People.Picture("GirlHappy", GirlLook with { Mood = Mood.Happy });

    public static readonly Picture Brother = People.Picture("Brother", new Look
    {
        Hair = Palette.Hair,
        HairStyle = HairStyle.Cap,
        Shirt = Palette.Sky,
        Trousers = Palette.WoodDark,
        Mood = Mood.Sly,
        Pose = Pose.RaiseLeft,
    });

    /// <summary>A blue balloon, the same drawing as <see cref="Balloon.OnString"/>.</summary>
    public static readonly Picture BlueBalloon = new PictureBuilder("BlueBalloon", Balloon.Width, Balloon.Height)
        .Ink(3, V(0, -22), V(-10, -60), V(6, -100), V(-4, -148))
        .Shape(Palette.SkyDark, V(-10, -16), V(10, -16), V(0, -2))
        .Blob(0, 62, 150, 170, Palette.Sky)
        .Spot(-36, 102, 28, 44, Palette.White.WithAlpha(150))
        .Build();

    /// <summary>How far the string's end lies below the centre of a balloon picture.</summary>
    public const float StringEnd = 148;
}

/*
 * Describes one character as a look and has the shared people drawing turn it into a picture.
 */
using Knotwit.Engine;

namespace Knotwit.Art;

/// <summary>The girl who has lost her dogs.</summary>
public static class DogOwner
{
    public static readonly Look Look = new()
    {
        Hair = Palette.Hair,
        HairStyle = HairStyle.Bun,
        Shirt = Palette.Sun,
        Dress = true,
        Mood = Mood.Sad,
        Pose = Pose.Hold,
    };

    /// <summary>
    /// Must stay below the look, because static fields initialise in textual order.
    /// </summary>
    public static readonly Picture Worried = People.Picture("DogOwner", Look);
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>People met out of doors: the girl caught in the rain, and four guys with money about them.</summary>
public static class Passersby
{
    public static readonly Look GirlLook = new()
    {
        Hair = Palette.HairDark,
        HairStyle = HairStyle.Long,
        Shirt = Palette.Berry,
        Dress = true,
        Mood = Mood.Sad,
    };

    public static readonly Picture WetGirl = People.Picture("WetGirl", GirlLook);
    public static readonly Picture DryGirl = People.Picture("DryGirl", GirlLook with { Mood = Mood.Happy, Pose = Pose.HandsUp });

    /// <summary>A guy holding his wallet in front of him.</summary>
    public static readonly Picture WalletGuy = new PictureBuilder("WalletGuy", People.Width, People.Height)
        .Person(new Look { Hair = Palette.Hair, Shirt = Palette.Leaf, Trousers = Palette.SkyDark, Pose = Pose.Hold, Mood = Mood.Happy })
        .Box(People.HoldPoint.X, People.HoldPoint.Y + 4, 56, 40, 8, Palette.WoodDark)
        .Ink(3, V(-24, People.HoldPoint.Y + 10), V(24, People.HoldPoint.Y + 10))
        .Build();

    /// <summary>A guy showing off a coin in his raised hand.</summary>
    public static readonly Picture CoinGuy = new PictureBuilder("CoinGuy", People.Width, People.Height)
        .Person(new Look { Hair = Palette.HairFair, HairStyle = HairStyle.Cap, Shirt = Palette.Coral, Trousers = Palette.HairDark, Pose = Pose.RaiseLeft })
        .Coin(People.RaisedHand.X + 4, People.RaisedHand.Y + 24, 16)
        .Build();

    /// <summary>A guy walking on, unaware, with a hole in his trouser pocket (<see cref="LostCoins"/> go with him).</summary>
    public static readonly Picture HoleGuy = new PictureBuilder("HoleGuy", People.Width, People.Height)
        .Person(new Look { Hair = Palette.HairDark, Shirt = Palette.Sun, Trousers = Palette.Wood, Mood = Mood.Calm })
        .Ellipse(26, -96, 18, 11, Palette.HairDark)
        .Build();

    /// <summary>Coins dropping from <see cref="HoleGuy"/>'s pocket to the ground, drawn in the same frame as him.</summary>
    public static readonly Picture LostCoins = new PictureBuilder("LostCoins", People.Width, People.Height)
        .Coin(30, -114, 10).Coin(44, -136, 11)
        .Coin(58, -162, 12).Coin(82, -164, 12).Coin(70, -150, 10)
        .Build();

    /// <summary>A guy counting a banknote held in both hands.</summary>
    public static readonly Picture NoteGuy = new PictureBuilder("NoteGuy", People.Width, People.Height)
        .Person(new Look { Hair = Palette.Hair, HairStyle = HairStyle.Slick, Shirt = Palette.Sky, Trousers = Palette.GreyDark, Pose = Pose.Hold, Mood = Mood.Sly })
        .RoundRect(People.HoldPoint.X, People.HoldPoint.Y + 14, 84, 42, 4, Palette.Leaf, Palette.LeafDark, 0, 3)
        .Circle(People.HoldPoint.X, People.HoldPoint.Y + 14, 10, null, Palette.LeafDark, 3)
        .Build();

    /// <summary>A gold coin of radius r.</summary>
    public static PictureBuilder Coin(this PictureBuilder b, float x, float y, float r) =>
        b.Disc(x, y, r, Palette.Sun).Circle(x, y, r * 0.6f, null, Palette.SunDark, 2);
}

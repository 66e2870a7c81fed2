using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A birthday: the girl whose party it is (sad with empty hands, happy with a present), her cake on a
/// little table, a bunch of balloons and a garland of flags.</summary>
public static class Birthday
{
    public static readonly Look GirlLook = new()
    {
        Hair = Palette.Hair,
        HairStyle = HairStyle.Long,
        Shirt = Palette.Berry,
        Dress = true,
    };

    /// <summary>Where the hands meet in <see cref="HappyGirl"/> (a child's hold point).</summary>
    private static readonly Vector2 ChildHold = new(0, People.HoldPoint.Y * People.ChildScale - People.Height / 2 * (1 - People.ChildScale));
    /// <summary>The top of a child's head.</summary>
    private static readonly Vector2 ChildCrown = new(0, 140 * People.ChildScale - People.Height / 2 * (1 - People.ChildScale));

    public static readonly Picture SadGirl = new PictureBuilder("SadGirl", People.Width, People.Height)
        .Include(People.Child("SadGirlChild", GirlLook with { Mood = Mood.Sad }))
        .PartyHat(ChildCrown)
        .Build();

    public static readonly Picture HappyGirl = new PictureBuilder("HappyGirl", People.Width, People.Height)
        .Include(People.Child("HappyGirlChild", GirlLook with { Mood = Mood.Happy, Pose = Pose.Hold }))
        .PartyHat(ChildCrown)
        .Include(Present(), ChildHold.X, ChildHold.Y + 26, 0.6f)
        .Build();

    /// <summary>A wrapped present with a bow.</summary>
    public static Picture Present() => new PictureBuilder("Present", 100, 100)
        .Box(0, -10, 74, 56, 6, Palette.Coral)
        .Box(0, 24, 84, 20, 5, Palette.Coral)
        .Rect(0, 2, 14, 80, Palette.Sun)
        .Blob(-15, 40, 28, 18, Palette.Sun).Blob(15, 40, 28, 18, Palette.Sun)
        .Build();

    /// <summary>A round cake with three candles on a small table.</summary>
    public static readonly Picture CakeOnTable = new PictureBuilder("CakeOnTable", 240, 280)
        .GroundShadow(0, -132, 200)
        .Box(-80, -80, 18, 110, 6, Palette.WoodDark).Box(80, -80, 18, 110, 6, Palette.WoodDark)
        .Box(0, -18, 220, 22, 8, Palette.Wood)
        .Box(0, 34, 160, 72, 18, Palette.Pink)
        .Box(0, 64, 164, 20, 10, Palette.White)
        .Spot(-50, 50, 14, 10, Palette.Berry).Spot(0, 44, 14, 10, Palette.Berry).Spot(50, 50, 14, 10, Palette.Berry)
        .Candle(-44).Candle(0).Candle(44)
        .Build();

    /// <summary>Three balloons on strings tied together.</summary>
    public static readonly Picture Balloons = new PictureBuilder("Balloons", 220, 320)
        .Ink(3, V(0, -150), V(-56, 20)).Ink(3, V(0, -150), V(4, 60)).Ink(3, V(0, -150), V(60, 10))
        .Blob(-60, 64, 96, 110, Palette.Sky).Spot(-80, 86, 18, 30, Palette.White.WithAlpha(150))
        .Blob(62, 54, 96, 110, Palette.Sun).Spot(42, 76, 18, 30, Palette.White.WithAlpha(150))
        .Blob(4, 100, 100, 116, Palette.Coral).Spot(-18, 124, 18, 30, Palette.White.WithAlpha(150))
        .Build();

    /// <summary>A garland of little flags the width of the screen.</summary>
    public static readonly Picture Garland = Flags();

    private static PictureBuilder Candle(this PictureBuilder b, float x) =>
        b.Box(x, 96, 10, 34, 4, Palette.Sky).Blob(x, 122, 12, 18, Palette.Sun);

    private static PictureBuilder PartyHat(this PictureBuilder b, Vector2 crown) =>
        b.Shape(Palette.Teal, V(crown.X - 22, crown.Y - 6), V(crown.X + 22, crown.Y - 6), V(crown.X + 4, crown.Y + 50))
            .Spot(crown.X - 4, crown.Y + 14, 8, 8, Palette.Sun)
            .Disc(crown.X + 4, crown.Y + 52, 8, Palette.Sun);

    private static Picture Flags()
    {
        var b = new PictureBuilder("Garland", 720, 90);
        b.Polyline(Palette.Line, 3, V(-360, 30), V(-180, 6), V(0, 0), V(180, 6), V(360, 30));
        Color[] colours = [Palette.Coral, Palette.Sun, Palette.Teal, Palette.Sky, Palette.Berry];
        for (var i = 0; i < 11; i++)
        {
            var x = -300 + i * 60f;
            var y = 2 + MathF.Abs(x) / 360 * 24;
            b.Shape(colours[i % colours.Length], V(x - 20, y), V(x + 20, y), V(x, y - 40));
        }
        return b.Build();
    }
}

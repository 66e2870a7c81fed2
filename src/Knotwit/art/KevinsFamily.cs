using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The mother's three children and the name tags the two girls wear.</summary>
public static class KevinsFamily
{
    public static readonly Picture April = Cast.Daughter;

    public static readonly Picture May = People.Child("May", new Look
    {
        Hair = Palette.HairDark,
        HairStyle = HairStyle.Long,
        Shirt = Palette.Sun,
        Dress = true,
        Mood = Mood.Happy,
    });

    /// <summary>The boy whose name the riddle asks for.</summary>
    public static readonly Picture Boy = People.Child("Kevin", new Look
    {
        Hair = Palette.Hair,
        Shirt = Palette.Berry,
        Trousers = Palette.SkyDark,
        Mood = Mood.Happy,
    });

    /// <summary>A white name tag on a string, 150 wide and 60 tall.</summary>
    public static readonly Picture NameTag = new PictureBuilder("NameTag", 150, 70)
        .Box(3, -5, 140, 52, 12, Palette.Shadow)
        .Box(0, -3, 140, 52, 12, Palette.White)
        .Disc(0, 28, 6, Palette.GreyDark)
        .Build();
}

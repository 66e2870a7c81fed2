using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The policeman and the three people he questions; the third one, the thief, also drawn sweating.</summary>
public static class Suspects
{
    public static readonly Look PolicemanLook = new()
    {
        Hair = Palette.SkyDark,
        HairStyle = HairStyle.Cap,
        Shirt = Palette.SkyDark,
        Trousers = Palette.HairDark,
        Mood = Mood.Calm,
    };

    /// <summary>The policeman, with a gold star on his chest.</summary>
    public static readonly Picture Policeman = new PictureBuilder("Policeman", People.Width, People.Height)
        .Person(PolicemanLook)
        .Polygon(Palette.Sun, Palette.SunDark, StarPoints(-26, -4, 15, 7))
        .Build();

    public static readonly Picture Woman = People.Picture("SuspectWoman", new Look
    {
        Hair = Palette.HairFair,
        HairStyle = HairStyle.Long,
        Shirt = Palette.Berry,
        Dress = true,
    });

    public static readonly Picture Grandpa = People.Picture("SuspectGrandpa", new Look
    {
        Hair = Palette.Grey,
        HairStyle = HairStyle.None,
        Shirt = Palette.Leaf,
        Trousers = Palette.WoodDark,
        Mood = Mood.Happy,
    });

    public static readonly Look ThiefLook = new()
    {
        Hair = Palette.HairDark,
        HairStyle = HairStyle.Slick,
        Shirt = Palette.Coral,
        Trousers = Palette.GreyDark,
    };

    /// <summary>The thief as he is while nobody looks at him.</summary>
    public static readonly Picture CalmThief = People.Picture("CalmThief", ThiefLook);

    /// <summary>The thief with the policeman near: scared, drops of sweat flying off his head.</summary>
    public static readonly Picture SweatingThief = new PictureBuilder("SweatingThief", People.Width, People.Height)
        .Person(ThiefLook with { Mood = Mood.Scared })
        .SweatDrop(-66, 128, 1.6f).SweatDrop(66, 136, 1.8f).SweatDrop(-80, 84, 1.3f).SweatDrop(80, 92, 1.4f)
        .Build();

    /// <summary>A drop of sweat, pointed end up.</summary>
    public static PictureBuilder SweatDrop(this PictureBuilder b, float x, float y, float s)
    {
        b.Triangle(V(x - 7 * s, y), V(x + 7 * s, y), V(x, y + 16 * s), Palette.Water, null, 0);
        b.Circle(x, y - 2 * s, 8 * s, Palette.Water, Palette.SkyDark, 2);
        b.Circle(x - 3 * s, y, 2.5f * s, Palette.White);
        return b;
    }

    private static System.Numerics.Vector2[] StarPoints(float x, float y, float outer, float inner)
    {
        var p = new System.Numerics.Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            p[i] = V(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        return p;
    }
}

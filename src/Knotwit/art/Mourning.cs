using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The lady in black by her husband's grave.</summary>
public static class Mourning
{
    public static readonly Look LadyLook = new()
    {
        Hair = Palette.Hair,
        HairStyle = HairStyle.Long,
        Shirt = Palette.HairDark,
        Dress = true,
        Mood = Mood.Crying,
    };

    public static readonly Picture Lady = People.Picture("LadyInBlack", LadyLook);

    /// <summary>A rounded headstone on a mound of grass; its words are a label laid over it.</summary>
    public static readonly Picture Grave = new PictureBuilder("Grave", 220, 260)
        .Blob(0, -112, 220, 40, Palette.Leaf)
        .Shape(Palette.Grey, V(-80, -110), V(80, -110), V(80, 40), V(-80, 40))
        .Disc(0, 40, 80, Palette.Grey)
        .Shape(Palette.GreyDark, V(-80, -110), V(-64, -110), V(-64, 40), V(-80, 40))
        .Box(0, -30, 110, 8, 4, Palette.GreyDark)
        .Build();
}

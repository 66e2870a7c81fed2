using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The granny: white hair in a bun, a long dress, a cardigan colour of her own, and her walking stick.</summary>
public static class Granny
{
    public static readonly Look Look = new()
    {
        Hair = Palette.Pale,
        HairStyle = HairStyle.Bun,
        Shirt = Palette.Berry,
        Dress = true,
        Mood = Mood.Calm,
    };

    public static readonly Picture WithStick = new PictureBuilder("Granny", People.Width, People.Height)
        .Person(Look)
        .Tube(Palette.WoodDark, 8, V(74, -162), V(70, -20))
        .Curve(58, -20, 12, 0, 180, 8)
        .Circle(-20, 80, 11, null, Palette.Line, 2.5f).Circle(20, 80, 11, null, Palette.Line, 2.5f)
        .Build();
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Grandma: grey bun, glasses, a berry dress. Drawn with a blank head so a level can lay her face over
/// it as an object of its own (<see cref="Glum"/>, <see cref="Glad"/>).</summary>
public static class Grandma
{
    public static readonly Look Look = new()
    {
        Hair = Palette.Grey,
        HairStyle = HairStyle.Bun,
        Shirt = Palette.Berry,
        Dress = true,
        Face = false,
    };

    public static readonly Picture Standing = People.Picture("Grandma", Look);

    /// <summary>Her face with its glasses, not smiling, centred on <see cref="People.HeadCentre"/>.</summary>
    public static readonly Picture Glum = Face("GrandmaGlum", Mood.Sad);

    /// <summary>Her face smiling, over a head of its own so it covers <see cref="Glum"/>.</summary>
    public static readonly Picture Glad = Face("GrandmaGlad", Mood.Happy);

    private static Picture Face(string name, Mood mood) =>
        new PictureBuilder(name, Faces.Size, Faces.Size)
            .Disc(0, 0, 46, Palette.Skin)
            .Face(0, -2, mood)
            .Circle(-16, 4, 13, null, Palette.Line, 3).Circle(16, 4, 13, null, Palette.Line, 3)
            .Ink(3, V(-3, 6), V(3, 6))
            .Build();
}

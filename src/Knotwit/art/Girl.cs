using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The girl of the garden: a person picture with a face of her own (eyes, a nose, a mouth), so her
/// mouth can change while the rest stays, and pigtails and a bow that can be left off.</summary>
public static class Girl
{
    public static readonly Look GirlLook = new()
    {
        Hair = Palette.Hair,
        HairStyle = HairStyle.Short,
        Shirt = Palette.Coral,
        Dress = true,
        Face = false,
    };

    /// <summary>Where the bow sits on her head, in the picture's units.</summary>
    public static readonly System.Numerics.Vector2 BowAt = new(30, 136);
    /// <summary>The middle of her nose and mouth.</summary>
    public static readonly System.Numerics.Vector2 MouthAt = new(0, 72);

    public static readonly Picture Smiling = Picture("Girl", pigtails: true, bow: true, smile: true);
    /// <summary>The same girl without pigtails, bow or smile.</summary>
    public static readonly Picture Plain = Picture("PlainGirl", pigtails: false, bow: false, smile: false);

    public static Picture Picture(string name, bool pigtails, bool bow, bool smile)
    {
        var b = new PictureBuilder(name, People.Width, People.Height);
        if (pigtails)
        {
            b.Tube(Palette.Hair, 22, V(-44, 112), V(-66, 100), V(-72, 70));
            b.Tube(Palette.Hair, 22, V(44, 112), V(66, 100), V(72, 70));
            b.Disc(-72, 66, 14, Palette.Hair).Disc(72, 66, 14, Palette.Hair);
        }
        b.Person(GirlLook);
        var (x, y) = (People.HeadCentre.X, People.HeadCentre.Y);
        b.Circle(x - 16, y + 6, 5.5f, Palette.Line).Circle(x + 16, y + 6, 5.5f, Palette.Line);
        b.Circle(x - 14.5f, y + 8, 2, Palette.White).Circle(x + 17.5f, y + 8, 2, Palette.White);
        b.Spot(x - 28, y - 6, 16, 10, Palette.Cheek).Spot(x + 28, y - 6, 16, 10, Palette.Cheek);
        b.Arc(x, y - 4, 6, 200, 340, Palette.SkinDark, 3);
        if (smile) b.Arc(x, y - 6, 14, 210, 330, Palette.Line, Palette.FaceStroke);
        else b.Ellipse(x, y - 22, 12, 10, Palette.Line);
        if (bow)
        {
            var (bx, by) = (BowAt.X, BowAt.Y);
            b.Shape(Palette.Pink, V(bx, by), V(bx - 24, by + 14), V(bx - 24, by - 14));
            b.Shape(Palette.Pink, V(bx, by), V(bx + 24, by - 14), V(bx + 24, by + 14));
            b.Disc(bx, by, 7, Palette.Berry);
        }
        return b.Build();
    }
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A big friendly dog sitting up, facing the player, in a coat of any colour. Its eyes are white with
/// dark pupils and its nose sits on a light muzzle, so the face reads on a black coat as well as a white one.
/// Also its kennel.</summary>
public static class Hound
{
    public const float Width = 230;
    public const float Height = 230;

    public static readonly Picture White = Picture("WhiteDog", Palette.White, Palette.Grey, Palette.Paper);
    public static readonly Picture Black = Picture("BlackDog", Palette.HairDark, Palette.Line, Palette.GreyDark);

    public static Picture Picture(string name, Color coat, Color ears, Color muzzle)
    {
        var b = new PictureBuilder(name, Width, Height);
        b.GroundShadow(0, -106, 190);
        b.Tube(coat, 20, V(62, -86), V(98, -62), V(104, -22));
        b.Blob(0, -50, 150, 124, coat);
        b.Spot(0, -58, 64, 70, muzzle);
        b.Blob(-34, -102, 52, 24, coat).Blob(34, -102, 52, 24, coat);
        b.Box(0, -8, 96, 16, 8, Palette.Coral);
        b.Disc(0, -20, 9, Palette.Sun);
        b.Box(-70, 44, 36, 80, 18, ears, -16).Box(70, 44, 36, 80, 18, ears, 16);
        b.Blob(0, 46, 140, 116, coat);
        b.Blob(0, 22, 76, 50, muzzle);
        foreach (var x in new[] { -26f, 26f })
        {
            b.Circle(x, 56, 12, Palette.White, Palette.Line, 3).Circle(x + 2, 55, 6, Palette.Line).Circle(x + 4, 58, 2, Palette.White);
        }
        b.Blob(0, 34, 26, 17, Palette.Line);
        b.Curve(-9, 20, 9, 200, 340, 3.5f).Curve(9, 20, 9, 200, 340, 3.5f);
        b.Blob(0, 8, 14, 14, Palette.Pink);
        return b.Build();
    }

    /// <summary>A wooden kennel with a red roof, its doorway dark.</summary>
    public static readonly Picture Kennel = new PictureBuilder("Kennel", 240, 230)
        .GroundShadow(0, -106, 230)
        .Box(0, -40, 190, 130, 8, Palette.Wood)
        .Polyline(Palette.WoodDark, 3, V(-90, -10), V(90, -10))
        .Polyline(Palette.WoodDark, 3, V(-90, -60), V(90, -60))
        .Shape(Palette.Coral, V(-116, 22), V(116, 22), V(0, 110))
        .Box(0, -64, 80, 84, 30, Palette.HairDark)
        .Box(0, 58, 70, 22, 8, Palette.White)
        .Build();
}

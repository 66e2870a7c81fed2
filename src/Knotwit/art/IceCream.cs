using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Ice creams on waffle cones, one scoop flavour each; the cone's tip is at <see cref="TipY"/>, so a
/// cone can be grown about the hand that holds it.</summary>
public static class IceCream
{
    public const float Width = 120;
    public const float Height = 200;
    public const float TipY = -96;

    public static readonly Picture Strawberry = Cone("StrawberryIceCream", Palette.Pink);
    public static readonly Picture Mint = Cone("MintIceCream", Color.Hex("#A8E6C8"));
    public static readonly Picture Vanilla = Cone("VanillaIceCream", Color.Hex("#FFF1C9"));

    private static Picture Cone(string name, Color scoop) => new PictureBuilder(name, Width, Height)
        .Shape(Palette.Wood, V(-42, 20), V(42, 20), V(0, TipY))
        .Ink(3, V(-26, 4), V(4, -54)).Ink(3, V(-6, 10), V(16, -28)).Ink(3, V(26, 4), V(-4, -54)).Ink(3, V(6, 10), V(-16, -28))
        .Disc(0, 50, 46, scoop)
        .Blob(-30, 22, 34, 26, scoop).Blob(0, 18, 40, 28, scoop).Blob(30, 22, 34, 26, scoop)
        .Spot(0, 30, 76, 20, scoop)
        .Spot(-16, 66, 18, 12, Palette.White.WithAlpha(170))
        .Disc(10, 94, 8, Palette.Coral)
        .Build();
}

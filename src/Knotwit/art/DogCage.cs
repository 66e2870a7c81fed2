using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A travel cage for dogs: closed, a solid crate with a paw on its door and a handle, so nothing
/// inside shows; open, the same crate with its door swung aside and the inside dark and empty (the dogs are
/// laid over it). Both 420 by 300, so one replaces the other in place.</summary>
public static class DogCage
{
    public const float Width = 420;
    public const float Height = 300;

    public static readonly Picture Closed = Crate("DogCageClosed")
        .Box(0, -10, 300, 200, 14, Palette.TealDark)
        .Paw(0, -10)
        .Disc(128, -10, 9, Palette.Metal)
        .Build();

    public static readonly Picture Open = Crate("DogCage")
        .Box(0, -10, 300, 200, 14, Palette.HairDark)
        .Box(-196, -10, 26, 200, 8, Palette.TealDark)
        .Build();

    /// <summary>The crate's body, roof handle and air holes.</summary>
    private static PictureBuilder Crate(string name) =>
        new PictureBuilder(name, Width, Height)
            .GroundShadow(0, -132, 380)
            .Box(0, 136, 120, 24, 12, Palette.GreyDark)
            .Box(0, 0, 360, 250, 24, Palette.Teal)
            .Disc(-150, 92, 6, Palette.TealDark).Disc(150, 92, 6, Palette.TealDark)
            .Disc(-150, -112, 6, Palette.TealDark).Disc(150, -112, 6, Palette.TealDark);

    private static PictureBuilder Paw(this PictureBuilder b, float x, float y)
    {
        var c = Palette.White.WithAlpha(220);
        b.Ellipse(x, y - 14, 56, 46, c);
        b.Circle(x - 34, y + 22, 12, c).Circle(x - 12, y + 40, 12, c).Circle(x + 12, y + 40, 12, c).Circle(x + 34, y + 22, 12, c);
        return b;
    }
}

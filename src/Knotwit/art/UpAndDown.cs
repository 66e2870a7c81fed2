using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Things that go up and down: a flight of stairs, a yo-yo on its string, a bouncing ball.</summary>
public static class UpAndDown
{
    /// <summary>Five steps rising to the right, with a handrail.</summary>
    public static readonly Picture Stairs = BuildStairs();

    public static readonly Picture YoYo = new PictureBuilder("YoYo", 90, 200)
        .Ink(3, V(0, 96), V(0, -40))
        .Disc(0, 90, 8, Palette.Skin)
        .Disc(0, -60, 38, Palette.Berry)
        .Circle(0, -60, 22, Palette.Pink, Palette.Line, 3)
        .Circle(0, -60, 5, Palette.Line)
        .Build();

    /// <summary>A ball in mid-bounce with its arcs of motion.</summary>
    public static readonly Picture BouncingBall = new PictureBuilder("BouncingBall", 150, 200)
        .Arc(-40, -64, 36, 20, 160, Palette.GreyDark, 4)
        .Arc(30, -64, 36, 20, 160, Palette.GreyDark, 4)
        .GroundShadow(34, -94, 70)
        .Disc(34, 40, 36, Palette.Coral)
        .Curve(34, 40, 36, 70, 110, 6)
        .Ink(4, V(2, 40), V(66, 40))
        .Spot(20, 56, 14, 10, Palette.White.WithAlpha(150))
        .Build();

    private static Picture BuildStairs()
    {
        var b = new PictureBuilder("Stairs", 300, 300);
        b.GroundShadow(0, -122, 290);
        const int steps = 5;
        for (var i = 0; i < steps; i++)
        {
            var w = 280 - i * 52;
            var x = 140 - w / 2f;
            b.Box(x, -100 + i * 44, w, 44, 4, i % 2 == 0 ? Palette.Wood : Palette.WoodDark);
        }
        // A baluster stands on the left of each step; the rail runs over their tops.
        for (var i = 0; i < steps; i++) b.Tube(Palette.MetalDark, 4, V(-122 + i * 52, -78 + i * 44), V(-122 + i * 52, -38 + i * 44));
        return b.Tube(Palette.WoodDark, 8, V(-132, -46), V(-122 + 4 * 52 + 14, -38 + 4 * 44 + 12)).Build();
    }
}

using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A round elephant, front view. The trunk is a picture of its own so a puzzle can take it off;
/// without it the face still reads (a small smile under the eyes).</summary>
public static class Elephant
{
    public const float Width = 320;
    public const float Height = 300;

    /// <summary>Where the trunk's picture sits relative to the elephant's.</summary>
    public static readonly Vector2 TrunkOffset = new(0, -42);

    public static readonly Picture Body = BuildBody("Elephant");

    public static readonly Picture Trunk = new PictureBuilder("Trunk", 100, 170)
        .Tube(Palette.Grey, 24, V(10, -38), V(30, -62))
        .Tube(Palette.Grey, 30, V(0, 0), V(8, -34))
        .Tube(Palette.Grey, 36, V(0, 72), V(0, 4))
        .Polyline(Palette.Grey, 30, V(0, 8), V(8, -34))
        .Polyline(Palette.Grey, 24, V(8, -30), V(30, -62))
        .Blob(34, -66, 30, 22, Palette.Grey)
        .Ink(3, V(-12, 8), V(12, 8)).Ink(3, V(-12, -8), V(12, -8)).Ink(3, V(-9, -24), V(15, -22))
        .Build();

    private static Picture BuildBody(string name)
    {
        var b = new PictureBuilder(name, Width, Height);
        b.GroundShadow(0, -142, 240);
        b.Blob(-100, 44, 124, 150, Palette.Grey).Spot(-100, 44, 84, 110, Palette.Pink);
        b.Blob(100, 44, 124, 150, Palette.Grey).Spot(100, 44, 84, 110, Palette.Pink);
        b.Box(-56, -118, 46, 50, 18, Palette.Grey).Box(56, -118, 46, 50, 18, Palette.Grey);
        b.Blob(0, -70, 190, 140, Palette.Grey);
        b.Circle(-64, -138, 5, Palette.White).Circle(-48, -138, 5, Palette.White);
        b.Circle(48, -138, 5, Palette.White).Circle(64, -138, 5, Palette.White);
        b.Disc(0, 40, 84, Palette.Grey);
        b.Face(0, 56, Mood.Calm, 1.4f);
        return b.Build();
    }
}

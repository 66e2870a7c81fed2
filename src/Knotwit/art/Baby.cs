using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A baby sitting on the floor. The head is blank: its crying and happy faces are objects of their own
/// (<see cref="Crying"/>, <see cref="Happy"/>) laid over it at <see cref="FaceCentre"/>.</summary>
public static class Baby
{
    public const float Width = 170;
    public const float Height = 190;

    public static readonly Vector2 FaceCentre = new(0, 34);
    /// <summary>The raised hand, where a balloon string ends.</summary>
    public static readonly Vector2 Hand = new(62, 4);

    public static readonly Picture Sitting = Build("Baby");
    public static readonly Picture Crying = Faces.Picture("CryFace", Mood.Crying);
    public static readonly Picture Happy = Faces.Picture("HappyFace", Mood.Happy);

    private static Picture Build(string name)
    {
        var b = new PictureBuilder(name, Width, Height);
        b.GroundShadow(0, -88, 150);
        b.Blob(-40, -78, 50, 28, Palette.Skin).Blob(40, -78, 50, 28, Palette.Skin);
        b.Blob(0, -44, 120, 96, Palette.Sky);
        b.Spot(0, -40, 40, 18, Palette.White.WithAlpha(160));
        b.Box(-56, -34, 24, 50, 12, Palette.Sky, -20).Disc(-62, -58, 13, Palette.Skin);
        b.Box(54, -18, 24, 50, 12, Palette.Sky, 30).Disc(Hand.X, Hand.Y, 13, Palette.Skin);
        b.Disc(-47, 34, 10, Palette.Skin).Disc(47, 34, 10, Palette.Skin);
        b.Disc(0, 34, 48, Palette.Skin);
        b.Curve(4, 88, 10, 200, 360, 5);
        return b.Build();
    }
}

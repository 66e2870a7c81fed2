using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A small brown puppy standing side on (the one of the garden), facing left, with a wagging tail that can be left off.</summary>
public static class StandingPuppy
{
    public const float Width = 200;
    public const float Height = 150;

    /// <summary>The tip of the tail, in the picture's units.</summary>
    public static readonly System.Numerics.Vector2 TailAt = new(76, 26);

    public static readonly Picture Standing = Picture("Puppy", tail: true);
    public static readonly Picture NoTail = Picture("PuppyNoTail", tail: false);

    public static Picture Picture(string name, bool tail)
    {
        var b = new PictureBuilder(name, Width, Height);
        b.GroundShadow(0, -66, 170);
        if (tail) b.Tube(Palette.Wood, 12, V(50, -6), V(72, 8), V(84, 34), V(80, 52));
        b.Box(-32, -44, 20, 46, 9, Palette.WoodDark).Box(36, -44, 20, 46, 9, Palette.WoodDark);
        b.Blob(8, -12, 124, 66, Palette.Wood);
        b.Box(-44, -46, 20, 46, 9, Palette.Wood).Box(24, -46, 20, 46, 9, Palette.Wood);
        b.Spot(22, -2, 40, 26, Palette.Paper.WithAlpha(160));
        b.Disc(-52, 26, 36, Palette.Wood);
        b.Blob(-84, 14, 44, 30, Palette.Paper);
        b.Disc(-104, 20, 7, Palette.Line);
        b.Arc(-88, 4, 8, 200, 320, Palette.Line, 3);
        b.Circle(-60, 36, 5, Palette.Line).Circle(-61.5f, 37.5f, 1.8f, Palette.White);
        b.Blob(-30, 34, 26, 50, Palette.WoodDark);
        return b.Build();
    }
}

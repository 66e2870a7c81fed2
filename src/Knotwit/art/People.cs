using System.Numerics;
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Standing people, built from a <see cref="Look"/>: head, hair, body, arms by pose, legs, and the
/// face of the look's mood. Children are the same drawing scaled (<see cref="Child"/>).</summary>
public static class People
{
    public const float Width = 190;
    public const float Height = 340;
    public const float ChildScale = 0.62f;

    /// <summary>Where the face sits in a person picture (for a face laid over a blank head).</summary>
    public static readonly Vector2 HeadCentre = new(0, 88);
    /// <summary>The front of the neck, just under the chin.</summary>
    public static readonly Vector2 Neck = new(0, 36);
    /// <summary>Where the hands meet in the <see cref="Pose.Hold"/> pose.</summary>
    public static readonly Vector2 HoldPoint = new(0, -58);
    /// <summary>The raised left hand of <see cref="Pose.RaiseLeft"/>.</summary>
    public static readonly Vector2 RaisedHand = new(-80, 88);

    public static Picture Picture(string name, Look look) => new PictureBuilder(name, Width, Height).Person(look).Build();

    /// <summary>A child: the same drawing at <see cref="ChildScale"/>, in a box of the same size, feet on the same line.</summary>
    public static Picture Child(string name, Look look)
    {
        var adult = Picture(name + "Adult", look);
        var drop = -Height / 2 * (1 - ChildScale);
        return new PictureBuilder(name, Width, Height).Include(adult, 0, drop, ChildScale).Build();
    }

    /// <summary>Draws a person with the feet at y -165, centred on x 0.</summary>
    public static PictureBuilder Person(this PictureBuilder b, Look look)
    {
        b.GroundShadow(0, -166, 130);
        if (look.Cape) b.Shape(Palette.HairDark, V(-56, 30), V(56, 30), V(84, -150), V(-84, -150));
        if (look.HairStyle == HairStyle.Long) b.Box(0, 70, 114, 124, 46, look.Hair);
        Legs(b, look);
        if (look.Pose != Pose.Hold) Arms(b, look);
        b.Box(0, 38, 28, 24, 8, look.Skin);
        b.Box(0, -28, 106, 120, 36, look.Shirt);
        if (look.Stripes)
        {
            foreach (var y in new[] { -64f, -40f, -16f, 8f }) b.Polyline(Palette.White.WithAlpha(170), 9, V(-44, y), V(44, y));
        }
        if (look.Cape) b.Shape(Palette.Blood, V(-30, 32), V(30, 32), V(0, 6));
        if (look.Pose == Pose.Hold) Arms(b, look);
        b.Disc(-46, 86, 10, look.Skin).Disc(46, 86, 10, look.Skin);
        b.Disc(0, 88, 46, look.Skin);
        Hair(b, look);
        if (look.Mask)
        {
            b.Box(0, 93, 104, 28, 14, Palette.HairDark);
            b.Circle(-16, 92, 9, Palette.White).Circle(16, 92, 9, Palette.White);
        }
        if (look.Face) b.Face(0, 88, look.Mood);
        if (look.Fangs)
        {
            b.Triangle(V(-9, 76), V(-3, 76), V(-6, 66), Palette.White, Palette.Line, 2);
            b.Triangle(V(3, 76), V(9, 76), V(6, 66), Palette.White, Palette.Line, 2);
        }
        return b;
    }

    private static void Legs(PictureBuilder b, Look look)
    {
        if (look.Dress)
        {
            b.Box(-20, -136, 18, 50, 9, look.Skin).Box(20, -136, 18, 50, 9, look.Skin);
            b.Shape(look.Shirt, V(-46, -50), V(46, -50), V(66, -122), V(-66, -122));
        }
        else
        {
            b.Box(-22, -114, 36, 90, 14, look.Trousers).Box(22, -114, 36, 90, 14, look.Trousers);
        }
        b.Blob(-28, -156, 52, 22, Palette.HairDark).Blob(28, -156, 52, 22, Palette.HairDark);
    }

    private static void Arms(PictureBuilder b, Look look)
    {
        switch (look.Pose)
        {
            case Pose.HandsUp:
                b.Box(-64, 42, 28, 92, 14, look.Shirt, 20).Box(64, 42, 28, 92, 14, look.Shirt, -20);
                Hand(b, -80, 88, look).Disc(80, 88, 14, look.Skin);
                break;
            case Pose.Hold:
                b.Box(-37, -22, 28, 82, 14, look.Shirt, 23).Box(37, -22, 28, 82, 14, look.Shirt, -23);
                b.Disc(-16, -58, 14, look.Skin);
                Hand(b, 16, -58, look);
                break;
            case Pose.RaiseLeft:
                b.Box(-64, 42, 28, 92, 14, look.Shirt, 20).Box(60, -34, 28, 100, 14, look.Shirt);
                Hand(b, -80, 88, look).Disc(60, -88, 14, look.Skin);
                break;
            default:
                b.Box(-60, -34, 28, 100, 14, look.Shirt).Box(60, -34, 28, 100, 14, look.Shirt);
                Hand(b, -60, -88, look).Disc(60, -88, 14, look.Skin);
                break;
        }
    }

    /// <summary>The left hand, with the ring when the look has one.</summary>
    private static PictureBuilder Hand(PictureBuilder b, float x, float y, Look look)
    {
        b.Disc(x, y, 14, look.Skin);
        if (!look.Ring) return b;
        b.Circle(x + 2, y + 4, 8, null, Palette.SunDark, 6).Circle(x + 2, y + 4, 8, null, Palette.Sun, 3);
        return b.Sparkle(x - 16, y + 22, 9);
    }

    private static void Hair(PictureBuilder b, Look look)
    {
        switch (look.HairStyle)
        {
            case HairStyle.Short:
            case HairStyle.Long:
                b.Blob(0, 128, 100, 40, look.Hair);
                break;
            case HairStyle.Bun:
                b.Disc(0, 152, 16, look.Hair).Blob(0, 128, 98, 38, look.Hair);
                break;
            case HairStyle.Cap:
                b.Box(0, 130, 96, 34, 16, look.Hair).Box(26, 114, 64, 10, 5, look.Hair);
                break;
            case HairStyle.Slick:
                b.Shape(look.Hair, V(-47, 104), V(-40, 128), V(0, 138), V(0, 114));
                b.Shape(look.Hair, V(47, 104), V(40, 128), V(0, 138), V(0, 114));
                break;
        }
    }
}

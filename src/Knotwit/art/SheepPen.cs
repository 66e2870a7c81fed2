/*
 * Draws sheep and fences for a pen. The two sheep are built once by BuildSheep, whose flag changes
 * the legs and adds speed lines; fences are built anew on each call because their width varies.
 * Both fences get posts and rails from Rails, which adds to the caller's builder and leaves Build
 * to the caller.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A sheep pen: woolly sheep standing or running off, and the wooden fence round them.</summary>
public static class SheepPen
{
    /// <summary>
    /// Sets the frame, not the scale: BuildSheep's coordinates are fixed numbers that fit within 55
    /// units either side of the centre.
    /// </summary>
    public const float SheepWidth = 110;
    public const float SheepHeight = 86;

    public static readonly Picture Sheep = BuildSheep("Sheep", running: false);
    public static readonly Picture RunningSheep = BuildSheep("RunningSheep", running: true);

    /// <summary>The back of the pen: posts and two rails, <paramref name="width"/> wide.</summary>
    public static Picture Fence(string name, float width) => Rails(new PictureBuilder(name, width, 100), -width / 2 + 10, width / 2 - 10).Build();

    /// <summary>The front of the pen with its gate swung open on the right.</summary>
    public static Picture FenceWithOpenGate(string name, float width)
    {
        // The extra 100 makes room for the gate. For width 400 the hinge is at 90, the gate's end
        // post reaches 90 + 150 + 9 = 249, and the frame ends at 250.
        var b = new PictureBuilder(name, width + 100, 130);
        var left = -width / 2 + 10;
        var hinge = width / 2 - 110;
        Rails(b, left, hinge);
        // The gate, swung out towards the viewer.
        b.Shape(Palette.Wood, V(hinge, 34), V(hinge + 150, 4), V(hinge + 150, -22), V(hinge, 8));
        b.Shape(Palette.Wood, V(hinge, 0), V(hinge + 150, -40), V(hinge + 150, -62), V(hinge, -24));
        b.Box(hinge + 150, -24, 18, 90, 6, Palette.WoodDark);
        return b.Build();
    }

    private static PictureBuilder Rails(PictureBuilder b, float from, float to)
    {
        b.Box((from + to) / 2, 20, to - from, 16, 6, Palette.Wood);
        b.Box((from + to) / 2, -14, to - from, 16, 6, Palette.Wood);
        // The half unit keeps a last post that rounding would push just past the end. Posts stand
        // 70 apart, so one lands on the far end when the length is a multiple of 70: a Fence of
        // width 230 has posts at -105, -35, 35 and 105.
        for (var x = from; x <= to + 0.5f; x += 70) b.Box(x, 0, 18, 90, 6, Palette.WoodDark);
        return b;
    }

    private static Picture BuildSheep(string name, bool running)
    {
        var b = new PictureBuilder(name, SheepWidth, SheepHeight);
        if (running)
        {
            b.Polyline(Palette.GreyDark, 4, V(-54, 8), V(-36, 8)).Polyline(Palette.GreyDark, 4, V(-54, -6), V(-30, -6));
            b.Tube(Palette.HairDark, 8, V(-18, -18), V(-30, -36)).Tube(Palette.HairDark, 8, V(22, -18), V(36, -34));
        }
        else
        {
            b.Tube(Palette.HairDark, 8, V(-18, -18), V(-18, -36)).Tube(Palette.HairDark, 8, V(20, -18), V(20, -36));
        }
        b.Disc(-22, 6, 20, Palette.White).Disc(0, 14, 22, Palette.White).Disc(22, 6, 20, Palette.White).Disc(0, -6, 22, Palette.White);
        // Has no outline, so it wipes out the disc outlines that cross inside the wool.
        b.Spot(0, 4, 56, 32, Palette.White);
        b.Blob(38, 16, 30, 36, Palette.HairDark);
        b.Blob(30, 30, 16, 8, Palette.HairDark);
        b.Circle(44, 20, 4, Palette.White).Circle(45, 21, 2, Palette.Line);
        return b.Build();
    }
}

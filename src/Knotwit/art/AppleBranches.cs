using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>An apple tree with a crown and two side branches, each hung with apples that can be counted one by
/// one: 8 in the crown, 6 on the upper branch (right), 5 on the lower branch (left), which a saw is cutting
/// through next to the trunk; 3 more apples lie on the grass.</summary>
public static class AppleBranches
{
    private static readonly (float X, float Y)[] s_Crown = [(-110, 120), (-50, 180), (20, 205), (85, 160), (125, 95), (-10, 120), (-80, 60), (50, 70)];
    private static readonly (float X, float Y)[] s_Upper = [(180, 92), (232, 95), (272, 50), (200, 30), (250, 6), (150, 48)];
    private static readonly (float X, float Y)[] s_Lower = [(-180, -22), (-238, -20), (-272, -62), (-208, -84), (-148, -60)];
    private static readonly (float X, float Y)[] s_Fallen = [(110, -244), (160, -236), (250, -246)];

    public static int CrownApples => s_Crown.Length;
    public static int UpperBranchApples => s_Upper.Length;
    public static int LowerBranchApples => s_Lower.Length;
    public static int FallenApples => s_Fallen.Length;

    public static readonly Picture Tree = Build();

    private static Picture Build()
    {
        var b = new PictureBuilder("AppleBranches", 640, 540);
        b.GroundShadow(0, -250, 260);
        b.Tube(Palette.Wood, 24, V(10, -20), V(120, 20), V(200, 40));
        b.Tube(Palette.Wood, 24, V(-10, -112), V(-110, -96), V(-200, -70));
        b.Box(0, -110, 64, 300, 16, Palette.Wood);
        b.Ink(3, V(-8, -200), V(-4, -160)).Ink(3, V(12, -120), V(16, -90));

        b.Disc(-90, 110, 72, Palette.LeafDark).Disc(90, 110, 72, Palette.LeafDark);
        b.Disc(0, 150, 100, Palette.Leaf).Disc(-60, 80, 64, Palette.Leaf).Disc(60, 80, 64, Palette.Leaf);
        b.Disc(250, 20, 46, Palette.LeafDark).Disc(220, 55, 64, Palette.Leaf).Disc(160, 72, 48, Palette.Leaf);
        b.Disc(-250, -80, 46, Palette.LeafDark).Disc(-220, -52, 64, Palette.Leaf).Disc(-160, -40, 48, Palette.Leaf);
        b.Spot(-40, 210, 50, 26, Palette.White.WithAlpha(70));

        foreach (var set in new[] { s_Crown, s_Upper, s_Lower, s_Fallen })
        {
            foreach (var (x, y) in set) Apple(b, x, y);
        }

        // The saw, its blade half way into the lower branch by the trunk.
        b.Ink(4, V(-78, -112), V(-74, -96));
        b.Shape(Palette.Metal, V(-88, -104), V(-66, -104), V(-62, -20), V(-92, -20));
        for (var y = -100f; y < -30; y += 12) b.Ink(2, V(-90, y), V(-95, y + 6));
        b.Box(-77, -4, 54, 40, 12, Palette.Coral);
        b.Box(-77, -4, 22, 14, 6, Palette.CoralDark);
        return b.Build();
    }

    private static void Apple(PictureBuilder b, float x, float y)
    {
        b.Disc(x, y, 14, Palette.Coral);
        b.Ink(3, V(x, y + 12), V(x + 3, y + 20));
        b.Spot(x - 5, y + 5, 6, 5, Palette.White.WithAlpha(150));
    }
}

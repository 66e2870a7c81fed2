using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The game's mouse, side view, facing left (its way in from the right). Turned about y it faces right.</summary>
public static class Mouse
{
    /// <summary>Wide enough for the whiskers and the tail, which reach past the body.</summary>
    public const float Width = 172;
    public const float Height = 100;

    public static readonly Picture Walking = Build("Mouse");

    private static Picture Build(string name)
    {
        var b = new PictureBuilder(name, Width, Height);
        b.GroundShadow(4, -40, 120);
        b.Tube(Palette.Pink, 6, V(48, -18), V(66, -8), V(70, 14), V(58, 26));
        b.Blob(-14, -38, 22, 12, Palette.Pink).Blob(30, -38, 22, 12, Palette.Pink);
        b.Blob(10, -10, 100, 62, Palette.Grey);
        b.Disc(-20, 26, 18, Palette.Grey);
        b.Spot(-20, 26, 20, 20, Palette.Pink);
        // The head spans x -68 to -8 and the body starts at -40, so they overlap; the nose sits on
        // the head's left edge.
        b.Blob(-38, -2, 60, 48, Palette.Grey);
        b.Disc(-68, -4, 7, Palette.Pink);
        b.Circle(-46, 6, 5, Palette.Line).Circle(-47.5f, 7.5f, 1.8f, Palette.White);
        b.Spot(-40, -10, 12, 8, Palette.Cheek);
        b.Ink(2.5f, V(-62, -8), V(-78, -16)).Ink(2.5f, V(-62, -4), V(-80, -4));
        return b.Build();
    }
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>An old table radio with its speaker, dial window and knobs, the waves it sends out when it plays,
/// and the little table it stands on.</summary>
public static class Radio
{
    public const float Width = 280;
    public const float Height = 210;

    /// <summary>The dial window, where the radio shows that it is on (relative to the radio's centre).</summary>
    public static readonly System.Numerics.Vector2 Window = new(62, 18);

    public static readonly Picture Set = new PictureBuilder("Radio", Width, Height)
        .Ink(5, V(60, 70), V(110, 102))
        .Disc(110, 102, 6, Palette.MetalDark)
        .Box(0, -10, 260, 160, 30, Palette.Coral)
        .Box(0, -10, 236, 136, 22, Palette.CoralDark.WithAlpha(60))
        .Disc(-62, -8, 52, Palette.Paper)
        .Circle(-62, -8, 38, null, Palette.PaperDark, 6)
        .Circle(-62, -8, 22, null, Palette.PaperDark, 6)
        .Circle(-62, -8, 8, Palette.PaperDark)
        .Box(Window.X, Window.Y, 100, 44, 10, Palette.HairDark)
        .Disc(38, -46, 16, Palette.White).Ink(4, V(38, -46), V(38, -34))
        .Disc(86, -46, 16, Palette.White).Ink(4, V(86, -46), V(96, -40))
        .Box(-80, -96, 40, 16, 6, Palette.HairDark).Box(80, -96, 40, 16, 6, Palette.HairDark)
        .Spot(-90, 44, 60, 12, Palette.White.WithAlpha(110))
        .Build();

    /// <summary>Sound waves on both sides of a playing radio, with notes above it; centred on the radio.</summary>
    public static readonly Picture Waves = new PictureBuilder("RadioWaves", 560, 300)
        .Arc(150, -10, 30, -50, 50, Palette.Teal, 7).Arc(150, -10, 58, -45, 45, Palette.Teal, 7).Arc(150, -10, 86, -40, 40, Palette.Teal, 7)
        .Arc(-150, -10, 30, 130, 230, Palette.Teal, 7).Arc(-150, -10, 58, 135, 225, Palette.Teal, 7).Arc(-150, -10, 86, 140, 220, Palette.Teal, 7)
        .Note(-60, 116, Palette.Berry).Note(40, 130, Palette.SkyDark).Note(150, 104, Palette.Berry)
        .Build();

    /// <summary>A small round-legged table; its top is <see cref="TableTop"/> above its centre.</summary>
    public static readonly Picture Table = new PictureBuilder("Table", 340, 200)
        .GroundShadow(0, -96, 320)
        .Box(-130, -20, 22, 160, 10, Palette.WoodDark).Box(130, -20, 22, 160, 10, Palette.WoodDark)
        .Box(0, 30, 250, 16, 6, Palette.WoodDark)
        .Box(0, 80, 330, 30, 12, Palette.Wood)
        .Build();

    public const float TableTop = 95;

    /// <summary>A quaver: a filled head and a stem with a flag.</summary>
    private static PictureBuilder Note(this PictureBuilder b, float x, float y, Color fill)
    {
        b.Polyline(Palette.Line, 6, V(x + 11, y), V(x + 11, y + 44), V(x + 28, y + 30));
        return b.Blob(x, y - 2, 30, 22, fill);
    }
}

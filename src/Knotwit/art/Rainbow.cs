using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A rainbow of seven bands between two clouds.</summary>
public static class Rainbow
{
    private static readonly Color[] s_Bands =
    [
        Palette.Coral, Palette.Fur, Palette.Sun, Palette.Leaf, Palette.Sky, Palette.SkyDark, Palette.Berry,
    ];

    public const float Band = 22;

    public static readonly Picture Arch = Build();

    private static Picture Build()
    {
        var b = new PictureBuilder("Rainbow", 600, 330);
        const float outer = 270;
        for (var i = 0; i < s_Bands.Length; i++) b.Arc(0, -135, outer - i * Band, 0, 180, s_Bands[i], Band + 1);
        // The outline round the bands; the clouds hide where the arcs end.
        b.Arc(0, -135, outer + Band / 2, 0, 180, Palette.Line, Palette.Stroke);
        b.Arc(0, -135, outer - 6.5f * Band, 0, 180, Palette.Line, Palette.Stroke);
        return b
            .Include(Scenery.Cloud, -200, -125, 1.1f)
            .Include(Scenery.Cloud, 200, -125, 1.1f)
            .Build();
    }
}

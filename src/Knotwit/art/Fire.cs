using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Flames: a burning stick, and the flames that eat a word.</summary>
public static class Fire
{
    /// <summary>A flame of height h standing on (x, y): a red outer tongue, an orange and a yellow core.</summary>
    public static PictureBuilder Flame(this PictureBuilder b, float x, float y, float h)
    {
        var w = h * 0.62f;
        b.Polygon(Palette.Coral, Palette.Line, V(x, y + h), V(x + w * 0.5f, y + h * 0.34f), V(x + w * 0.42f, y + h * 0.1f),
            V(x, y), V(x - w * 0.42f, y + h * 0.1f), V(x - w * 0.5f, y + h * 0.34f));
        b.Polygon(Palette.Sun, null, V(x, y + h * 0.72f), V(x + w * 0.3f, y + h * 0.26f), V(x, y + h * 0.08f), V(x - w * 0.3f, y + h * 0.26f));
        return b.Polygon(Palette.White.WithAlpha(200), null, V(x, y + h * 0.38f), V(x + w * 0.12f, y + h * 0.18f), V(x, y + h * 0.1f), V(x - w * 0.12f, y + h * 0.18f));
    }

    /// <summary>A stick burning at its top end; the flame is in the top <see cref="StickFlameHeight"/> units.</summary>
    public static readonly Picture BurningStick = new PictureBuilder("BurningStick", 90, 210)
        .Tube(Palette.WoodDark, 16, V(8, -96), V(-4, 40))
        .Ink(3, V(4, -40), V(10, -30))
        .Spot(-4, 42, 20, 12, Palette.HairDark)
        .Flame(-4, 30, 72)
        .Build();

    public const float StickFlameHeight = 80;

    /// <summary>A row of flames to sit on a word, 160 wide.</summary>
    public static readonly Picture WordFlames = new PictureBuilder("WordFlames", 170, 90)
        .Flame(-56, -40, 62).Flame(52, -40, 58).Flame(-2, -40, 84)
        .Flame(-28, -42, 46).Flame(26, -42, 48)
        .Build();
}

using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A sun with eight short rays, drawn so that it can turn about its centre.</summary>
public static class RaySun
{
    public static readonly Picture Picture = Build();

    private static Picture Build()
    {
        var b = new PictureBuilder("RaySun", 150, 150);
        for (var i = 0; i < 8; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.PI / 4);
            b.Polyline(Palette.SunDark, 8, V(c * 52, s * 52), V(c * 70, s * 70));
        }
        return b.Disc(0, 0, 40, Palette.Sun).Build();
    }
}

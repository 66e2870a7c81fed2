using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Bad weather: a heavy rain cloud and the rain that falls from one.</summary>
public static class Weather
{
    public const float CloudWidth = 210;
    public const float CloudHeight = 120;

    /// <summary>A grey cloud, puffy on top and flat underneath, with a lighter crown.</summary>
    public static readonly Picture RainCloud = new PictureBuilder("RainCloud", CloudWidth, CloudHeight)
        .Disc(-58, -8, 40, Palette.Grey).Disc(56, -6, 42, Palette.Grey).Disc(-6, 14, 52, Palette.Grey)
        .Box(0, -30, 186, 52, 26, Palette.Grey)
        .Rect(0, -16, 176, 40, Palette.Grey)
        .Circle(-6, 14, 48, Palette.Grey).Circle(-58, -8, 36, Palette.Grey).Circle(56, -6, 38, Palette.Grey)
        .Spot(-18, 36, 50, 22, Palette.White.WithAlpha(90))
        .Spot(0, -44, 150, 14, Palette.GreyDark.WithAlpha(120))
        .Build();

    public const float RainWidth = 170;
    public const float RainHeight = 230;

    /// <summary>Slanting streaks of rain, for under a cloud.</summary>
    public static readonly Picture Rain = BuildRain();

    private static Picture BuildRain()
    {
        var b = new PictureBuilder("Rain", RainWidth, RainHeight);
        // Rows of streaks, each row offset so they do not line up.
        for (var row = 0; row < 5; row++)
        {
            var y = 90 - row * 46;
            var shift = row % 2 == 0 ? 0 : 26;
            for (var x = -66 + shift; x <= 70; x += 52)
                b.Polyline(Palette.SkyDark, 6, V(x + 6, y + 16), V(x - 4, y - 16));
        }
        return b.Build();
    }
}

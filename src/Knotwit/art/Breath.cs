using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Things light as air: a drifting feather and a puff of breath.</summary>
public static class Breath
{
    /// <summary>A long white feather, tilted, with its quill at the bottom left.</summary>
    public static readonly Picture Feather = new PictureBuilder("Feather", 200, 240)
        .RoundRect(0, 8, 70, 200, 35, Palette.White, Palette.Line, -28, Palette.Stroke)
        .RoundRect(8, 16, 34, 150, 17, Palette.Pale, null, -28)
        .Polyline(Palette.GreyDark, 5, V(-62, -108), V(44, 92))
        .Build();

    /// <summary>A puff of breath: three soft clouds in a row with swirls, blowing to the left.</summary>
    public static readonly Picture Puff = new PictureBuilder("Puff", 220, 110)
        .Blob(60, 0, 70, 54, Palette.Water.WithAlpha(170))
        .Blob(0, 6, 90, 70, Palette.Water.WithAlpha(170))
        .Blob(-64, 0, 76, 60, Palette.Water.WithAlpha(170))
        .Curve(-60, 4, 16, 200, 470, 4).Curve(4, 8, 20, 200, 470, 4)
        .Build();
}

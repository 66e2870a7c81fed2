using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Dishes that food is served on.</summary>
public static class Tableware
{
    /// <summary>A wide white plate seen from the front; what it holds stands on <see cref="PlateTop"/>.</summary>
    public static readonly Picture Plate = new PictureBuilder("Plate", 280, 80)
        .GroundShadow(0, -22, 250)
        .Blob(0, 0, 260, 56, Palette.White)
        .Ellipse(0, 4, 190, 30, Palette.Pale)
        .Build();

    public const float PlateTop = 8;
}

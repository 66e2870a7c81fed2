/*
 * Draws one matchstick in two directions, with the same measurements swapped between the axes.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Matchsticks, standing and lying, for digits made of sticks.</summary>
public static class Matches
{
    public const float Length = 96;
    public const float Thickness = 14;

    /// <summary>
    /// The head reaches 39 + 11 = 50, slightly past half of Length, so the picture's extra 8 keeps
    /// it inside the edge at 52.
    /// </summary>
    public static readonly Picture Standing = new PictureBuilder("StickStanding", Thickness + 16, Length + 8)
        .Box(0, -4, Thickness, Length - 8, 5, Palette.Wood)
        .Blob(0, Length / 2 - 9, Thickness + 8, 22, Palette.Coral)
        .Build();

    public static readonly Picture Lying = new PictureBuilder("StickLying", Length + 8, Thickness + 16)
        .Box(-4, 0, Length - 8, Thickness, 5, Palette.Wood)
        .Blob(Length / 2 - 9, 0, 22, Thickness + 8, Palette.Coral)
        .Build();
}

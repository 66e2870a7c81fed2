/*
 * Draws a toy train in separate pictures, built once at class initialisation, so engine, wagon,
 * rails and smoke can each be placed on their own. Three are plain builder chains, while the rails
 * come from Track, which needs a loop for the sleepers.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A toy train: the engine (facing left) and plain wagons with a board on their side for a number.</summary>
public static class Train
{
    /// <summary>
    /// Sets only the width of the wagon's body. The board, wheels and left-hand bar have fixed
    /// coordinates, so they must be moved by hand if this changes.
    /// </summary>
    public const float WagonWidth = 120;

    public static readonly Picture Engine = new PictureBuilder("TrainEngine", 170, 170)
        .Box(30, 10, 100, 100, 14, Palette.Coral)
        .Box(30, 40, 64, 40, 8, Palette.Glass)
        .Box(30, 70, 118, 20, 8, Palette.CoralDark)
        .Box(-40, -6, 100, 68, 20, Palette.Teal)
        .Box(-56, 48, 26, 44, 6, Palette.HairDark)
        .Box(-56, 74, 40, 14, 6, Palette.HairDark)
        .Shape(Palette.MetalDark, V(-90, -40), V(-76, -40), V(-90, -62))
        .Disc(-50, -52, 22, Palette.HairDark).Disc(40, -52, 26, Palette.HairDark)
        .Circle(-50, -52, 7, Palette.Metal).Circle(40, -52, 8, Palette.Metal)
        .Build();

    /// <summary>
    /// The body's left edge is at x -60, half of WagonWidth, so the bar from -64 to -76 sticks out
    /// on the side the engine faces.
    /// </summary>
    public static readonly Picture Wagon = new PictureBuilder("Wagon", 130, 130)
        .Box(0, 4, WagonWidth, 84, 14, Palette.Sun)
        .Box(0, 8, 80, 56, 10, Palette.White)
        .Polyline(Palette.Line, 6, V(-64, -30), V(-76, -30))
        .Disc(-32, -48, 18, Palette.HairDark).Disc(32, -48, 18, Palette.HairDark)
        .Circle(-32, -48, 6, Palette.Metal).Circle(32, -48, 6, Palette.Metal)
        .Build();

    /// <summary>Rails under the train, the width of the screen.</summary>
    public static readonly Picture Rails = Track();

    /// <summary>Puffs of smoke rising to the right.</summary>
    public static readonly Picture Smoke = new PictureBuilder("Smoke", 160, 110)
        .Circle(-50, -30, 18, Palette.Pale, Palette.MetalDark).Circle(-10, 4, 24, Palette.Pale, Palette.MetalDark)
        .Circle(42, 28, 30, Palette.Pale, Palette.MetalDark)
        .Build();

    private static Picture Track()
    {
        var b = new PictureBuilder("Rails", 720, 40);
        // Gives 18 sleepers, 40 apart. The steps are whole numbers, which a float holds exactly,
        // so the last one at 340 is not lost to rounding.
        for (var x = -340f; x <= 340; x += 40) b.Rect(x, -4, 14, 26, Palette.WoodDark);
        // Added after the sleepers so that the rail runs across the top of them instead of being
        // cut by each one.
        b.Rect(0, 6, 720, 8, Palette.MetalDark);
        return b.Build();
    }
}

/*
 * Holds two fixed pictures, each built once by a single chain of drawing calls. Both rely on paint
 * order, since what comes later in a chain covers what came before.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A dog's things: its kennel (empty) and a plate of dog food.</summary>
public static class DogHouse
{
    /// <summary>
    /// The arched doorway is a box and a circle in the same dark colour: the circle's radius of 48
    /// is half the box's width of 96 and its centre lies on the box's top edge, y = -28, so the two
    /// join without a step. Change them together.
    /// </summary>
    public static readonly Picture Kennel = new PictureBuilder("Kennel", 280, 260)
        .GroundShadow(0, -122, 250)
        .Box(0, -40, 220, 160, 10, Palette.Wood)
        .Polyline(Palette.WoodDark, 4, V(-100, 0), V(100, 0)).Polyline(Palette.WoodDark, 4, V(-100, -60), V(100, -60))
        .Shape(Palette.Coral, V(-134, 36), V(134, 36), V(0, 124))
        .Box(0, -74, 96, 92, 6, Palette.HairDark)
        .Circle(0, -28, 48, Palette.HairDark)
        .Box(0, 52, 70, 24, 8, Palette.Paper)
        .Build();

    /// <summary>A white plate heaped with brown dog biscuits and a bone.</summary>
    public static readonly Picture DogFood = new PictureBuilder("DogFood", 150, 90)
        .Blob(0, -16, 140, 44, Palette.White)
        .Ellipse(0, -12, 100, 26, null, Palette.PaperDark, 3)
        .Blob(-30, 0, 26, 18, Palette.WoodDark).Blob(-4, 6, 26, 18, Palette.Wood).Blob(24, 0, 26, 18, Palette.WoodDark)
        .Blob(-16, 16, 24, 16, Palette.Wood).Blob(12, 18, 24, 16, Palette.WoodDark)
        .Box(6, 34, 64, 14, 7, Palette.White, -12)
        .Disc(-26, 40, 9, Palette.White).Disc(-22, 28, 9, Palette.White)
        .Disc(36, 28, 9, Palette.White).Disc(38, 40, 9, Palette.White)
        .Build();
}

/*
 * Draws a sitting cat as layered shapes around a centre origin with y pointing up. The three
 * static pictures are built once, when the class initialises, and all come from the same method,
 * so they differ only in name and mood. Later shapes paint over earlier ones, so the order of the
 * calls is the stacking order.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>The game's cat: an orange tabby sitting up, facing the player.</summary>
public static class Cat
{
    public const float Width = 190;
    public const float Height = 200;

    public static readonly Picture Sitting = Picture("Cat", Mood.Calm);
    public static readonly Picture Hungry = Picture("HungryCat", Mood.Sad);
    public static readonly Picture Happy = Picture("HappyCat", Mood.Happy);

    public static Picture Picture(string name, Mood mood)
    {
        var b = new PictureBuilder(name, Width, Height);
        b.GroundShadow(0, -94, 150);
        b.Tube(Palette.Fur, 18, V(50, -80), V(82, -60), V(86, -20), V(72, 8));
        b.Blob(0, -42, 132, 120, Palette.Fur);
        b.Spot(0, -52, 70, 80, Palette.Paper);
        b.Blob(-26, -92, 40, 20, Palette.Fur).Blob(26, -92, 40, 20, Palette.Fur);
        b.Shape(Palette.Fur, V(-58, 46), V(-50, 94), V(-16, 66));
        b.Shape(Palette.Fur, V(58, 46), V(50, 94), V(16, 66));
        b.Polygon(Palette.Pink, null, V(-50, 56), V(-47, 82), V(-28, 64));
        b.Polygon(Palette.Pink, null, V(50, 56), V(47, 82), V(28, 64));
        // The head comes after the ears to cover their lower edges: it spans y -14 to 86, and the
        // ear tips at 94 stay visible.
        b.Blob(0, 36, 128, 100, Palette.Fur);
        b.Ink(5, V(-10, 84), V(-8, 70)).Ink(5, V(0, 86), V(0, 70)).Ink(5, V(10, 84), V(8, 70));
        b.Face(0, 32, mood, 0.95f);
        b.Triangle(V(-5, 28), V(5, 28), V(0, 22), Palette.Pink);
        b.Ink(2.5f, V(-24, 22), V(-54, 28)).Ink(2.5f, V(-24, 16), V(-54, 14));
        b.Ink(2.5f, V(24, 22), V(54, 28)).Ink(2.5f, V(24, 16), V(54, 14));
        return b.Build();
    }
}

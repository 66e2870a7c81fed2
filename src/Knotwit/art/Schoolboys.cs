using Knotwit.Engine;

namespace Knotwit.Art;

/// <summary>Four schoolboys in a row, each in his own colours; the third dressed in the dark and wearing one
/// shoe of each of two pairs. Drawn as people with their shoes painted over, so they stand like everyone else.</summary>
public static class Schoolboys
{
    /// <summary>Where the shoes are in a person picture (left and right).</summary>
    public static readonly System.Numerics.Vector2 Shoes = new(0, -156);

    /// <summary>A small school house with a bell, a door and four windows; 520 by 330.</summary>
    public static readonly Picture School = new PictureBuilder("School", 520, 330)
        .Box(0, 0, 500, 200, 12, Palette.Coral)
        .Shape(Palette.CoralDark, Sketch.V(-270, 96), Sketch.V(270, 96), Sketch.V(0, 160))
        .Box(0, 132, 44, 44, 8, Palette.Sun)
        .Box(0, -40, 80, 120, 10, Palette.WoodDark)
        .Box(-170, 20, 80, 70, 8, Palette.Sky).Box(-80, 20, 60, 70, 8, Palette.Sky)
        .Box(80, 20, 60, 70, 8, Palette.Sky).Box(170, 20, 80, 70, 8, Palette.Sky)
        .Build();

    private static Look Boy(Color hair, HairStyle style, Color shirt, Color trousers) =>
        new() { Hair = hair, HairStyle = style, Shirt = shirt, Trousers = trousers, Mood = Mood.Happy };

    public static readonly Picture First = Dressed("Boy_1", Boy(Palette.HairDark, HairStyle.Short, Palette.Sun, Palette.SkyDark), Palette.Coral, Palette.Coral);
    public static readonly Picture Second = Dressed("Boy_2", Boy(Palette.HairFair, HairStyle.Cap, Palette.Sky, Palette.WoodDark), Palette.Sun, Palette.Sun);
    public static readonly Picture Third = Dressed("Boy_3", Boy(Palette.Hair, HairStyle.Short, Palette.Berry, Palette.HairDark), Palette.Coral, Palette.Sun);
    public static readonly Picture Fourth = Dressed("Boy_4", Boy(Palette.CoralDark, HairStyle.Short, Palette.Teal, Palette.SkyDark), Palette.White, Palette.White);

    private static Picture Dressed(string name, Look look, Color left, Color right) =>
        new PictureBuilder(name, People.Width, People.Height)
            .Person(look)
            .Shoe(-28, left)
            .Shoe(28, right)
            .Build();

    /// <summary>A trainer over the plain shoe: a coloured sole-up shape with a white stripe.</summary>
    private static PictureBuilder Shoe(this PictureBuilder b, float x, Color colour)
    {
        Sketch.Blob(b, x, Shoes.Y, 56, 24, colour);
        return b.Polyline(Palette.White, 4, Sketch.V(x - 16, Shoes.Y - 2), Sketch.V(x + 14, Shoes.Y - 2));
    }
}

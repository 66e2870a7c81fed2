using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Kinds of vector shape a picture is made of.</summary>
public enum ShapeKind
{
    Circle,
    Ellipse,
    Rectangle,
    RoundedRectangle,
    Triangle,
    Polygon,
    Line,
    Arc,
}

/// <summary>One vector shape in picture units (origin at the picture's centre, y up).
/// <para>Circle/Ellipse: <see cref="Center"/>, <see cref="Size"/> (diameters). Rectangle/RoundedRectangle: centre,
/// size, <see cref="Radius"/> for the corners, <see cref="Rotation"/> in degrees. Triangle/Polygon/Line: <see cref="Points"/>.
/// Arc: centre, <see cref="Radius"/>, angles <see cref="From"/>..<see cref="To"/> in degrees, counter-clockwise from +x.</para></summary>
public sealed record Shape
{
    public ShapeKind Kind { get; init; }
    public Vector2 Center { get; init; }
    public Vector2 Size { get; init; }
    public float Radius { get; init; }
    public float Rotation { get; init; }
    public float From { get; init; }
    public float To { get; init; }
    public Vector2[] Points { get; init; } = [];
    public Color? Fill { get; init; }
    public Color? Outline { get; init; }
    public float OutlineWidth { get; init; } = 3;
}

/// <summary>A picture: vector shapes drawn in order inside a box of <see cref="Size"/> picture units.
/// Drawn into an image, it is scaled to fit the image's rectangle.</summary>
public sealed class Picture
{
    public Picture(string name, Vector2 size, IReadOnlyList<Shape> shapes)
    {
        Name = name;
        Size = size;
        Shapes = shapes;
    }

    public string Name { get; }
    public Vector2 Size { get; }
    public IReadOnlyList<Shape> Shapes { get; }

    /// <summary>A PNG file drawn in place of shapes, when set (path relative to the game's assets).</summary>
    public string? TexturePath { get; init; }

    public override string ToString() => Name;
}

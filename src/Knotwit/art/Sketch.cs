using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Art;

/// <summary>The drawing vocabulary of the game's pictures: filled shapes with the standard soft outline,
/// and tubes (outlined thick lines) for tails, trunks and strings. Pictures are drawn in canvas units and
/// placed at their natural size, so outlines look the same width everywhere.</summary>
public static class Sketch
{
    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>An outlined ellipse; w and h are the diameters.</summary>
    public static PictureBuilder Blob(this PictureBuilder b, float x, float y, float w, float h, Color fill) =>
        b.Ellipse(x, y, w, h, fill, Palette.Line, Palette.Stroke);

    public static PictureBuilder Disc(this PictureBuilder b, float x, float y, float r, Color fill) =>
        b.Circle(x, y, r, fill, Palette.Line, Palette.Stroke);

    /// <summary>An outlined rounded rectangle.</summary>
    public static PictureBuilder Box(this PictureBuilder b, float x, float y, float w, float h, float radius, Color fill, float rotation = 0) =>
        b.RoundRect(x, y, w, h, radius, fill, Palette.Line, rotation, Palette.Stroke);

    /// <summary>An outlined convex polygon.</summary>
    public static PictureBuilder Shape(this PictureBuilder b, Color fill, params Vector2[] points) =>
        b.Add(new Shape { Kind = ShapeKind.Polygon, Points = points, Fill = fill, Outline = Palette.Line, OutlineWidth = Palette.Stroke });

    /// <summary>A fill without outline, for highlights, cheeks and shadows.</summary>
    public static PictureBuilder Spot(this PictureBuilder b, float x, float y, float w, float h, Color fill) =>
        b.Ellipse(x, y, w, h, fill);

    /// <summary>A thick line with the standard outline around it.</summary>
    public static PictureBuilder Tube(this PictureBuilder b, Color fill, float width, params Vector2[] points) =>
        b.Polyline(Palette.Line, width + 2 * Palette.Stroke, points).Polyline(fill, width, points);

    /// <summary>A plain line in the outline colour (whiskers, creases, mouths).</summary>
    public static PictureBuilder Ink(this PictureBuilder b, float width, params Vector2[] points) =>
        b.Polyline(Palette.Line, width, points);

    /// <summary>An arc in the outline colour; angles in degrees, counter-clockwise from +x.</summary>
    public static PictureBuilder Curve(this PictureBuilder b, float x, float y, float r, float from, float to, float width = Palette.FaceStroke) =>
        b.Arc(x, y, r, from, to, Palette.Line, width);

    /// <summary>A soft shadow on the ground under something.</summary>
    public static PictureBuilder GroundShadow(this PictureBuilder b, float x, float y, float w) =>
        b.Ellipse(x, y, w, w * 0.18f, Palette.Shadow);
}

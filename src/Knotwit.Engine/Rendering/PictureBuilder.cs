/*
 * Gathers vector shapes in call order and turns them into a Picture. The shape helpers fill in a
 * Shape and hand it to Add, which returns this builder so that calls can be chained, while Include
 * copies in the shapes of a finished picture. Call order matters, because a picture's shapes are
 * drawn in order.
 */
using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Fluent helper for writing pictures as code.</summary>
public sealed class PictureBuilder(string name, float width, float height)
{
    private readonly List<Shape> m_Shapes = new();

    public Vector2 Size { get; } = new(width, height);

    /// <summary>
    /// Size holds diameters, so a radius of 10 is stored as 20 by 20.
    /// </summary>
    public PictureBuilder Circle(float x, float y, float r, Color? fill, Color? outline = null, float outlineWidth = 3) =>
        Add(new Shape { Kind = ShapeKind.Circle, Center = new(x, y), Size = new(2 * r, 2 * r), Fill = fill, Outline = outline, OutlineWidth = outlineWidth });

    public PictureBuilder Ellipse(float x, float y, float w, float h, Color? fill, Color? outline = null, float outlineWidth = 3) =>
        Add(new Shape { Kind = ShapeKind.Ellipse, Center = new(x, y), Size = new(w, h), Fill = fill, Outline = outline, OutlineWidth = outlineWidth });

    public PictureBuilder Rect(float x, float y, float w, float h, Color? fill, Color? outline = null, float rotation = 0, float outlineWidth = 3) =>
        Add(new Shape { Kind = ShapeKind.Rectangle, Center = new(x, y), Size = new(w, h), Fill = fill, Outline = outline, Rotation = rotation, OutlineWidth = outlineWidth });

    public PictureBuilder RoundRect(float x, float y, float w, float h, float radius, Color? fill, Color? outline = null, float rotation = 0, float outlineWidth = 3) =>
        Add(new Shape { Kind = ShapeKind.RoundedRectangle, Center = new(x, y), Size = new(w, h), Radius = radius, Fill = fill, Outline = outline, Rotation = rotation, OutlineWidth = outlineWidth });

    public PictureBuilder Triangle(Vector2 a, Vector2 b, Vector2 c, Color? fill, Color? outline = null, float outlineWidth = 3) =>
        Add(new Shape { Kind = ShapeKind.Triangle, Points = [a, b, c], Fill = fill, Outline = outline, OutlineWidth = outlineWidth });

    /// <summary>
    /// Takes no outline width, so the default of Shape applies.
    /// </summary>
    public PictureBuilder Polygon(Color? fill, Color? outline, params Vector2[] points) =>
        Add(new Shape { Kind = ShapeKind.Polygon, Points = points, Fill = fill, Outline = outline });

    /// <summary>
    /// A line has no fill; its colour and width are stored as the outline's.
    /// </summary>
    public PictureBuilder Line(float x1, float y1, float x2, float y2, Color color, float width = 4) =>
        Add(new Shape { Kind = ShapeKind.Line, Points = [new(x1, y1), new(x2, y2)], Outline = color, OutlineWidth = width });

    /// <summary>
    /// An array passed as points is kept without a copy, so changing it later changes the shape.
    /// </summary>
    public PictureBuilder Polyline(Color color, float width, params Vector2[] points) =>
        Add(new Shape { Kind = ShapeKind.Line, Points = points, Outline = color, OutlineWidth = width });

    public PictureBuilder Arc(float x, float y, float r, float from, float to, Color color, float width = 4) =>
        Add(new Shape { Kind = ShapeKind.Arc, Center = new(x, y), Radius = r, From = from, To = to, Outline = color, OutlineWidth = width });

    public PictureBuilder Add(Shape s)
    {
        m_Shapes.Add(s);
        return this;
    }

    /// <summary>
    /// Scales first and then shifts: with scale 0.5 and dx 20, a point at (10,0) lands at (25,0).
    /// Angles and colours carry over unchanged, as an even scale does not affect them. Only the
    /// shapes are taken; the other picture's size and texture path are ignored.
    /// </summary>
    public PictureBuilder Include(Picture other, float dx = 0, float dy = 0, float scale = 1)
    {
        foreach (var s in other.Shapes)
        {
            // A record copy made by "with" would share the Points array, so new points go into a
            // fresh one and the source picture stays as it was.
            var pts = new Vector2[s.Points.Length];
            for (var i = 0; i < pts.Length; i++) pts[i] = s.Points[i] * scale + new Vector2(dx, dy);
            m_Shapes.Add(s with
            {
                Center = s.Center * scale + new Vector2(dx, dy),
                Size = s.Size * scale,
                Radius = s.Radius * scale,
                OutlineWidth = s.OutlineWidth * scale,
                Points = pts,
            });
        }
        return this;
    }

    /// <summary>
    /// Copies the list, so shapes added afterwards do not reach a picture already built.
    /// </summary>
    public Picture Build() => new(name, Size, m_Shapes.ToArray());
}

using System.Numerics;

namespace Knotwit.Desktop.Rendering;

/// <summary>2D views of the engine's 4 × 4 placements.</summary>
public static class RenderMath
{
    /// <summary>The x-y part of a placement (rotation about any axis, mirror and scale included; z dropped).</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Pixels per local unit along the larger axis.</summary>
    public static float Scale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>The most a placement stretches any direction (its largest singular value): a circle of radius r
    /// is placed inside one of radius r times this.</summary>
    public static float LargestStretch(in Matrix3x2 m)
    {
        var sum = m.M11 * m.M11 + m.M12 * m.M12 + m.M21 * m.M21 + m.M22 * m.M22;
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        return MathF.Sqrt((sum + MathF.Sqrt(MathF.Max(0, sum * sum - 4 * det * det))) / 2);
    }

    /// <summary>The box round a local rectangle once placed.</summary>
    public static (Vector2 Min, Vector2 Max) PlacedBox(Vector2 min, Vector2 max, in Matrix3x2 m)
    {
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var d = Vector2.Transform(max, m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}

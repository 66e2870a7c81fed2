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
}

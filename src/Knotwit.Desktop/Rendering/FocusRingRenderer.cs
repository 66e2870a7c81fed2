using System.Numerics;
using Knotwit.Engine;
using Color = Knotwit.Engine.Color;

namespace Knotwit.Desktop.Rendering;

/// <summary>The keyboard focus's ring, in engine screen pixels (y up): the box it goes round.</summary>
public readonly record struct FocusRingBox(Vector2 Min, Vector2 Max);

/// <summary>Draws the keyboard focus as two rounded outlines, a dark one outside a light one, so it reads on any
/// background, pale or dark; each is at least 3 pixels wide at the canvas's own size.</summary>
public sealed class FocusRingRenderer(GlEmit gl)
{
    /// <summary>Width of each outline at the 720 × 1280 canvas; never under this many pixels.</summary>
    public const float LineWidth = 3;
    /// <summary>Gap between the thing and the ring, at the canvas's size.</summary>
    public const float Gap = 4;
    private static readonly Color s_Dark = new(20, 18, 32);
    private static readonly Color s_Light = new(255, 255, 255);

    private readonly Tessellator m_Tessellator = new();
    private readonly Mesh m_Mesh = new();

    /// <summary>The ring of this frame, or null while the focus shows no ring.</summary>
    public static FocusRingBox? Of(World world) =>
        world.Focus.TryGetRing(out var min, out var max) ? new FocusRingBox(min, max) : null;

    public void Draw(FocusRingBox? ring, CanvasRect canvas)
    {
        if (ring is not { } r) return;
        var (center, size, line) = Shape(r, canvas);
        m_Mesh.Clear();
        m_Tessellator.AddRect(m_Mesh, center, size + new Vector2(2 * line), 2 * line + line, null, s_Dark, line, 1);
        m_Tessellator.AddRect(m_Mesh, center, size, 2 * line, null, s_Light, line, 1);
        gl.Mesh(m_Mesh, Matrix3x2.Identity, Color.White);
    }

    /// <summary>The render pixels the ring may touch.</summary>
    public static PixelRect Reach(FocusRingBox ring, CanvasRect canvas)
    {
        var (center, size, line) = Shape(ring, canvas);
        var half = size / 2 + new Vector2(2 * line + 2);
        return PixelRect.Covering(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
    }

    /// <summary>Centre and size (render pixels) of the light outline's middle line, and the width of each outline.</summary>
    private static (Vector2 Center, Vector2 Size, float Line) Shape(FocusRingBox r, CanvasRect canvas)
    {
        var scale = canvas.Height / ScreenInfo.ReferenceHeight;
        var line = MathF.Max(LineWidth, LineWidth * scale);
        var a = canvas.ToRender(r.Min);
        var b = canvas.ToRender(r.Max);
        var center = (a + b) / 2;
        var size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) + new Vector2(2 * (Gap * scale + line / 2));
        return (center, size, line);
    }
}

using System.Numerics;
using Knotwit.Engine;
using Color = Knotwit.Engine.Color;

namespace Knotwit.Desktop.Rendering;

/// <summary>The keyboard focus's ring, in engine screen pixels (y up): the box it goes round.</summary>
public readonly record struct FocusRingBox(Vector2 Min, Vector2 Max);

/// <summary>Draws the keyboard focus as two rounded outlines, a dark one outside a light one, each at least 3 pixels
/// wide at the canvas's own size, so it reads on any background, pale or dark. Each is edged on its far side by a thin
/// line of the other tone: a light outline beside pale paper or white would otherwise melt into it (and a dark one
/// into a dark picture), leaving one line that reads half as wide.</summary>
public sealed class FocusRingRenderer(GlEmit gl)
{
    /// <summary>Width of each outline at the 720 × 1280 canvas; never under this many pixels.</summary>
    public const float LineWidth = 3;
    /// <summary>Width of the thin edging lines, at the canvas's size.</summary>
    public const float EdgeWidth = 2;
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
        var (center, size, line, edge) = Shape(r, canvas);
        m_Mesh.Clear();
        // From the inside out: dark edging, the light outline, the dark outline, light edging. Each band is given by
        // the middle line of its stroke, at its distance from the light outline's middle.
        Band(center, size, line, -(line + edge) / 2, edge, s_Dark);
        Band(center, size, line, 0, line, s_Light);
        Band(center, size, line, line, line, s_Dark);
        Band(center, size, line, 3 * line / 2 + edge / 2, edge, s_Light);
        gl.Mesh(m_Mesh, Matrix3x2.Identity, Color.White);
    }

    private void Band(Vector2 center, Vector2 size, float line, float outward, float width, Color color) =>
        m_Tessellator.AddRect(m_Mesh, center, size + new Vector2(2 * outward), 2 * line + outward, null, color, width, 1);

    /// <summary>The render pixels the ring may touch.</summary>
    public static PixelRect Reach(FocusRingBox ring, CanvasRect canvas)
    {
        var (center, size, line, edge) = Shape(ring, canvas);
        var half = size / 2 + new Vector2(3 * line / 2 + edge + 2);
        return PixelRect.Covering(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
    }

    /// <summary>Centre and size (render pixels) of the light outline's middle line, the width of each outline and of
    /// the edging.</summary>
    private static (Vector2 Center, Vector2 Size, float Line, float Edge) Shape(FocusRingBox r, CanvasRect canvas)
    {
        var scale = canvas.Height / ScreenInfo.ReferenceHeight;
        var line = MathF.Max(LineWidth, LineWidth * scale);
        var edge = MathF.Max(EdgeWidth, EdgeWidth * scale);
        var a = canvas.ToRender(r.Min);
        var b = canvas.ToRender(r.Max);
        var center = (a + b) / 2;
        var size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) + new Vector2(2 * (Gap * scale + edge + line / 2));
        return (center, size, line, edge);
    }
}

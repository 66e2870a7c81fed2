using System.Numerics;
using Knotwit.Desktop.Input;
using Knotwit.Engine;
using Color = Knotwit.Engine.Color;

namespace Knotwit.Desktop.Rendering;

/// <summary>What the host draws over the game: a mark under each virtual finger (on a level), the small chip that
/// points to the F1 help, and the help itself.</summary>
public sealed class OverlayRenderer(GlEmit gl, TextRenderer text)
{
    private const string HelpTitle = "Controls";
    public const string ChipText = "F1 · controls";
    private static readonly Vector2 s_ChipSize = new(200, 38);
    private static readonly Color s_Chip = new(40, 36, 60, 150);
    private static readonly Color s_Finger = new(40, 36, 60, 120);
    private static readonly Color s_FingerRing = new(255, 255, 255, 200);
    private static readonly Color s_Panel = new(22, 20, 32);
    private static readonly Color s_Backdrop = new(0, 0, 0, 150);
    private static readonly Color s_Ink = new(246, 242, 235);
    private static readonly Color s_Title = new(255, 205, 90);

    private readonly Tessellator m_Tessellator = new();
    private readonly Mesh m_Mesh = new();

    /// <summary>Fingers are marked where gestures are made, on a level; elsewhere (the win screen above all) a button
    /// still held from the level would leave a dot over the screen.</summary>
    public static bool MarksFingersOn(World world) => world.ActiveSceneName == Knotwit.Core.SceneNames.Level;

    /// <summary>Marks at engine screen positions of the canvas, sized for the canvas scale.</summary>
    public void Fingers(ReadOnlySpan<Vector2> positions, CanvasRect canvas)
    {
        if (positions.Length == 0) return;
        var radius = FingerRadius(canvas);
        m_Mesh.Clear();
        foreach (var p in positions)
        {
            var at = canvas.ToRender(p);
            m_Tessellator.AddDisc(m_Mesh, at, radius, s_Finger, 1);
        }
        gl.Mesh(m_Mesh, Matrix3x2.Identity, Color.White);
        m_Mesh.Clear();
        foreach (var p in positions)
        {
            var at = canvas.ToRender(p);
            m_Tessellator.AddRect(m_Mesh, at, new Vector2(2 * radius), radius, null, s_FingerRing, RingWidth(radius), 1);
        }
        gl.Mesh(m_Mesh, Matrix3x2.Identity, Color.White);
    }

    private static float FingerRadius(CanvasRect canvas) => MathF.Max(8, 22 * canvas.Height / ScreenInfo.ReferenceHeight);

    private static float RingWidth(float radius) => MathF.Max(1.5f, radius / 8);

    /// <summary>The render pixels a finger's mark may touch.</summary>
    public static PixelRect FingerReach(Vector2 position, CanvasRect canvas)
    {
        var radius = FingerRadius(canvas);
        var reach = radius + RingWidth(radius) + 2;
        var at = canvas.ToRender(position);
        return PixelRect.Covering(at.X - reach, at.Y - reach, at.X + reach, at.Y + reach);
    }

    /// <summary>The render pixels the help may touch: its backdrop dims the whole canvas.</summary>
    public static PixelRect HelpReach(CanvasRect canvas) => new(canvas.X, canvas.Y, canvas.Width, canvas.Height);

    /// <summary>The render pixels the chip may touch.</summary>
    public static PixelRect ChipReach(Vector2 at, CanvasRect canvas)
    {
        var toRender = CanvasToRender(canvas);
        var a = Vector2.Transform(at - s_ChipSize / 2, toRender);
        var b = Vector2.Transform(at + s_ChipSize / 2, toRender);
        return PixelRect.Covering(MathF.Min(a.X, b.X) - 2, MathF.Min(a.Y, b.Y) - 2, MathF.Max(a.X, b.X) + 2, MathF.Max(a.Y, b.Y) + 2);
    }

    /// <summary>A small translucent pill saying that F1 shows the controls, centred at <paramref name="at"/> (canvas units).</summary>
    public void Chip(Vector2 at, CanvasRect canvas)
    {
        var toRender = CanvasToRender(canvas);
        var scale = canvas.Height / ScreenInfo.ReferenceHeight;
        m_Mesh.Clear();
        m_Tessellator.AddRect(m_Mesh, at, s_ChipSize, s_ChipSize.Y / 2, s_Chip, null, 0, scale);
        gl.Mesh(m_Mesh, toRender, Color.White);
        text.Draw(ChipText, ChipText, 22, s_ChipSize, TextAlign.Center, false, false, false, s_Ink, Matrix3x2.CreateTranslation(at.X, at.Y) * toRender);
    }

    /// <summary>Canvas units (origin at the centre, y up) to render pixels.</summary>
    private static Matrix3x2 CanvasToRender(CanvasRect canvas)
    {
        var scale = canvas.Height / ScreenInfo.ReferenceHeight;
        return new Matrix3x2(scale, 0, 0, -scale, canvas.X + canvas.Width / 2f, canvas.Y + canvas.Height / 2f);
    }

    /// <summary>The help panel over the canvas, in canvas units scaled to the canvas; rows grow with their wrapped lines,
    /// and the text is as large as lets the whole list fit on the canvas.</summary>
    public void Help(CanvasRect canvas)
    {
        var (size, panelHeight) = m_HelpLayout ??= FitHelp();
        var lineAdvance = size * TextRenderer.LineSpacing;
        var scale = canvas.Height / ScreenInfo.ReferenceHeight;
        // Canvas units (origin at the centre, y up) to render pixels.
        var toRender = new Matrix3x2(scale, 0, 0, -scale, canvas.X + canvas.Width / 2f, canvas.Y + canvas.Height / 2f);
        var panel = new Vector2(HelpPanelWidth, panelHeight);
        m_Mesh.Clear();
        // The game under it is dimmed: it takes no input while the help shows.
        m_Tessellator.AddRect(m_Mesh, Vector2.Zero, new Vector2(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight), 0, s_Backdrop, null, 0, scale);
        m_Tessellator.AddRect(m_Mesh, Vector2.Zero, panel, 28, s_Panel, null, 0, scale);
        gl.Mesh(m_Mesh, toRender, Color.White);
        var y = panel.Y / 2;
        text.Draw(HelpTitle, HelpTitle, 44, new Vector2(HelpTextWidth, 60), TextAlign.Center, false, true, true, s_Title, Matrix3x2.CreateTranslation(0, y - 50) * toRender);
        y -= 100;
        foreach (var row in Controls.Rows)
        {
            var line = row.Line;
            var height = text.LineCount(line, line, size, HelpTextWidth, true) * lineAdvance;
            text.Draw(line, line, size, new Vector2(HelpTextWidth, height), TextAlign.Left, true, false, false, s_Ink, Matrix3x2.CreateTranslation(0, y - height / 2) * toRender);
            y -= height + HelpRowGap;
        }
    }

    private const float HelpPanelWidth = 690;
    private const float HelpTextWidth = 640;
    private const float HelpRowGap = 10;
    private (float Size, float PanelHeight)? m_HelpLayout;

    /// <summary>The panel's height in canvas units with the text at <paramref name="size"/>: title, rows, margins.</summary>
    private float HelpPanelHeight(float size)
    {
        var rows = 0f;
        foreach (var row in Controls.Rows) rows += text.LineCount(row.Line, row.Line, size, HelpTextWidth, true) * size * TextRenderer.LineSpacing + HelpRowGap;
        return 100 + rows + 20;
    }

    /// <summary>The largest text size (at most 24, at least 14) at which the list fits the canvas with a margin,
    /// and the panel's height at it; the list is the same in every run, so this is worked out once.</summary>
    private (float Size, float PanelHeight) FitHelp()
    {
        var size = 24f;
        var height = HelpPanelHeight(size);
        while (size > 14 && height > ScreenInfo.ReferenceHeight - 30) height = HelpPanelHeight(--size);
        return (size, height);
    }
}

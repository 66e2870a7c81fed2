using System.Numerics;
using Knotwit.Engine;
using Color = Knotwit.Engine.Color;

namespace Knotwit.Desktop.Rendering;

/// <summary>What the host draws over the game: a mark under each virtual finger and the F1 help.</summary>
public sealed class OverlayRenderer(TextRenderer text)
{
    public static readonly string[] HelpLines =
    [
        "Left button — touch: tap, drag, hold",
        "Right button (hold) — a second finger at the pointer",
        "Both buttons — two fingers; the left one follows the pointer",
        "Mouse wheel — pinch around the pointer",
        "Ctrl + left drag up or down — pinch",
        "Shake the window briskly, or Ctrl+Shift+S — shake",
        "Keys — letters, digits, Backspace, Delete, Enter, Escape, Space",
        "F11 or Alt+Enter — fullscreen",
        "F1 — show or hide this help",
    ];

    private const string HelpTitle = "Controls";
    private static readonly Color s_Finger = new(40, 36, 60, 120);
    private static readonly Color s_FingerRing = new(255, 255, 255, 200);
    private static readonly Color s_Panel = new(22, 20, 32, 225);
    private static readonly Color s_Ink = new(246, 242, 235);
    private static readonly Color s_Title = new(255, 205, 90);

    private readonly Tessellator m_Tessellator = new();
    private readonly Mesh m_Mesh = new();

    /// <summary>Marks at engine screen positions of the canvas, sized for the canvas scale.</summary>
    public void Fingers(ReadOnlySpan<Vector2> positions, CanvasRect canvas)
    {
        if (positions.Length == 0) return;
        var radius = MathF.Max(8, 22 * canvas.Height / ScreenInfo.ReferenceHeight);
        m_Mesh.Clear();
        foreach (var p in positions)
        {
            var at = canvas.ToRender(p);
            m_Tessellator.AddDisc(m_Mesh, at, radius, s_Finger, 1);
        }
        GlEmit.Mesh(m_Mesh, Matrix3x2.Identity, Color.White);
        m_Mesh.Clear();
        foreach (var p in positions)
        {
            var at = canvas.ToRender(p);
            m_Tessellator.AddRect(m_Mesh, at, new Vector2(2 * radius), radius, null, s_FingerRing, MathF.Max(1.5f, radius / 8), 1);
        }
        GlEmit.Mesh(m_Mesh, Matrix3x2.Identity, Color.White);
    }

    /// <summary>The help panel over the canvas, in canvas units scaled to the canvas; rows grow with their wrapped lines.</summary>
    public void Help(CanvasRect canvas)
    {
        const float size = 27;
        const float width = 600;
        const float rowGap = 22;
        var lineAdvance = size * TextRenderer.LineSpacing;
        var scale = canvas.Height / ScreenInfo.ReferenceHeight;
        // Canvas units (origin at the centre, y up) to render pixels.
        var toRender = new Matrix3x2(scale, 0, 0, -scale, canvas.X + canvas.Width / 2f, canvas.Y + canvas.Height / 2f);
        var rows = 0f;
        foreach (var line in HelpLines) rows += text.LineCount(line, line, size, width, true) * lineAdvance + rowGap;
        var panel = new Vector2(660, 130 + rows + 30);
        m_Mesh.Clear();
        m_Tessellator.AddRect(m_Mesh, Vector2.Zero, panel, 28, s_Panel, null, 0, scale);
        GlEmit.Mesh(m_Mesh, toRender, Color.White);
        var y = panel.Y / 2;
        text.Draw(HelpTitle, HelpTitle, 44, new Vector2(width, 60), TextAlign.Center, false, true, s_Title, Matrix3x2.CreateTranslation(0, y - 60) * toRender);
        y -= 120;
        foreach (var line in HelpLines)
        {
            var height = text.LineCount(line, line, size, width, true) * lineAdvance;
            text.Draw(line, line, size, new Vector2(width, height), TextAlign.Left, true, false, s_Ink, Matrix3x2.CreateTranslation(0, y - height / 2) * toRender);
            y -= height + rowGap;
        }
    }
}

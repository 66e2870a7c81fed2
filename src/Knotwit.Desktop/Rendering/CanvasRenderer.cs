using System.Numerics;
using Knotwit.Engine;
using Raylib_cs;
using Color = Knotwit.Engine.Color;
using Image = Knotwit.Engine.Image;

namespace Knotwit.Desktop.Rendering;

/// <summary>
/// Draws what the engine's render collector lists into the letterboxed canvas: filled and outlined (rounded)
/// rectangles, pictures fitted into their rectangles, world pictures, and text, each through its placement,
/// with clip rectangles as scissor boxes. Works in render pixels. Steady frames allocate nothing.
/// </summary>
public sealed class CanvasRenderer
{
    private const int MaxCachedPictures = 512;
    private static readonly Color s_GlowColor = new(255, 205, 90);
    private static readonly Color s_DefaultBackground = new Camera().Background;

    private readonly TextRenderer m_Text;
    private readonly TextureCache m_Textures;
    private readonly Tessellator m_Tessellator;
    private readonly Mesh m_Scratch = new();
    private readonly Dictionary<(Picture, int), Mesh> m_Pictures = new();
    private (int X, int Y, int W, int H) m_Scissor;

    /// <summary>The soft band along edges when the game smooths them itself, in pixels.</summary>
    public const float FeatherPixels = 1f;

    /// <param name="fringePixels">Soft edges this wide (see <see cref="Tessellator.FringePixels"/>); 0 for hard edges.</param>
    public CanvasRenderer(TextRenderer text, TextureCache textures, float fringePixels = 0)
    {
        m_Text = text;
        m_Textures = textures;
        m_Tessellator = new Tessellator { FringePixels = fringePixels };
    }

    /// <summary>Sets raylib's projection to render pixels (origin top-left) for the whole framebuffer.</summary>
    public static void BeginPixelSpace(int renderWidth, int renderHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, renderWidth, renderHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Mirrored placements flip the winding; nothing here is a closed 3D surface.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>The largest text size the commands ask for, in render pixels (to load the font before the first frame).</summary>
    public float LargestTextPixels(IReadOnlyList<DrawCommand> commands, CanvasRect canvas)
    {
        var engineToRender = canvas.EngineToRender;
        m_Text.ResetLargest();
        for (var i = 0; i < commands.Count; i++)
        {
            var cmd = commands[i];
            if (cmd.Kind == DrawKind.Text && cmd.Source is TextLabel label)
            {
                m_Text.Note(label.FontSize, RenderMath.Flatten(cmd.ToScreen) * engineToRender);
            }
        }
        return m_Text.LargestPixelSize;
    }

    /// <summary>The main camera's colour, shown where nothing is drawn.</summary>
    public static Color BackgroundOf(World world) =>
        world.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>()?.Background ?? s_DefaultBackground;

    /// <summary>True when the first thing drawn is an opaque plain rectangle over the whole screen: the
    /// camera colour under it would never be seen.</summary>
    public static bool IsCovered(IReadOnlyList<DrawCommand> commands, ScreenInfo screen)
    {
        if (commands.Count == 0) return false;
        var cmd = commands[0];
        if (cmd.Kind != DrawKind.Image || cmd.HasClip || cmd.Color.A != 255 || cmd.Source is not Image img) return false;
        if (img.Picture is not null || img.CornerRadius > 0 || img.Object.GetComponent<UiTransition>() is { IsPlaying: true }) return false;
        var m = RenderMath.Flatten(cmd.ToScreen);
        // Only an upright rectangle: a turned one leaves corners uncovered.
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return false;
        var h = cmd.Size / 2;
        var a = Vector2.Transform(-h, m);
        var b = Vector2.Transform(h, m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return min.X <= 0.5f && min.Y <= 0.5f && max.X >= screen.Width - 0.5f && max.Y >= screen.Height - 0.5f;
    }

    /// <param name="background">The colour under everything drawn.</param>
    /// <param name="fill">Whether to clear the canvas to it first (not when the window's clear already did).</param>
    /// <param name="first">The first command to draw: 1 when the first is the opaque rectangle the background stands for.</param>
    public void Draw(IReadOnlyList<DrawCommand> commands, CanvasRect canvas, int renderHeight, Color background, bool fill, int first = 0)
    {
        if (canvas.IsEmpty) return;
        var engineToRender = canvas.EngineToRender;
        var full = (canvas.X, renderHeight - canvas.Y - canvas.Height, canvas.Width, canvas.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        SetScissor(full);
        // A clear keeps to the scissor box: only the canvas, not the bars.
        if (fill) Raylib.ClearBackground(new Raylib_cs.Color(background.R, background.G, background.B, (byte)255));

        m_Text.ResetLargest();
        SceneObject? glowDone = null;
        for (var i = first; i < commands.Count; i++)
        {
            var cmd = commands[i];
            var box = full;
            if (cmd.HasClip && !Clip(cmd, canvas, renderHeight, full, out box)) continue;
            var m = RenderMath.Flatten(cmd.ToScreen) * engineToRender;
            if (!MayShow(cmd, m, box, renderHeight)) continue;
            if (box != m_Scissor) SetScissor(box);
            switch (cmd.Kind)
            {
                case DrawKind.Image when cmd.Source is Image img:
                    if (!ReferenceEquals(glowDone, img.Object)) { Glow(img, cmd, m); glowDone = img.Object; }
                    DrawImage(img, cmd, m);
                    break;
                case DrawKind.Text when cmd.Source is TextLabel label:
                    m_Text.Draw(label, label.Text, label.FontSize, cmd.Size, label.Alignment, label.Wrap, label.Bold, label.Display, cmd.Color, m);
                    break;
                case DrawKind.WorldPicture when cmd.Source is PictureRenderer pr && pr.Picture is { } picture:
                    DrawPicture(picture, cmd.Size, preserveAspect: true, cmd.Color, m);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        m_Scissor = default;
    }

    private void DrawImage(Image img, in DrawCommand cmd, in Matrix3x2 m)
    {
        if (img.Picture is { } picture)
        {
            DrawPicture(picture, cmd.Size, img.PreserveAspect, cmd.Color, m);
            return;
        }
        var outline = img.Outline?.MultiplyAlpha(cmd.Alpha);
        if (cmd.Color.A == 0 && outline is not { A: > 0 }) return;
        m_Scratch.Clear();
        m_Tessellator.AddRect(m_Scratch, Vector2.Zero, cmd.Size, img.CornerRadius, cmd.Color, outline, img.OutlineWidth, RenderMath.Scale(m));
        GlEmit.Mesh(m_Scratch, m, Color.White);
    }

    /// <summary>The picture's box fitted into <paramref name="rect"/> (kept in proportion, or stretched).</summary>
    private void DrawPicture(Picture picture, Vector2 rect, bool preserveAspect, Color tint, in Matrix3x2 m)
    {
        if (picture.Size.X <= 0 || picture.Size.Y <= 0 || tint.A == 0) return;
        var fit = new Vector2(rect.X / picture.Size.X, rect.Y / picture.Size.Y);
        if (preserveAspect) fit = new Vector2(MathF.Min(fit.X, fit.Y));
        var toRender = Matrix3x2.CreateScale(fit) * m;
        if (picture.TexturePath is { } path && m_Textures.Get(path) is { } texture)
        {
            GlEmit.BeginQuads(texture, tint);
            GlEmit.Quad(new Vector2(-picture.Size.X / 2, picture.Size.Y / 2), picture.Size, Vector2.Zero, Vector2.One, toRender);
            GlEmit.EndQuads();
            return;
        }
        GlEmit.Mesh(MeshOf(picture, RenderMath.Scale(toRender)), toRender, tint);
    }

    /// <summary>Pictures are tessellated once per half-octave of on-screen scale and kept.</summary>
    private Mesh MeshOf(Picture picture, float pixelsPerUnit)
    {
        var bucket = (int)MathF.Ceiling(MathF.Log2(MathF.Max(pixelsPerUnit, 1e-3f)) * 2);
        if (m_Pictures.TryGetValue((picture, bucket), out var mesh)) return mesh;
        if (m_Pictures.Count >= MaxCachedPictures) m_Pictures.Clear();
        mesh = new Mesh();
        var ppu = MathF.Pow(2, bucket / 2f);
        foreach (var shape in picture.Shapes) m_Tessellator.AddShape(mesh, shape, ppu, Color.White);
        m_Pictures[(picture, bucket)] = mesh;
        return mesh;
    }

    /// <summary>A soft ring behind an element whose transition is pulsing, brightest at the top of the pulse.</summary>
    private void Glow(Image img, in DrawCommand cmd, in Matrix3x2 m)
    {
        if (img.Object.GetComponent<UiTransition>() is not { IsPlaying: true } transition) return;
        var pulse = transition.Pulse;
        if (pulse < 0.01f) return;
        const int rings = 8;
        var spread = 26f * (0.55f + 0.45f * pulse);
        var width = spread / rings;
        var ppu = RenderMath.Scale(m);
        m_Scratch.Clear();
        for (var k = 0; k < rings; k++)
        {
            var fade = 1 - k / (float)rings;
            var alpha = 170 * pulse * fade * fade * cmd.Alpha;
            m_Tessellator.AddRing(m_Scratch, cmd.Size, img.CornerRadius, k * width, width, s_GlowColor.WithAlpha((byte)Math.Clamp(alpha, 0, 255)), ppu);
        }
        GlEmit.Mesh(m_Scratch, m, Color.White);
    }

    /// <summary>False when the command lies wholly outside its scissor box (a masked list's hidden rows, what
    /// is off the canvas): nothing of it would be seen, so it is neither tessellated nor sent. The rectangle is
    /// widened by what may stick out of it: a glow or outline, and text that overflows its box.</summary>
    internal static bool MayShow(in DrawCommand cmd, in Matrix3x2 m, (int X, int Y, int W, int H) box, int renderHeight)
    {
        var h = cmd.Size / 2;
        var margin = cmd.Kind == DrawKind.Text && cmd.Source is TextLabel label
            ? new Vector2(MathF.Max(h.X, h.Y) + label.FontSize * 2)
            : new Vector2(32);
        h += margin;
        var a = Vector2.Transform(new Vector2(-h.X, -h.Y), m);
        var b = Vector2.Transform(new Vector2(h.X, -h.Y), m);
        var c = Vector2.Transform(new Vector2(-h.X, h.Y), m);
        var d = Vector2.Transform(new Vector2(h.X, h.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // The box is in framebuffer pixels from the bottom; the placement in render pixels from the top.
        var top = renderHeight - (box.Y + box.H);
        return max.X > box.X && min.X < box.X + box.W && max.Y > top && min.Y < top + box.H;
    }

    /// <summary>The command's clip rectangle in framebuffer pixels (origin bottom-left), cut to the canvas.</summary>
    private static bool Clip(in DrawCommand cmd, CanvasRect canvas, int renderHeight, (int X, int Y, int W, int H) full, out (int X, int Y, int W, int H) box)
    {
        var bottom = renderHeight - canvas.Y - canvas.Height;
        var x0 = Math.Max(full.X, canvas.X + (int)MathF.Floor(cmd.ClipMin.X));
        var y0 = Math.Max(full.Y, bottom + (int)MathF.Floor(cmd.ClipMin.Y));
        var x1 = Math.Min(full.X + full.W, canvas.X + (int)MathF.Ceiling(cmd.ClipMax.X));
        var y1 = Math.Min(full.Y + full.H, bottom + (int)MathF.Ceiling(cmd.ClipMax.Y));
        box = (x0, y0, x1 - x0, y1 - y0);
        return box.W > 0 && box.H > 0;
    }

    private void SetScissor((int X, int Y, int W, int H) box)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Scissor(box.X, box.Y, box.W, box.H);
        m_Scissor = box;
    }
}

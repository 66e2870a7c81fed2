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
    /// <summary>Pictures up to this many vertices are bounded vertex by vertex; larger ones by box and circle.</summary>
    private const int ExactReachVertices = 2048;
    private static readonly Color s_GlowColor = new(255, 205, 90);
    private static readonly Color s_DefaultBackground = new Camera().Background;

    private readonly GlEmit m_Gl;
    private readonly TextRenderer m_Text;
    private readonly TextureCache m_Textures;
    private readonly Tessellator m_Tessellator;
    private readonly Mesh m_Scratch = new();
    private readonly PictureMeshes m_Pictures;
    private (int X, int Y, int W, int H) m_Scissor;

    /// <summary>The soft band along edges when the game smooths them itself, in pixels.</summary>
    public const float FeatherPixels = 1f;

    /// <param name="fringePixels">Soft edges this wide (see <see cref="Tessellator.FringePixels"/>); 0 for hard edges.</param>
    public CanvasRenderer(GlEmit gl, TextRenderer text, TextureCache textures, float fringePixels = 0)
    {
        m_Gl = gl;
        m_Text = text;
        m_Textures = textures;
        m_Tessellator = new Tessellator { FringePixels = fringePixels };
        m_Pictures = new PictureMeshes(m_Tessellator);
    }

    /// <summary>The tessellated pictures, kept between frames.</summary>
    public PictureMeshes Pictures => m_Pictures;

    private static int s_UpsideDownHeight;

    /// <summary>Sets raylib's projection to render pixels (origin top-left) for the whole framebuffer.</summary>
    /// <param name="upsideDown">For a render texture: its rows are then laid out top row first, as the window's are,
    /// so the driver rasterises every pixel as it would in the window (otherwise some soft edges come out a
    /// step apart). Scissor boxes follow.</param>
    public static void BeginPixelSpace(int renderWidth, int renderHeight, bool upsideDown = false)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        if (upsideDown) Rlgl.Ortho(0, renderWidth, 0, renderHeight, 0, 1);
        else Rlgl.Ortho(0, renderWidth, renderHeight, 0, 0, 1);
        s_UpsideDownHeight = upsideDown ? renderHeight : 0;
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Mirrored placements flip the winding; nothing here is a closed 3D surface.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>The largest text size the commands from <paramref name="first"/> ask for, in render pixels (to load the
    /// font before the first frame); 0 when they hold no text.</summary>
    public float LargestTextPixels(IReadOnlyList<DrawCommand> commands, CanvasRect canvas, int first = 0)
    {
        var engineToRender = canvas.EngineToRender;
        m_Text.ResetLargest();
        for (var i = first; i < commands.Count; i++)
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

    /// <summary>The index of the last opaque plain rectangle over the whole screen: the camera colour and everything
    /// drawn before it would never be seen (a screen's own backdrop, or a scene's entry cover before it fades). -1 when none.</summary>
    public static int CoveredFrom(IReadOnlyList<DrawCommand> commands, ScreenInfo screen)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            // The first thing drawn may have an outline: it lies off the screen. Over other things, an outline could show.
            if (commands[i].Color.A == 255 && IsPlainScreenRect(commands[i], screen, outlined: i == 0)) return i;
        }
        return -1;
    }

    /// <summary>Commands looked through from the end for a see-through cover: what lies over a cover is drawn whole on every frame.</summary>
    private const int CoverSearch = 16;

    /// <summary>The index of a see-through plain rectangle over the whole screen near the end of the list (a fade over
    /// everything, as when a scene comes in, with at most a few things such as a banner over it): a frame is then
    /// what lies under it, with that rectangle blended over and those few things drawn after it. -1 when none.</summary>
    public static int TranslucentCover(IReadOnlyList<DrawCommand> commands, ScreenInfo screen)
    {
        for (var i = commands.Count - 1; i >= 1 && i >= commands.Count - CoverSearch; i--)
        {
            var cmd = commands[i];
            if (cmd.Color.A is > 0 and < 255 && IsPlainScreenRect(cmd, screen, outlined: false)) return i;
        }
        return -1;
    }

    /// <param name="outlined">Whether an outline may be there (a covering rectangle's outline lies off the screen).</param>
    private static bool IsPlainScreenRect(in DrawCommand cmd, ScreenInfo screen, bool outlined)
    {
        if (cmd.Kind != DrawKind.Image || cmd.HasClip || cmd.Source is not Image img) return false;
        if (img.Picture is not null || img.CornerRadius > 0 || (!outlined && img.Outline is { A: > 0 })) return false;
        var m = RenderMath.Flatten(cmd.ToScreen);
        // Only an upright rectangle: a turned one leaves corners uncovered.
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return false;
        var h = cmd.Size / 2;
        var a = Vector2.Transform(-h, m);
        var b = Vector2.Transform(h, m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return min.X <= 0.5f && min.Y <= 0.5f && max.X >= screen.Width - 0.5f && max.Y >= screen.Height - 0.5f
            && img.Object.GetComponent<UiTransition>() is not { IsPlaying: true };
    }

    /// <param name="background">The colour under everything drawn.</param>
    /// <param name="fill">Whether to clear the canvas to it first (not when the window's clear already did).</param>
    /// <param name="first">The first command to draw: 1 when the first is the opaque rectangle the background stands for.</param>
    /// <param name="only">Draws into this part of the window alone (render pixels), and only what reaches it; null for all.</param>
    /// <param name="end">The command after the last to draw; -1 for all of them.</param>
    public void Draw(IReadOnlyList<DrawCommand> commands, CanvasRect canvas, int renderHeight, Color background, bool fill, int first = 0, PixelRect? only = null, int end = -1)
    {
        if (canvas.IsEmpty) return;
        var engineToRender = canvas.EngineToRender;
        var full = (canvas.X, renderHeight - canvas.Y - canvas.Height, canvas.Width, canvas.Height);
        if (only is { } part)
        {
            var cut = TopDown(full, renderHeight).Intersect(part);
            if (cut.IsEmpty) return;
            full = BottomUp(cut, renderHeight);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        SetScissor(full);
        // Only the canvas, not the bars.
        if (fill) m_Gl.FillRect(TopDown(full, renderHeight), background);

        m_Text.ResetLargest();
        SceneObject? glowDone = null;
        if (end < 0) end = commands.Count;
        for (var i = first; i < end; i++)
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
        m_Gl.Mesh(m_Scratch, m, Color.White);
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
            m_Gl.BeginQuads(texture, tint);
            GlEmit.Quad(new Vector2(-picture.Size.X / 2, picture.Size.Y / 2), picture.Size, Vector2.Zero, Vector2.One, toRender);
            GlEmit.EndQuads();
            return;
        }
        m_Gl.Mesh(m_Pictures.Of(picture, RenderMath.Scale(toRender)), toRender, tint);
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
        m_Gl.Mesh(m_Scratch, m, Color.White);
    }

    /// <summary>False when the command lies wholly outside its scissor box (a masked list's hidden rows, what
    /// is off the canvas): nothing of it would be seen, so it is neither tessellated nor sent.</summary>
    internal static bool MayShow(in DrawCommand cmd, in Matrix3x2 m, (int X, int Y, int W, int H) box, int renderHeight) =>
        !Reach(cmd, m).Intersect(TopDown(box, renderHeight)).IsEmpty;

    /// <summary>The render pixels the command may touch: its rectangle widened by what may stick out of it
    /// (a glow or outline, and text that overflows its box).</summary>
    internal static PixelRect Reach(in DrawCommand cmd, in Matrix3x2 m)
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
        // Whatever the margin, a soft edge reaches a pixel further.
        return PixelRect.Covering(min.X - 1, min.Y - 1, max.X + 1, max.Y + 1);
    }

    /// <summary>The render pixels the command draws on, as tight as can be told cheaply: text as laid out, a
    /// picture by its placed mesh (a large one by its box and its circle, whichever is tighter once turned), a
    /// rectangle with its outline and glow. A picture not yet tessellated is tessellated here, as its drawing would.</summary>
    internal PixelRect DamageReach(in DrawCommand cmd, in Matrix3x2 m)
    {
        (Vector2 Min, Vector2 Max) box;
        switch (cmd.Source)
        {
            case TextLabel label when cmd.Kind == DrawKind.Text:
                var (lo, hi) = m_Text.Extent(label, label.Text, label.FontSize, cmd.Size, label.Alignment, label.Wrap, label.Display);
                box = RenderMath.PlacedBox(lo, hi, m);
                break;
            case PictureRenderer pr when cmd.Kind == DrawKind.WorldPicture:
                if (pr.Picture is not { } world) return default;
                box = PictureReach(world, cmd.Size, preserveAspect: true, m);
                break;
            case Image img when cmd.Kind == DrawKind.Image:
                var glowing = img.Object.GetComponent<UiTransition>() is { IsPlaying: true };
                var grow = new Vector2(MathF.Max(0, img.OutlineWidth) + (glowing ? 30 : 0));
                var half = cmd.Size / 2;
                var rect = RenderMath.PlacedBox(-half - grow, half + grow, m);
                // A picture image draws only its picture, and its glow when it pulses.
                box = img.Picture is not { } picture ? rect
                    : glowing ? Union(PictureReach(picture, cmd.Size, img.PreserveAspect, m), rect)
                    : PictureReach(picture, cmd.Size, img.PreserveAspect, m);
                break;
            default:
                return Reach(cmd, m);
        }
        // The soft band, and rounding to whole pixels.
        return PixelRect.Covering(box.Min.X - 2, box.Min.Y - 2, box.Max.X + 2, box.Max.Y + 2);
    }

    private (Vector2 Min, Vector2 Max) PictureReach(Picture picture, Vector2 rect, bool preserveAspect, in Matrix3x2 m)
    {
        if (picture.Size.X <= 0 || picture.Size.Y <= 0) return (Vector2.Zero, Vector2.Zero);
        var fit = new Vector2(rect.X / picture.Size.X, rect.Y / picture.Size.Y);
        if (preserveAspect) fit = new Vector2(MathF.Min(fit.X, fit.Y));
        var toRender = Matrix3x2.CreateScale(fit) * m;
        (Vector2 Min, Vector2 Max) box = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        if (picture.TexturePath is not null) box = RenderMath.PlacedBox(-picture.Size / 2, picture.Size / 2, toRender);
        var mesh = m_Pictures.Of(picture, RenderMath.Scale(toRender));
        if (mesh.VertexCount == 0) return box;
        if (mesh.VertexCount <= ExactReachVertices)
        {
            var vertices = mesh.Vertices;
            Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
            foreach (var v in vertices)
            {
                var p = Vector2.Transform(v, toRender);
                lo = Vector2.Min(lo, p);
                hi = Vector2.Max(hi, p);
            }
            return Union(box, (lo, hi));
        }
        var e = mesh.Extent;
        var square = RenderMath.PlacedBox(e.Min, e.Max, toRender);
        var centre = Vector2.Transform(e.Centre, toRender);
        var radius = new Vector2(e.Radius * RenderMath.LargestStretch(toRender));
        var shapes = (Vector2.Max(square.Min, centre - radius), Vector2.Min(square.Max, centre + radius));
        return Union(box, shapes);
    }

    private static (Vector2 Min, Vector2 Max) Union((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>A scissor box (framebuffer pixels from the bottom) as render pixels from the top.</summary>
    private static PixelRect TopDown((int X, int Y, int W, int H) box, int renderHeight) =>
        new(box.X, renderHeight - (box.Y + box.H), box.W, box.H);

    private static (int X, int Y, int W, int H) BottomUp(PixelRect r, int renderHeight) =>
        (r.X, renderHeight - r.Bottom, r.Width, r.Height);

    /// <summary>Lists what <see cref="Draw"/> would draw, each with its fingerprint and the pixels it may touch
    /// (cut to its scissor box), for finding what changed since the last frame.</summary>
    /// <param name="under">Non-zero: these things lie under a see-through cover with this fingerprint, and each is
    /// listed with it, so that where the cover changes, the pixels they touch change too.</param>
    public void ListDrawn(IReadOnlyList<DrawCommand> commands, CanvasRect canvas, int renderHeight, int first, DamageTracker into, int end = -1, int under = 0)
    {
        if (canvas.IsEmpty) return;
        var engineToRender = canvas.EngineToRender;
        var full = (canvas.X, renderHeight - canvas.Y - canvas.Height, canvas.Width, canvas.Height);
        if (end < 0) end = commands.Count;
        for (var i = first; i < end; i++)
        {
            var cmd = commands[i];
            var box = full;
            if (cmd.HasClip && !Clip(cmd, canvas, renderHeight, full, out box)) continue;
            var reach = DamageReach(cmd, RenderMath.Flatten(cmd.ToScreen) * engineToRender).Intersect(TopDown(box, renderHeight));
            if (reach.IsEmpty) continue;
            into.Add(under == 0 ? FrameSignature.Of(cmd) : HashCode.Combine(FrameSignature.Of(cmd), under), reach, i);
        }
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
        Scissor(box.X, box.Y, box.W, box.H);
        m_Scissor = box;
    }

    /// <summary>A scissor box in framebuffer pixels from the bottom of the window, in the pixel space set last.</summary>
    public static void Scissor(int x, int y, int width, int height) =>
        Rlgl.Scissor(x, s_UpsideDownHeight > 0 ? s_UpsideDownHeight - y - height : y, width, height);
}

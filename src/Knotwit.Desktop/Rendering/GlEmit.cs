using System.Numerics;
using System.Runtime.InteropServices;
using Knotwit.Engine;
using Raylib_cs;
using Color = Knotwit.Engine.Color;

namespace Knotwit.Desktop.Rendering;

/// <summary>
/// Sends triangles and textured quads to raylib's batch, in render pixels. Two things keep a software
/// rasteriser's work per pixel down: plain colours go through a shader that reads no texture (raylib's default
/// one reads its white texel for every pixel), and the fully covered triangles of an opaque run are drawn
/// without blending, so their pixels are written without the ones under them being read. Either way the pixels
/// come out the same. Lives on the window's thread, with the GL context it mirrors the state of.
/// </summary>
public sealed class GlEmit : IDisposable
{
    private const string PlainFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    // A texture with a plain colour blended over it, in one pass: llvmpipe's blend of 8-bit colours, worked out as
    // it does it (each product x·y as (t + (t >> 8) + 128) >> 8 with t = x·y, the two summed and clamped), in floats,
    // which hold every step of it exactly.
    private const string CoverFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        vec4 mul8(vec4 x, vec4 y) { vec4 t = x * y; return floor((t + floor(t / 256.0) + 128.0) / 256.0); }
        void main()
        {
            vec4 under = floor(texture(texture0, fragTexCoord) * 255.0 + 0.5);
            vec4 cover = floor(fragColor * 255.0 + 0.5);
            vec4 a = vec4(cover.a);
            finalColor = min(mul8(vec4(cover.rgb, cover.a), a) + mul8(under, 255.0 - a), 255.0) / 255.0;
        }
        """;

    /// <summary>Set to 0, every pixel is drawn through raylib's default shader and blended (to compare against).</summary>
    public const string ShortcutsVariable = "KNOTWIT_GL_SHORTCUTS";

    private readonly bool m_Allowed;
    private Shader m_Plain;
    private bool m_HasPlain;
    private Shader m_Cover;
    private bool m_HasCover;
    private bool m_Shortcuts;
    private bool m_PlainOn;
    private bool m_BlendOff;

    /// <param name="shortcuts">Whether <see cref="StartShortcuts"/> may start them.</param>
    public GlEmit(bool shortcuts = true) => m_Allowed = shortcuts;

    /// <summary>From here on draws with the shortcuts; needs the window's GL context. Called after the first
    /// frame: each new kind of drawing costs the driver a compile, and the first frame shows sooner without them.</summary>
    public void StartShortcuts()
    {
        if (!m_Allowed || m_Shortcuts) return;
        m_Shortcuts = true;
        m_Plain = Raylib.LoadShaderFromMemory(null, PlainFragmentShader);
        // Where it does not compile, raylib hands back its default shader: plain colours then take that one.
        m_HasPlain = m_Plain.Id != 0 && m_Plain.Id != Rlgl.GetShaderIdDefault();
        if (!CoverInOnePass) return;
        m_Cover = Raylib.LoadShaderFromMemory(null, CoverFragmentShader);
        m_HasCover = m_Cover.Id != 0 && m_Cover.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>Whether <see cref="CopyUnderCover"/> may blend in its shader: only where the driver is known to blend
    /// 8-bit colours as that shader does (llvmpipe). Set before <see cref="StartShortcuts"/>.</summary>
    public bool CoverInOnePass { get; set; }

    /// <summary>A render texture the size of the window (as for <see cref="CopyWhole"/>) with a see-through plain
    /// colour over it, the pixels as copying it and blending the colour over it would leave them, in one pass.</summary>
    /// <returns>False, having drawn nothing, where this cannot be done in one pass.</returns>
    public bool CopyUnderCover(Texture2D texture, Color cover)
    {
        if (!m_HasCover || !m_Shortcuts) return false;
        Plain(false);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(m_Cover);
        Rlgl.DisableColorBlend();
        WholeQuad(texture, cover);
        Raylib.EndShaderMode();
        if (!m_BlendOff) Rlgl.EnableColorBlend();
        return true;
    }

    /// <summary>Draws <paramref name="texture"/> over the whole of its own size, tinted, and hands it to the driver.</summary>
    private static void WholeQuad(Texture2D texture, Color tint)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(0, 0);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(0, texture.Height);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(texture.Width, texture.Height);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(texture.Width, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>How far apart (render pixels) a run's solid part and an earlier run's soft edge must lie to be drawn out of order.</summary>
    private const float ApartPixels = 0.25f;

    /// <summary>Runs drawn together at most: grouping checks each run against the group's soft edges.</summary>
    private const int MaxGroup = 64;

    /// <summary>Every run of the mesh through <paramref name="toRender"/>, each run's colour tinted by <paramref name="tint"/>.</summary>
    public void Mesh(Mesh mesh, in Matrix3x2 toRender, Color tint)
    {
        var vertices = mesh.Vertices;
        var coverage = mesh.Coverage;
        var runs = mesh.Runs;
        if (runs.Count > 0) Plain(true);
        // Runs apart in the window may be drawn out of order without changing a pixel: no pixel's centre lies in
        // both. A quarter of a pixel (as the smallest stretch of the placement tells) leaves room for the driver's
        // snapping of vertices, and still lets neighbours drawn a pixel apart, like the outlined cells of a grid,
        // share a group: each group costs the driver two batches, and a software one keeps their state per frame.
        var det = MathF.Abs(toRender.M11 * toRender.M22 - toRender.M12 * toRender.M21);
        var gap = det > 0 ? ApartPixels * RenderMath.LargestStretch(toRender) / det : float.PositiveInfinity;
        for (var r = 0; r < runs.Count;)
        {
            var run = runs[r];
            var c = run.Color.Tint(tint);
            if (!m_Shortcuts || c.A != 255 || run.Covered == 0)
            {
                DrawRun(mesh, vertices, coverage, run, c, run.Start, toRender);
                r++;
                continue;
            }
            // Opaque runs with solid insides: blending goes off and on once for a group rather than once per
            // run (each change makes raylib hand its batch to the driver), so the group's solid triangles are
            // drawn first and its soft edges after them, as long as no run's solid part lies near the soft
            // edge of a run before it in the group.
            var end = r + 1;
            while (end < runs.Count && end - r < MaxGroup && runs[end].Color.Tint(tint).A == 255 && !MeetsSoftBefore(runs, r, end, gap)) end++;
            Blend(false);
            for (var k = r; k < end; k++) Solid(vertices, runs[k].Start, runs[k].Start + runs[k].Covered, runs[k].Color.Tint(tint), toRender);
            for (var k = r; k < end; k++) DrawRun(mesh, vertices, coverage, runs[k], runs[k].Color.Tint(tint), runs[k].Start + runs[k].Covered, toRender);
            r = end;
        }
    }

    /// <summary>The run's triangles from <paramref name="from"/> on, blended.</summary>
    private void DrawRun(Mesh mesh, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<byte> coverage, in MeshRun run, Color c, int from, in Matrix3x2 toRender)
    {
        var end = run.Start + run.Count;
        if (c.A == 0 || from >= end) return;
        if (from == run.Start && m_Shortcuts && c.A == 255 && run.Covered > 0)
        {
            from += run.Covered;
            Blend(false);
            Solid(vertices, run.Start, from, c, toRender);
            if (from >= end) return;
        }
        Blend(true);
        if (!mesh.HasSoftEdges) Solid(vertices, from, end, c, toRender);
        else Faded(vertices, coverage, from, end, c, toRender);
    }

    /// <summary>Whether run <paramref name="next"/>'s solid part comes within <paramref name="gap"/> (local units)
    /// of the soft part of any run from <paramref name="first"/> on before it.</summary>
    private static bool MeetsSoftBefore(IReadOnlyList<MeshRun> runs, int first, int next, float gap)
    {
        var solid = runs[next].Solid;
        if (!(solid.Min.X <= solid.Max.X)) return false;
        for (var k = first; k < next; k++)
        {
            var soft = runs[k].Soft;
            if (soft.Min.X - gap <= solid.Max.X && solid.Min.X <= soft.Max.X + gap
                && soft.Min.Y - gap <= solid.Max.Y && solid.Min.Y <= soft.Max.Y + gap) return true;
        }
        return false;
    }

    /// <summary>An opaque rectangle of render pixels (y down), in place of a clear cut to a scissor box, which a
    /// software rasteriser does more slowly than it draws.</summary>
    public void FillRect(PixelRect r, Color color)
    {
        if (r.IsEmpty) return;
        Plain(true);
        if (m_Shortcuts) Blend(false);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, 255);
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Vertex2f(r.X, r.Y);
        Rlgl.Vertex2f(r.X, r.Bottom);
        Rlgl.Vertex2f(r.Right, r.Bottom);
        Rlgl.Vertex2f(r.X, r.Y);
        Rlgl.Vertex2f(r.Right, r.Bottom);
        Rlgl.Vertex2f(r.Right, r.Y);
        Rlgl.End();
    }

    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    // Raylib-cs binds this one without its arguments.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    /// <summary>A render texture the size of the window, drawn upside down (top row first), copied over all of it
    /// (within the scissor box, where one is set) as it is (no blending: its alpha is what blending left there, not
    /// a coverage). With the shortcuts, a framebuffer blit, which the driver does as a copy of rows rather than as a
    /// textured quad's pixels, each sampled.</summary>
    public void CopyWhole(RenderTexture2D target)
    {
        Plain(false);
        Rlgl.DrawRenderBatchActive();
        var texture = target.Texture;
        if (m_Shortcuts)
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            // Its rows run top first, the window's from the bottom: the copy turns them over.
            BlitFramebuffer(0, 0, texture.Width, texture.Height, 0, texture.Height, texture.Width, 0, ColorBufferBit);
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
            return;
        }
        Rlgl.DisableColorBlend();
        WholeQuad(texture, Color.White);
        if (!m_BlendOff) Rlgl.EnableColorBlend();
    }

    /// <summary>Starts textured quads; follow with <see cref="Quad"/> calls and <see cref="EndQuads"/>.</summary>
    public void BeginQuads(Texture2D texture, Color color)
    {
        Plain(false);
        Blend(true);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    /// <summary>One quad: a local rectangle (y up; top-left corner and size) and its texture coordinates (0–1, v down).</summary>
    public static void Quad(Vector2 topLeft, Vector2 size, Vector2 uv0, Vector2 uv1, in Matrix3x2 toRender)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.TexCoord2f(uv0.X, uv0.Y);
        Vertex(topLeft, toRender);
        Rlgl.TexCoord2f(uv0.X, uv1.Y);
        Vertex(topLeft - new Vector2(0, size.Y), toRender);
        Rlgl.TexCoord2f(uv1.X, uv1.Y);
        Vertex(topLeft + new Vector2(size.X, -size.Y), toRender);
        Rlgl.TexCoord2f(uv1.X, uv0.Y);
        Vertex(topLeft + new Vector2(size.X, 0), toRender);
    }

    public static void EndQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws what is batched and leaves raylib's own state: its default shader, blending on.</summary>
    public void Restore()
    {
        Rlgl.DrawRenderBatchActive();
        Plain(false);
        Blend(true);
    }

    private static void Solid(ReadOnlySpan<Vector2> vertices, int from, int to, Color c, in Matrix3x2 toRender)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = from; i + 2 < to; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Vertex(vertices[i], toRender);
            Vertex(vertices[i + 1], toRender);
            Vertex(vertices[i + 2], toRender);
        }
        Rlgl.End();
    }

    private static void Faded(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<byte> coverage, int from, int to, Color c, in Matrix3x2 toRender)
    {
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = from; i + 2 < to; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            for (var k = i; k < i + 3; k++)
            {
                Rlgl.Color4ub(c.R, c.G, c.B, (byte)((c.A * coverage[k] + 127) / 255));
                Vertex(vertices[k], toRender);
            }
        }
        Rlgl.End();
    }

    private void Plain(bool on)
    {
        if (!m_HasPlain || on == m_PlainOn) return;
        if (on) Raylib.BeginShaderMode(m_Plain);
        else Raylib.EndShaderMode();
        m_PlainOn = on;
    }

    // raylib draws what is batched when the shader changes, but not when blending does: that is drawn first here.
    private void Blend(bool on)
    {
        if (on != m_BlendOff) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        m_BlendOff = !on;
    }

    private static void Vertex(Vector2 local, in Matrix3x2 m)
    {
        var p = Vector2.Transform(local, m);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose()
    {
        if (m_HasPlain) Raylib.UnloadShader(m_Plain);
        if (m_HasCover) Raylib.UnloadShader(m_Cover);
    }
}

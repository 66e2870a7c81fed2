using System.Numerics;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>Draws a window frame: the neutral bars, the letterboxed canvas, and the host's overlays. Where the
/// presenter keeps the back buffer, a frame draws again only the parts that changed since the last one.</summary>
public sealed class FrameDrawer : IDisposable
{
    private static readonly Engine.Color s_Bars = new(30, 30, 34);

    private readonly RenderCollector m_Collector = new();
    private readonly FontManager m_Fonts;
    private readonly FontManager m_Display;
    private readonly TextureCache m_Textures;
    private readonly GlEmit m_Gl = new(shortcuts: Environment.GetEnvironmentVariable(GlEmit.ShortcutsVariable) != "0");
    private readonly TextRenderer m_Text;
    private readonly CanvasRenderer m_Canvas;
    private readonly OverlayRenderer m_Overlay;
    private readonly FocusRingRenderer m_Ring;
    private FocusRingBox? m_RingBox;
    private readonly DamageTracker m_Changes = new();
    // Pieces apart cost a pass over the list each, but small things moving far apart (confetti) then draw little of what lies between.
    private readonly DamageRegion m_Damage = new(maxRects: 16);
    // A fade-in's frames change every pixel of what lies under the cover: traced closely, most of the bare background between stays as it is.
    private readonly DamageRegion m_CoverDamage = new(maxRects: 24, fullShare: 0.85);
    // What lies under a see-through cover over the whole screen (a scene's fade-in), kept between frames.
    private readonly DamageTracker m_UnderChanges = new();
    private readonly DamageRegion m_UnderDamage = new();
    private RenderTexture2D? m_Under;

    public FrameDrawer(string? fontPath, FontAtlas.Raster? preparedFont, FontAtlas.Raster? preparedDisplay, ILogger logger, Antialias antialias = HostOptions.DefaultAntialias)
    {
        m_Fonts = new FontManager(fontPath, logger, preparedFont);
        m_Display = new FontManager(preparedDisplay?.Path ?? FontLocator.DisplayFont(), logger, preparedDisplay, builtInFallback: false);
        m_Textures = new TextureCache(logger);
        m_Text = new TextRenderer(m_Gl, m_Fonts, m_Display);
        m_Canvas = new CanvasRenderer(m_Gl, m_Text, m_Textures, antialias == Antialias.Feather ? CanvasRenderer.FeatherPixels : 0);
        m_Overlay = new OverlayRenderer(m_Gl, m_Text);
        m_Ring = new FocusRingRenderer(m_Gl);
    }

    /// <summary>How frames reach the window; swapped buffers (every frame whole) unless set.</summary>
    public IFramePresenter Presenter { get; set; } = new SwapPresenter();

    /// <summary>Where the small chip that points to the F1 help shows over the canvas (canvas units), if it does.</summary>
    public Vector2? HelpChip { get; set; }

    /// <summary>A scene's fade-in blends its cover over the kept texture of what lies under it in the same pass as it
    /// copies that texture, where the driver is llvmpipe (whose 8-bit blend the pass works out exactly).</summary>
    public bool CoverInOnePass { set => m_Gl.CoverInOnePass = value; }

    /// <summary>Compares each partial frame with the whole one, when set.</summary>
    public PartialFrameCheck? Check { get; set; }

    /// <summary>Whole frames start from a copy of what stayed as it was, kept in a render texture, and draw only
    /// what lies over it: where the driver draws in software, every layer drawn again costs a pass of its pixels.</summary>
    public bool LayersForWholeFrames { get; set; }

    /// <summary>Milliseconds slept after each drawn frame, to see the world keep its pace when drawing is slow.</summary>
    public int DrawDelayMs { get; set; }

    public long FramesDrawn { get; private set; }
    public long FramesSkipped { get; private set; }

    /// <summary>Pixels put on the window by drawn frames, in all (a whole frame counts the whole window).</summary>
    public long PixelsShown { get; private set; }

    /// <summary>Pixels of the window over all drawn frames: with <see cref="PixelsShown"/>, the share shown.</summary>
    public long WindowPixels { get; private set; }

    /// <summary>A picture that stays the same is still drawn this often, in case the window lost it.</summary>
    public const double RefreshSeconds = 0.5;

    private int? m_Shown;
    private double m_ShownAt = double.NegativeInfinity;

    /// <summary>Shows the world with the host's overlays, unless the picture is the one on screen, drawn less than
    /// <see cref="RefreshSeconds"/> before <paramref name="now"/> (wall seconds): then only the window's events are read.</summary>
    /// <returns>Whether a picture was drawn.</returns>
    public bool PresentIfChanged(World world, DesktopWindow window, ReadOnlySpan<Vector2> fingers, bool help, double now) =>
        Present(world, window, fingers, help, redraw: now - m_ShownAt >= RefreshSeconds, now);

    /// <summary>Shows the world with the host's overlays.</summary>
    public void Present(World world, DesktopWindow window, ReadOnlySpan<Vector2> fingers, bool help) =>
        Present(world, window, fingers, help, redraw: true, m_ShownAt);

    private bool Present(World world, DesktopWindow window, ReadOnlySpan<Vector2> fingers, bool help, bool redraw, double now)
    {
        if (!OverlayRenderer.MarksFingersOn(world)) fingers = default;
        m_Collector.Collect(world);
        m_RingBox = FocusRingRenderer.Of(world);
        var signature = HashCode.Combine(FrameSignature.Of(m_Collector.Commands, window.Canvas, window.RenderWidth, window.RenderHeight,
            CanvasRenderer.BackgroundOf(world), fingers, help), HelpChip, m_RingBox);
        if (!redraw && signature == m_Shown)
        {
            Raylib.PollInputEvents();
            FramesSkipped++;
            return false;
        }
        Raylib.BeginDrawing();
        if (Presenter.KeepsBackBuffer) DrawChanged(world, window, fingers, help, showAll: redraw);
        else
        {
            var layer = Prepare(world, window);
            if (!LayersForWholeFrames || !DrawWholeOverStill(layer, window, fingers, help)) DrawWhole(layer, window, fingers, help);
            else if (Check is { } check) CheckAgainstWhole(check, layer, window, fingers.ToArray(), help);
            Presenter.Show(default, window.RenderWidth, window.RenderHeight);
            PixelsShown += (long)window.RenderWidth * window.RenderHeight;
        }
        WindowPixels += (long)window.RenderWidth * window.RenderHeight;
        m_Shown = signature;
        m_ShownAt = now;
        m_Canvas.Pictures.NextFrame();
        if (FramesDrawn + 1 == m_LetGoAt) LetGoOfClosedScreen();
        // Start-up's large frees are behind by now; from here the heap keeps what each frame frees for the next.
        if (++FramesDrawn == NativeHeap.StartupFrames) NativeHeap.KeepFreedMemory();
        if (FramesDrawn == 1) m_Gl.StartShortcuts();
        if (DrawDelayMs > 0) Thread.Sleep(DrawDelayMs);
        return true;
    }

    private long m_LetGoAt = -1;
    private long m_SceneFrame;

    /// <summary>A new screen replaced the last one: once it has been drawn, what only the last one drew is let go.</summary>
    public void SceneChanged()
    {
        m_SceneFrame = m_Canvas.Pictures.Frame + 1;
        m_LetGoAt = FramesDrawn + 1 + LetGoFrames;
    }

    /// <summary>Drawn frames of a new screen before what the old one drew is let go (the new one's pictures are in use by then).</summary>
    private const int LetGoFrames = 3;

    private void LetGoOfClosedScreen()
    {
        m_Canvas.Pictures.ForgetDrawnBefore(m_SceneFrame);
        NativeHeap.ReleaseFreed();
    }

    /// <summary>Reads the window's events without drawing (a minimised window shows nothing); the next
    /// <see cref="Present"/> draws whatever it shows, whole.</summary>
    public void Skip()
    {
        Raylib.PollInputEvents();
        m_Shown = null;
        m_Changes.Forget();
        FramesSkipped++;
    }

    /// <summary>The bars and the game, without overlays, into the back buffer (also what a capture shows).</summary>
    public void DrawWorld(World world, DesktopWindow window)
    {
        m_Collector.Collect(world);
        m_RingBox = null;
        DrawWhole(Prepare(world, window), window, fingers: default, help: false);
        // What the window shows is no longer in the back buffer.
        m_Changes.Forget();
        m_Shown = null;
    }

    /// <summary>Draws again what changed since the last frame (all of it after a change of size or font), with
    /// the overlays, and shows the changed parts, or the whole window when <paramref name="showAll"/>.</summary>
    private void DrawChanged(World world, DesktopWindow window, ReadOnlySpan<Vector2> fingers, bool help, bool showAll)
    {
        var layer = Prepare(world, window);
        var canvas = window.Canvas;
        var commands = m_Collector.Commands;
        var key = HashCode.Combine(canvas, window.RenderWidth, window.RenderHeight, layer.Background, layer.First, m_Fonts.Generation, m_Display.Generation);
        var cover = CanvasRenderer.TranslucentCover(commands, world.Screen);
        // Between fades, what lay under the last cover is not kept: a window's worth of pixels goes back.
        if (cover <= layer.First) ReleaseUnder();
        var covered = cover > layer.First && window.RenderWidth > 0 && window.RenderHeight > 0;
        var damage = covered ? m_CoverDamage : m_Damage;
        damage.Reset(window.RenderWidth, window.RenderHeight);
        if (covered && !SameColour(commands[cover].Color, layer.Background))
        {
            DrawUnderCover(layer, window, fingers, help, cover, key);
            showAll = true;
        }
        else
        {
            m_Changes.Begin();
            if (covered)
            {
                // A cover of the background's own colour leaves the bare background as it is, whatever its
                // alpha: as it fades, only the pixels of what lies under it change.
                m_Canvas.ListDrawn(commands, canvas, window.RenderHeight, layer.First, m_Changes, end: cover, under: FrameSignature.Of(commands[cover]));
                m_Canvas.ListDrawn(commands, canvas, window.RenderHeight, cover + 1, m_Changes);
            }
            else m_Canvas.ListDrawn(commands, canvas, window.RenderHeight, layer.First, m_Changes);
            foreach (var f in fingers) m_Changes.Add(f.GetHashCode(), OverlayRenderer.FingerReach(f, canvas), commands.Count);
            if (help) m_Changes.Add(1, OverlayRenderer.HelpReach(canvas), commands.Count);
            if (HelpChip is { } chipAt) m_Changes.Add(2 + chipAt.GetHashCode(), OverlayRenderer.ChipReach(chipAt, canvas), commands.Count);
            if (m_RingBox is { } ring) m_Changes.Add(3 + ring.GetHashCode(), FocusRingRenderer.Reach(ring, canvas), commands.Count);
            m_Changes.Finish(key, damage);
            if (covered) DrawPartsOverUnder(layer, window, damage, fingers, help, cover, key);
            else DrawParts(layer, window, damage, fingers, help, commands.Count);
        }
        if (Check is { } check && !damage.IsFull)
        {
            CheckAgainstWhole(check, layer, window, fingers.ToArray(), help);
            showAll = true;
        }
        var shown = showAll ? damage.WholeWindow : damage.Rects;
        foreach (var part in shown) PixelsShown += part.Area;
        if (!Presenter.Show(shown, window.RenderWidth, window.RenderHeight)) m_Changes.Forget();
    }

    /// <summary>The parts of <paramref name="damage"/> drawn as the whole frame would draw them there: bars (where a
    /// part reaches past the canvas), background, the commands before <paramref name="end"/>, then the overlays.</summary>
    private void DrawParts(Layer layer, DesktopWindow window, DamageRegion damage, ReadOnlySpan<Vector2> fingers, bool help, int end)
    {
        if (damage.IsFull)
        {
            DrawWhole(layer, window, fingers, help, end);
            return;
        }
        var canvas = window.Canvas;
        var inCanvas = new PixelRect(canvas.X, canvas.Y, canvas.Width, canvas.Height);
        foreach (var part in damage.Rects)
        {
            Scissor(part, window.RenderHeight);
            if (!layer.FillsWindow && part.Intersect(inCanvas) != part) m_Gl.FillRect(part, s_Bars);
            m_Canvas.Draw(m_Collector.Commands, canvas, window.RenderHeight, layer.Background, fill: true, layer.First, only: part, end: end);
            Scissor(part, window.RenderHeight);
            m_Overlay.Fingers(fingers, canvas);
            // The kept layer of what lies under a cover holds no overlay.
            if (end >= m_Collector.Commands.Count) m_Ring.Draw(m_RingBox, canvas);
            if (end >= m_Collector.Commands.Count && HelpChip is { } chip) m_Overlay.Chip(chip, canvas);
            if (help) m_Overlay.Help(canvas);
            m_Gl.Restore();
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>The parts of <paramref name="damage"/> of a frame with a see-through cover over the whole screen:
    /// there, the kept texture of what lies under the cover, then the cover, what lies over it and the overlays.</summary>
    private void DrawPartsOverUnder(Layer layer, DesktopWindow window, DamageRegion damage, ReadOnlySpan<Vector2> fingers, bool help, int cover, int key)
    {
        if (damage.IsEmpty) return;
        var under = UpdateUnder(layer, window, cover, key);
        var canvas = window.Canvas;
        // Inside the cover's soft band its colour is the same everywhere: there the texture and the cover are one
        // pass; the band itself, a few pixels along the canvas's edges, is the copy with the cover drawn over it.
        var inside = new PixelRect(canvas.X + CoverBand, canvas.Y + CoverBand, canvas.Width - 2 * CoverBand, canvas.Height - 2 * CoverBand);
        var color = m_Collector.Commands[cover].Color;
        foreach (var part in damage.Rects)
        {
            var core = part.Intersect(inside);
            if (!core.IsEmpty && CoverCovers(cover, canvas, window.RenderHeight))
            {
                Scissor(core, window.RenderHeight);
                if (m_Gl.CopyUnderCover(under.Texture, color))
                {
                    m_Canvas.Draw(m_Collector.Commands, canvas, window.RenderHeight, layer.Background, fill: false, first: cover + 1, only: core);
                    Overlays(core, window, fingers, help);
                    // The rest of the part: the strips of it that lie in the band.
                    OverUnderCover(layer, window, new PixelRect(part.X, part.Y, part.Width, core.Y - part.Y), under, cover, fingers, help);
                    OverUnderCover(layer, window, new PixelRect(part.X, core.Bottom, part.Width, part.Bottom - core.Bottom), under, cover, fingers, help);
                    OverUnderCover(layer, window, new PixelRect(part.X, core.Y, core.X - part.X, core.Height), under, cover, fingers, help);
                    OverUnderCover(layer, window, new PixelRect(core.Right, core.Y, part.Right - core.Right, core.Height), under, cover, fingers, help);
                    continue;
                }
            }
            OverUnderCover(layer, window, part, under, cover, fingers, help);
        }
    }

    /// <summary>Pixels along the canvas's edges where a cover over the whole screen may be partly transparent (its soft band).</summary>
    private const int CoverBand = 3;

    /// <summary>Whether the cover reaches past the band on every side, so that inside it every pixel is its plain colour.</summary>
    private bool CoverCovers(int cover, CanvasRect canvas, int renderHeight)
    {
        var cmd = m_Collector.Commands[cover];
        var (min, max) = RenderMath.PlacedBox(-cmd.Size / 2, cmd.Size / 2, RenderMath.Flatten(cmd.ToScreen) * canvas.EngineToRender);
        // Its soft band lies within a pixel of its edge.
        const int edge = CoverBand - 2;
        return renderHeight > 0 && min.X <= canvas.X + edge && min.Y <= canvas.Y + edge
            && max.X >= canvas.X + canvas.Width - edge && max.Y >= canvas.Y + canvas.Height - edge;
    }

    /// <summary>One part of a covered frame: the kept texture copied, then the cover, what lies over it and the overlays.</summary>
    private void OverUnderCover(Layer layer, DesktopWindow window, PixelRect part, RenderTexture2D under, int cover, ReadOnlySpan<Vector2> fingers, bool help)
    {
        if (part.IsEmpty) return;
        Scissor(part, window.RenderHeight);
        m_Gl.CopyWhole(under);
        m_Canvas.Draw(m_Collector.Commands, window.Canvas, window.RenderHeight, layer.Background, fill: false, first: cover, only: part);
        Overlays(part, window, fingers, help);
    }

    private void Overlays(PixelRect part, DesktopWindow window, ReadOnlySpan<Vector2> fingers, bool help)
    {
        var canvas = window.Canvas;
        Scissor(part, window.RenderHeight);
        m_Overlay.Fingers(fingers, canvas);
        m_Ring.Draw(m_RingBox, canvas);
        if (HelpChip is { } chip) m_Overlay.Chip(chip, canvas);
        if (help) m_Overlay.Help(canvas);
        m_Gl.Restore();
        Rlgl.DisableScissorTest();
    }

    private static bool SameColour(Engine.Color a, Engine.Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    /// <summary>A frame with a see-through cover over the whole screen: what lies under it is kept in a texture
    /// and drawn again only where it changed; the frame is that texture copied whole, the cover blended over it
    /// as a whole frame blends it, what lies over the cover, and the overlays. One pass of the window and one
    /// blended pass, in place of every layer of the screen while the cover fades.</summary>
    private void DrawUnderCover(Layer layer, DesktopWindow window, ReadOnlySpan<Vector2> fingers, bool help, int cover, int key)
    {
        var under = UpdateUnder(layer, window, cover, key);
        m_Gl.CopyWhole(under);
        m_Canvas.Draw(m_Collector.Commands, window.Canvas, window.RenderHeight, layer.Background, fill: false, first: cover);
        m_Overlay.Fingers(fingers, window.Canvas);
        m_Ring.Draw(m_RingBox, window.Canvas);
        if (HelpChip is { } chip) m_Overlay.Chip(chip, window.Canvas);
        if (help) m_Overlay.Help(window.Canvas);
        m_Gl.Restore();
        // The back buffer holds the cover too, which the tracker's list does not know: the next frame is whole.
        m_Changes.Forget();
    }

    /// <summary>Fewer still things than this are not worth keeping in a texture: copying the window costs about what
    /// drawing them again does (measured: the turning wheel, with 7 still things under it, and the settings screen,
    /// with 13, were dearer copied; a level, with 24, and the level list, with 217, far cheaper).</summary>
    private const int MinStill = 16;

    /// <summary>Frames a lower still part is kept for before it rises to what changed: the part that moves
    /// changes from frame to frame (two things moving in turn), and each change redraws the texture there.</summary>
    private const int StillFrames = 30;

    private int m_Still = int.MaxValue;
    private int m_StillAge;

    /// <summary>The commands, from the first, that stay as they were in recent frames; 0 when too few are still.</summary>
    private int StillPart(int firstChanged, int first, int count)
    {
        if (firstChanged < 0) return 0;
        if (firstChanged <= m_Still || ++m_StillAge > StillFrames)
        {
            m_Still = firstChanged;
            m_StillAge = 0;
        }
        var still = Math.Min(m_Still, count);
        return still - first >= MinStill ? still : 0;
    }

    /// <summary>A whole frame as the kept texture of what stayed (see <see cref="LayersForWholeFrames"/>) copied over the
    /// window, then what lies over it and the overlays. False, having drawn nothing, while too little is still.</summary>
    private bool DrawWholeOverStill(Layer layer, DesktopWindow window, ReadOnlySpan<Vector2> fingers, bool help)
    {
        if (window.RenderWidth <= 0 || window.RenderHeight <= 0) return false;
        var canvas = window.Canvas;
        var commands = m_Collector.Commands;
        var key = HashCode.Combine(canvas, window.RenderWidth, window.RenderHeight, layer.Background, layer.First, m_Fonts.Generation, m_Display.Generation);
        m_Changes.Begin();
        m_Canvas.ListDrawn(commands, canvas, window.RenderHeight, layer.First, m_Changes);
        m_Damage.Reset(window.RenderWidth, window.RenderHeight);
        m_Changes.Finish(key, m_Damage);
        var still = StillPart(m_Changes.FirstChanged, layer.First, commands.Count);
        if (still <= 0) return false;
        var under = UpdateUnder(layer, window, still, key);
        m_Gl.CopyWhole(under);
        m_Canvas.Draw(commands, canvas, window.RenderHeight, layer.Background, fill: false, first: still);
        m_Overlay.Fingers(fingers, canvas);
        m_Ring.Draw(m_RingBox, canvas);
        if (HelpChip is { } chip) m_Overlay.Chip(chip, canvas);
        if (help) m_Overlay.Help(canvas);
        m_Gl.Restore();
        return true;
    }

    /// <summary>Brings the kept texture up to the commands before <paramref name="end"/>, drawn as a whole frame
    /// draws them (bars and background included), redrawing only where they changed since it was last brought up;
    /// leaves pixel space set up for the window.</summary>
    private RenderTexture2D UpdateUnder(Layer layer, DesktopWindow window, int end, int key)
    {
        int width = window.RenderWidth, height = window.RenderHeight;
        if (m_Under is not { } under || under.Texture.Width != width || under.Texture.Height != height)
        {
            if (m_Under is { } old) Raylib.UnloadRenderTexture(old);
            under = LoadColorTarget(width, height);
            m_Under = under;
            m_UnderChanges.Forget();
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(under);
        CanvasRenderer.BeginPixelSpace(width, height, upsideDown: true);
        m_UnderChanges.Begin();
        m_Canvas.ListDrawn(m_Collector.Commands, window.Canvas, height, layer.First, m_UnderChanges, end: end);
        m_UnderDamage.Reset(width, height);
        m_UnderChanges.Finish(key, m_UnderDamage);
        DrawParts(layer, window, m_UnderDamage, fingers: default, help: false, end);
        Raylib.EndTextureMode();
        CanvasRenderer.BeginPixelSpace(width, height);
        return under;
    }

    private void ReleaseUnder()
    {
        if (m_Under is not { } under) return;
        Raylib.UnloadRenderTexture(under);
        m_Under = null;
    }

    // Apart from the frame's own method: the callback's captured state would be allocated on every frame.
    private void CheckAgainstWhole(PartialFrameCheck check, Layer layer, DesktopWindow window, Vector2[] fingers, bool help) =>
        check.Check(FramesDrawn, () => DrawWhole(layer, window, fingers, help));

    /// <summary>The bars, the collected commands (those before <paramref name="end"/>; -1: all) and the overlays, over the whole window.</summary>
    private void DrawWhole(Layer layer, DesktopWindow window, ReadOnlySpan<Vector2> fingers, bool help, int end = -1)
    {
        Raylib.ClearBackground(Opaque(layer.FillsWindow ? layer.Background : s_Bars));
        if (window.RenderWidth <= 0 || window.RenderHeight <= 0) return;
        m_Canvas.Draw(m_Collector.Commands, window.Canvas, window.RenderHeight, layer.Background, fill: !layer.FillsWindow, layer.First, end: end);
        m_Overlay.Fingers(fingers, window.Canvas);
        if (end < 0 || end >= m_Collector.Commands.Count) m_Ring.Draw(m_RingBox, window.Canvas);
        if ((end < 0 || end >= m_Collector.Commands.Count) && HelpChip is { } chip) m_Overlay.Chip(chip, window.Canvas);
        if (help) m_Overlay.Help(window.Canvas);
        m_Gl.Restore();
    }

    /// <summary>A colour target without the depth buffer raylib's render textures carry: nothing here tests depth.</summary>
    private static unsafe RenderTexture2D LoadColorTarget(int width, int height)
    {
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private static void Scissor(PixelRect part, int renderHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        CanvasRenderer.Scissor(part.X, renderHeight - part.Bottom, part.Width, part.Height);
    }

    private readonly record struct Layer(Engine.Color Background, bool FillsWindow, int First);

    /// <summary>Sets up pixel space and the fonts for the collected commands, and says how the background is painted.</summary>
    private Layer Prepare(World world, DesktopWindow window)
    {
        CanvasRenderer.BeginPixelSpace(window.RenderWidth, window.RenderHeight);
        var commands = m_Collector.Commands;
        var canvas = window.Canvas;
        var fillsWindow = canvas.X <= 0 && canvas.Y <= 0 && canvas.Width >= window.RenderWidth && canvas.Height >= window.RenderHeight;
        // Each layer over the whole window costs a full pass of the rasteriser, and a clear is the cheapest
        // pass there is: the canvas colour, or the colour of the last opaque rectangle covering the canvas, is
        // painted by a clear (of the whole window without bars, else of the canvas alone), and neither it nor
        // anything under it is drawn.
        var covered = CanvasRenderer.CoveredFrom(commands, world.Screen);
        var background = covered >= 0 ? commands[covered].Color : CanvasRenderer.BackgroundOf(world);
        if (window.RenderWidth > 0 && window.RenderHeight > 0)
        {
            var largest = m_Canvas.LargestTextPixels(commands, canvas, covered + 1);
            // A first picture without text (the first screen under its whole entry cover) is shown without waiting
            // for the fonts to reach the graphics side; the help chip's text is in the body font.
            var noText = FramesDrawn == 0 && largest <= 0;
            if (!noText || HelpChip is not null) m_Fonts.EnsurePixelSize(largest);
            if (!noText) m_Display.EnsurePixelSize(largest);
        }
        return new Layer(background, fillsWindow, covered + 1);
    }

    private static Raylib_cs.Color Opaque(Engine.Color c) => new(c.R, c.G, c.B, (byte)255);

    public void Dispose()
    {
        Check?.Report();
        ReleaseUnder();
        m_Textures.Dispose();
        m_Gl.Dispose();
        m_Fonts.Dispose();
        m_Display.Dispose();
    }
}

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
    private readonly DamageRegion m_Damage = new();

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

    /// <summary>Compares each partial frame with the whole one, when set.</summary>
    public PartialFrameCheck? Check { get; set; }

    /// <summary>Milliseconds slept after each drawn frame, to see the world keep its pace when drawing is slow.</summary>
    public int DrawDelayMs { get; set; }

    public long FramesDrawn { get; private set; }
    public long FramesSkipped { get; private set; }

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
            DrawWhole(Prepare(world, window), window, fingers, help);
            Presenter.Show(default, window.RenderWidth, window.RenderHeight);
        }
        m_Shown = signature;
        m_ShownAt = now;
        // Start-up's large frees are behind by now; from here the heap keeps what each frame frees for the next.
        if (++FramesDrawn == NativeHeap.StartupFrames) NativeHeap.KeepFreedMemory();
        if (FramesDrawn == 1) m_Gl.StartShortcuts();
        if (DrawDelayMs > 0) Thread.Sleep(DrawDelayMs);
        return true;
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
        m_Changes.Begin();
        m_Canvas.ListDrawn(commands, canvas, window.RenderHeight, layer.First, m_Changes);
        foreach (var f in fingers) m_Changes.Add(f.GetHashCode(), OverlayRenderer.FingerReach(f, canvas));
        if (help) m_Changes.Add(1, OverlayRenderer.HelpReach(canvas));
        if (HelpChip is { } chipAt) m_Changes.Add(2 + chipAt.GetHashCode(), OverlayRenderer.ChipReach(chipAt, canvas));
        if (m_RingBox is { } ring) m_Changes.Add(3 + ring.GetHashCode(), FocusRingRenderer.Reach(ring, canvas));
        var key = HashCode.Combine(canvas, window.RenderWidth, window.RenderHeight, layer.Background, layer.First, m_Fonts.Generation, m_Display.Generation);
        m_Damage.Reset(window.RenderWidth, window.RenderHeight);
        m_Changes.Finish(key, m_Damage);
        if (m_Damage.IsFull) DrawWhole(layer, window, fingers, help);
        else
        {
            var inCanvas = new PixelRect(canvas.X, canvas.Y, canvas.Width, canvas.Height);
            foreach (var part in m_Damage.Rects)
            {
                // Each part is drawn as the whole frame would draw it: bars (where it reaches past the canvas),
                // background, then everything over it.
                Scissor(part, window.RenderHeight);
                if (!layer.FillsWindow && part.Intersect(inCanvas) != part) m_Gl.FillRect(part, s_Bars);
                m_Canvas.Draw(commands, canvas, window.RenderHeight, layer.Background, fill: true, layer.First, only: part);
                Scissor(part, window.RenderHeight);
                m_Overlay.Fingers(fingers, canvas);
                m_Ring.Draw(m_RingBox, canvas);
                if (HelpChip is { } chip) m_Overlay.Chip(chip, canvas);
                if (help) m_Overlay.Help(canvas);
                m_Gl.Restore();
                Rlgl.DisableScissorTest();
            }
            if (Check is { } check)
            {
                CheckAgainstWhole(check, layer, window, fingers.ToArray(), help);
                showAll = true;
            }
        }
        if (!Presenter.Show(showAll ? m_Damage.WholeWindow : m_Damage.Rects, window.RenderWidth, window.RenderHeight)) m_Changes.Forget();
    }

    // Apart from the frame's own method: the callback's captured state would be allocated on every frame.
    private void CheckAgainstWhole(PartialFrameCheck check, Layer layer, DesktopWindow window, Vector2[] fingers, bool help) =>
        check.Check(FramesDrawn, () => DrawWhole(layer, window, fingers, help));

    /// <summary>The bars, the collected commands and the overlays, over the whole window.</summary>
    private void DrawWhole(Layer layer, DesktopWindow window, ReadOnlySpan<Vector2> fingers, bool help)
    {
        Raylib.ClearBackground(Opaque(layer.FillsWindow ? layer.Background : s_Bars));
        if (window.RenderWidth <= 0 || window.RenderHeight <= 0) return;
        m_Canvas.Draw(m_Collector.Commands, window.Canvas, window.RenderHeight, layer.Background, fill: !layer.FillsWindow, layer.First);
        m_Overlay.Fingers(fingers, window.Canvas);
        m_Ring.Draw(m_RingBox, window.Canvas);
        if (HelpChip is { } chip) m_Overlay.Chip(chip, window.Canvas);
        if (help) m_Overlay.Help(window.Canvas);
        m_Gl.Restore();
    }

    private static void Scissor(PixelRect part, int renderHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(part.X, renderHeight - part.Bottom, part.Width, part.Height);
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
        // pass there is: the canvas colour, or the colour of an opaque rectangle covering the canvas, is
        // painted by a clear (of the whole window without bars, else of the canvas alone) and not drawn again.
        var covered = CanvasRenderer.IsCovered(commands, world.Screen);
        var background = covered ? commands[0].Color : CanvasRenderer.BackgroundOf(world);
        if (window.RenderWidth > 0 && window.RenderHeight > 0)
        {
            var largest = m_Canvas.LargestTextPixels(commands, canvas);
            m_Fonts.EnsurePixelSize(largest);
            m_Display.EnsurePixelSize(largest);
        }
        return new Layer(background, fillsWindow, covered ? 1 : 0);
    }

    private static Raylib_cs.Color Opaque(Engine.Color c) => new(c.R, c.G, c.B, (byte)255);

    public void Dispose()
    {
        Check?.Report();
        m_Textures.Dispose();
        m_Gl.Dispose();
        m_Fonts.Dispose();
        m_Display.Dispose();
    }
}

using System.Numerics;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>Draws a whole window frame: the neutral bars, the letterboxed canvas, and the host's overlays.</summary>
public sealed class FrameDrawer : IDisposable
{
    private static readonly Raylib_cs.Color s_Bars = new(30, 30, 34, 255);

    private readonly RenderCollector m_Collector = new();
    private readonly FontManager m_Fonts;
    private readonly FontManager m_Display;
    private readonly TextureCache m_Textures;
    private readonly TextRenderer m_Text;
    private readonly CanvasRenderer m_Canvas;
    private readonly OverlayRenderer m_Overlay;

    public FrameDrawer(string? fontPath, FontAtlas.Raster? preparedFont, FontAtlas.Raster? preparedDisplay, ILogger logger, Antialias antialias = HostOptions.DefaultAntialias)
    {
        m_Fonts = new FontManager(fontPath, logger, preparedFont);
        m_Display = new FontManager(preparedDisplay?.Path ?? FontLocator.DisplayFont(), logger, preparedDisplay, builtInFallback: false);
        m_Textures = new TextureCache(logger);
        m_Text = new TextRenderer(m_Fonts, m_Display);
        m_Canvas = new CanvasRenderer(m_Text, m_Textures, antialias == Antialias.Feather ? CanvasRenderer.FeatherPixels : 0);
        m_Overlay = new OverlayRenderer(m_Text);
    }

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
        m_Collector.Collect(world);
        var signature = FrameSignature.Of(m_Collector.Commands, window.Canvas, window.RenderWidth, window.RenderHeight,
            CanvasRenderer.BackgroundOf(world), fingers, help);
        if (!redraw && signature == m_Shown)
        {
            Raylib.PollInputEvents();
            FramesSkipped++;
            return false;
        }
        Raylib.BeginDrawing();
        DrawCollected(world, window);
        m_Overlay.Fingers(fingers, window.Canvas);
        if (help) m_Overlay.Help(window.Canvas);
        Raylib.EndDrawing();
        m_Shown = signature;
        m_ShownAt = now;
        FramesDrawn++;
        if (DrawDelayMs > 0) Thread.Sleep(DrawDelayMs);
        return true;
    }

    /// <summary>Reads the window's events without drawing (a minimised window shows nothing); the next
    /// <see cref="Present"/> draws whatever it shows.</summary>
    public void Skip()
    {
        Raylib.PollInputEvents();
        m_Shown = null;
        FramesSkipped++;
    }

    /// <summary>The bars and the game, without overlays, into the back buffer (also what a capture shows).</summary>
    public void DrawWorld(World world, DesktopWindow window)
    {
        m_Collector.Collect(world);
        DrawCollected(world, window);
    }

    private void DrawCollected(World world, DesktopWindow window)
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
        Raylib.ClearBackground(fillsWindow ? new Raylib_cs.Color(background.R, background.G, background.B, (byte)255) : s_Bars);
        if (window.RenderWidth <= 0 || window.RenderHeight <= 0) return;
        var largest = m_Canvas.LargestTextPixels(commands, canvas);
        m_Fonts.EnsurePixelSize(largest);
        m_Display.EnsurePixelSize(largest);
        m_Canvas.Draw(commands, canvas, window.RenderHeight, background, fill: !fillsWindow, first: covered ? 1 : 0);
    }

    public void Dispose()
    {
        m_Textures.Dispose();
        m_Fonts.Dispose();
        m_Display.Dispose();
    }
}

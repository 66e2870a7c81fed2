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

    public FrameDrawer(string? fontPath, FontAtlas.Raster? preparedFont, ILogger logger)
    {
        m_Fonts = new FontManager(fontPath, logger, preparedFont);
        m_Display = new FontManager(FontLocator.DisplayFont(), logger, builtInFallback: false);
        m_Textures = new TextureCache(logger);
        m_Text = new TextRenderer(m_Fonts, m_Display);
        m_Canvas = new CanvasRenderer(m_Text, m_Textures);
        m_Overlay = new OverlayRenderer(m_Text);
    }

    public void Present(World world, DesktopWindow window, ReadOnlySpan<Vector2> fingers, bool help)
    {
        Raylib.BeginDrawing();
        DrawWorld(world, window);
        m_Overlay.Fingers(fingers, window.Canvas);
        if (help) m_Overlay.Help(window.Canvas);
        Raylib.EndDrawing();
    }

    /// <summary>The bars and the game, without overlays, into the back buffer (also what a capture shows).</summary>
    public void DrawWorld(World world, DesktopWindow window)
    {
        CanvasRenderer.BeginPixelSpace(window.RenderWidth, window.RenderHeight);
        Raylib.ClearBackground(s_Bars);
        if (window.RenderWidth <= 0 || window.RenderHeight <= 0) return;
        m_Collector.Collect(world);
        var commands = m_Collector.Commands;
        var largest = m_Canvas.LargestTextPixels(commands, window.Canvas);
        m_Fonts.EnsurePixelSize(largest);
        m_Display.EnsurePixelSize(largest);
        m_Canvas.Draw(world, commands, window.Canvas, window.RenderHeight);
    }

    public void Dispose()
    {
        m_Textures.Dispose();
        m_Fonts.Dispose();
        m_Display.Dispose();
    }
}

using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Rendering;

/// <summary>Keeps the text font loaded at a pixel size that stays crisp: loaded at the size the first frame needs,
/// reloaded larger when the window (and so the text) grows. The body font falls back to the built-in one; the
/// display font has no atlas at all when it cannot load, and its text is drawn in the body font instead.</summary>
public sealed class FontManager : IDisposable
{
    public const int MinPixelSize = 32;
    public const int MaxPixelSize = 160;

    private readonly string? m_Path;
    private readonly ILogger m_Logger;
    private FontAtlas? m_Atlas;
    private FontAtlas.Raster? m_Prepared;
    private readonly bool m_BuiltInFallback;
    private bool m_LoadFailed;

    /// <param name="prepared">The font already rasterized in the background at a predicted size, if any.</param>
    /// <param name="builtInFallback">False for the display font: without its file there is no atlas.</param>
    public FontManager(string? path, ILogger logger, FontAtlas.Raster? prepared = null, bool builtInFallback = true)
    {
        m_Path = path;
        m_Logger = logger;
        m_Prepared = prepared;
        m_BuiltInFallback = builtInFallback;
    }

    /// <summary>Counts the atlases adopted: text drawn before a change looks different after it.</summary>
    public int Generation { get; private set; }

    /// <summary>False before the first load, and for a display font that could not be loaded.</summary>
    public bool HasAtlas => m_Atlas is not null;

    /// <summary>The pixel size to rasterize at before the first frame: the largest text the game shows
    /// (about 96 canvas units) at the canvas's scale.</summary>
    public static int PredictPixelSize(float canvasScale) => SizeFor(96 * canvasScale);

    private static int SizeFor(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels / 16f) * 16, MinPixelSize, MaxPixelSize);

    public FontAtlas Atlas => m_Atlas ?? throw new InvalidOperationException("No font yet; call EnsurePixelSize first.");

    /// <summary>Makes sure the font can draw text of <paramref name="pixels"/> without enlarging its glyphs much.</summary>
    public void EnsurePixelSize(float pixels)
    {
        if (m_Atlas is null && m_Prepared is { } prepared)
        {
            m_Prepared = null;
            Adopt(FontAtlas.Upload(prepared));
        }
        if (m_Atlas is not null && (m_Atlas.IsBuiltIn || m_Atlas.BaseSize >= MaxPixelSize || pixels <= m_Atlas.BaseSize * 1.15f)) return;
        var size = SizeFor(pixels);
        if (m_Atlas is not null && size <= m_Atlas.BaseSize) return;
        FontAtlas? next = null;
        if (m_Path is not null && !m_LoadFailed)
        {
            next = FontAtlas.Load(m_Path, size);
            if (next is null)
            {
                m_LoadFailed = true;
                m_Logger.LogWarning(m_BuiltInFallback ? "The font {Path} could not be loaded; using the built-in font"
                    : "The display font {Path} could not be loaded; titles use the text font", m_Path);
            }
        }
        if (next is null && (m_Atlas is not null || !m_BuiltInFallback)) return;
        Adopt(next ?? FontAtlas.BuiltIn());
    }

    private void Adopt(FontAtlas? next)
    {
        if (next is null) return;
        m_Atlas?.Dispose();
        m_Atlas = next;
        Generation++;
        m_Logger.LogDebug("Text font {Path} at {Size} px", next.FilePath ?? "(built-in)", next.BaseSize);
    }

    public void Dispose()
    {
        m_Prepared?.Discard();
        m_Prepared = null;
        m_Atlas?.Dispose();
        m_Atlas = null;
    }
}

using System.Numerics;
using Raylib_cs;

namespace Knotwit.Desktop.Rendering;

/// <summary>A font loaded into a texture at one pixel size, with its glyph boxes copied out for layout and drawing.</summary>
public sealed unsafe class FontAtlas : IGlyphMetrics, IDisposable
{
    /// <summary>Every character the game writes: Latin-1 and the typographic marks of its texts.</summary>
    public static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<int, int> m_Index;
    private readonly Glyph[] m_Glyphs;
    private readonly int m_Fallback;
    private readonly bool m_Owned;

    public readonly record struct Glyph(float Advance, float OffsetX, float OffsetY, Rectangle Source);

    private FontAtlas(Font font, bool owned, string? path)
    {
        Font = font;
        m_Owned = owned;
        FilePath = path;
        BaseSize = font.BaseSize;
        Padding = font.GlyphPadding;
        m_Glyphs = new Glyph[font.GlyphCount];
        m_Index = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            m_Glyphs[i] = new Glyph(g.AdvanceX != 0 ? g.AdvanceX : r.Width, g.OffsetX, g.OffsetY, r);
            m_Index.TryAdd(g.Value, i);
        }
        m_Fallback = m_Index.TryGetValue('?', out var q) ? q : 0;
        TextureSize = new Vector2(font.Texture.Width, font.Texture.Height);
    }

    public Font Font { get; }
    public int BaseSize { get; }
    public int Padding { get; }
    public Vector2 TextureSize { get; }
    public string? FilePath { get; }
    public bool IsBuiltIn => !m_Owned;

    /// <summary>Glyphs drawn into an atlas image, not yet a texture: the slow part of loading a font,
    /// which needs no graphics context and so can run on any thread.</summary>
    public sealed class Raster
    {
        internal Raster(string path, int size, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
        {
            Path = path;
            Size = size;
            Glyphs = glyphs;
            Recs = recs;
            Atlas = atlas;
        }

        public string Path { get; }
        public int Size { get; }
        internal GlyphInfo* Glyphs;
        internal Rectangle* Recs;
        internal Image Atlas;

        /// <summary>Frees a raster that will not be used.</summary>
        public void Discard()
        {
            if (Glyphs is null) return;
            Raylib.UnloadFontData(Glyphs, Codepoints.Length);
            Raylib.MemFree(Recs);
            Raylib.UnloadImage(Atlas);
            Glyphs = null;
        }
    }

    /// <summary>Rasterizes a TrueType font at <paramref name="pixelSize"/>; null when it cannot be read.</summary>
    public static Raster? Rasterize(string path, int pixelSize)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        fixed (byte* data = bytes)
        fixed (int* cps = Codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, pixelSize, cps, Codepoints.Length, FontType.Default);
            if (glyphs is null) return null;
            var atlas = PackAtlas(glyphs, Codepoints.Length, out var recs);
            if (atlas.Data is null) atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, pixelSize, GlyphPaddingPixels, 0);
            if (atlas.Data is null || recs is null)
            {
                Raylib.UnloadFontData(glyphs, Codepoints.Length);
                return null;
            }
            // Each glyph's own bitmap is in the atlas now; only its metrics are read from here on.
            for (var i = 0; i < Codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            // Smaller copies for text drawn below the atlas size; made here because some drivers make them slowly.
            Raylib.ImageMipmaps(&atlas);
            return new Raster(path, pixelSize, glyphs, recs, atlas);
        }
    }

    /// <summary>Turns a raster into a drawable font (on the thread that owns the window).</summary>
    public static FontAtlas? Upload(Raster raster)
    {
        if (raster.Glyphs is null) return null;
        var font = new Font
        {
            BaseSize = raster.Size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPaddingPixels,
            Glyphs = raster.Glyphs,
            Recs = raster.Recs,
            Texture = Raylib.LoadTextureFromImage(raster.Atlas),
        };
        Raylib.UnloadImage(raster.Atlas);
        // The font owns the glyphs and boxes from here on.
        raster.Glyphs = null;
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
            return null;
        }
        if (font.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, owned: true, raster.Path);
    }

    /// <summary>The glyphs in one grey-and-alpha image (grey all white, so filtering brings in no dark edge),
    /// with each glyph's box; both allocated by raylib, which frees them with the font.</summary>
    private static Image PackAtlas(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        recs = null;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (image.Format != PixelFormat.UncompressedGrayscale && image.Data is not null) return default;
            sizes[i] = image.Data is null ? (0, 0) : (image.Width, image.Height);
        }
        var at = new (int X, int Y)[count];
        var (width, height) = AtlasPacking.Pack(sizes, GlyphPaddingPixels, at);
        var data = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        if (data is null) return default;
        for (var i = 0; i < width * height; i++) data[2 * i] = 255;
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        if (recs is null)
        {
            Raylib.MemFree(data);
            return default;
        }
        for (var i = 0; i < count; i++)
        {
            var (w, h) = sizes[i];
            var source = (byte*)glyphs[i].Image.Data;
            for (var y = 0; y < h; y++)
            {
                var row = data + (((at[i].Y + y) * width) + at[i].X) * 2;
                for (var x = 0; x < w; x++) row[2 * x + 1] = source[y * w + x];
            }
            recs[i] = new Rectangle(at[i].X, at[i].Y, w, h);
        }
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>Loads a TrueType font at <paramref name="pixelSize"/>; null when raylib cannot read it.</summary>
    public static FontAtlas? Load(string path, int pixelSize) => Rasterize(path, pixelSize) is { } r ? Upload(r) : null;

    /// <summary>Space around each glyph in the atlas, as raylib's own loader leaves.</summary>
    private const int GlyphPaddingPixels = 4;

    /// <summary>Raylib's own small bitmap font, for systems without a usable TrueType file.</summary>
    public static FontAtlas BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return new FontAtlas(font, owned: false, null);
    }

    public float Advance(int codepoint) => Get(codepoint).Advance / BaseSize;

    public ref readonly Glyph Get(int codepoint) =>
        ref m_Glyphs[m_Index.TryGetValue(codepoint, out var i) ? i : m_Fallback];

    public void Dispose()
    {
        if (m_Owned) Raylib.UnloadFont(Font);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        // ‘ ’ “ ” – — … • € ™ and the replacement mark.
        list.AddRange([0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026, 0x2022, 0x20AC, 0x2122, 0xFFFD]);
        return list.ToArray();
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Knotwit.Engine;

namespace Knotwit.Desktop.Rendering;

/// <summary>
/// Draws text inside a rectangle: lines laid out once and kept until the text, size, width or font change;
/// the block centred vertically, each line aligned left, centred or right. Glyphs are quads placed through the
/// element's full placement, so rotated, mirrored and pulsing labels draw as they are placed.
/// Sizes are in the element's local units; under a canvas those are canvas units. Display text (titles, buttons)
/// is drawn in the rounded display font where it is loaded; bold is a second pass of the text font.
/// </summary>
public sealed class TextRenderer(GlEmit gl, FontManager fonts, FontManager? displayFonts = null)
{
    private readonly FontManager? m_Display = displayFonts;
    public const float LineSpacing = 1.2f;

    private readonly ConditionalWeakTable<object, CachedLayout> m_Layouts = new();

    private sealed class CachedLayout
    {
        public string? Text;
        public float Size;
        public float Width;
        public bool Wrap;
        public FontAtlas? Atlas;
        public readonly List<TextLine> Lines = new(4);
    }

    /// <summary>The largest text, in render pixels, asked for since the last reset (for choosing the font size).</summary>
    public float LargestPixelSize { get; private set; }

    public void ResetLargest() => LargestPixelSize = 0;

    /// <summary>The pixel size this text would be drawn at, without drawing it.</summary>
    public void Note(float fontSize, in Matrix3x2 toRender) =>
        LargestPixelSize = MathF.Max(LargestPixelSize, fontSize * RenderMath.Scale(toRender));

    /// <summary>How many lines the text takes in a rectangle of <paramref name="width"/>.</summary>
    public int LineCount(object owner, string text, float fontSize, float width, bool wrap) =>
        LayoutFor(owner, text, fontSize, width, wrap, fonts.Atlas).Lines.Count;

    /// <summary>The local box the text's glyphs may cover, as <see cref="Draw"/> lays them out in a rectangle of
    /// <paramref name="rectSize"/>: text may run past the rectangle's sides, or above and below it.</summary>
    public (Vector2 Min, Vector2 Max) Extent(object owner, string text, float fontSize, Vector2 rectSize, TextAlign align, bool wrap, bool display)
    {
        var half = rectSize / 2;
        if (text.Length == 0 || fontSize <= 0) return (-half, half);
        var atlas = InDisplay(display) ? m_Display!.Atlas : fonts.Atlas;
        var lines = LayoutFor(owner, text, fontSize, rectSize.X, wrap, atlas).Lines;
        var widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, line.Width);
        var (left, right) = align switch
        {
            TextAlign.Left => (-half.X, -half.X + widest),
            TextAlign.Right => (half.X - widest, half.X),
            _ => (-widest / 2, widest / 2),
        };
        var blockHalf = fontSize * (1 + (lines.Count - 1) * LineSpacing) / 2;
        // Glyphs hang a little past their advance and line (bold, accents, descenders, the atlas's padding).
        var slack = fontSize * 0.6f;
        return (new Vector2(MathF.Min(left, -half.X) - slack, -MathF.Max(blockHalf, half.Y) - slack),
            new Vector2(MathF.Max(right, half.X) + slack, MathF.Max(blockHalf, half.Y) + slack));
    }

    public void Draw(object owner, string text, float fontSize, Vector2 rectSize, TextAlign align, bool wrap, bool bold, bool display, Color color, in Matrix3x2 toRender)
    {
        if (text.Length == 0 || fontSize <= 0 || color.A == 0) return;
        var pixelScale = RenderMath.Scale(toRender);
        LargestPixelSize = MathF.Max(LargestPixelSize, fontSize * pixelScale);
        if (pixelScale <= 0) return;
        var inDisplay = InDisplay(display);
        var atlas = inDisplay ? m_Display!.Atlas : fonts.Atlas;
        var layout = LayoutFor(owner, text, fontSize, rectSize.X, wrap, atlas);
        // The display font is bold itself.
        if (inDisplay) bold = false;
        var lines = layout.Lines;
        var scale = fontSize / atlas.BaseSize;
        var pad = atlas.Padding;
        var blockHeight = fontSize * (1 + (lines.Count - 1) * LineSpacing);
        var top = blockHeight / 2;
        // Bold is a second pass a pixel or so to the right.
        var boldShift = bold ? MathF.Max(1f, fontSize * pixelScale / 36f) / pixelScale : 0;
        var texel = new Vector2(1 / atlas.TextureSize.X, 1 / atlas.TextureSize.Y);

        gl.BeginQuads(atlas.Font.Texture, color);
        for (var pass = 0; pass < (bold ? 2 : 1); pass++)
        {
            var shift = pass * boldShift;
            for (var l = 0; l < lines.Count; l++)
            {
                var line = lines[l];
                var x = align switch
                {
                    TextAlign.Left => -rectSize.X / 2,
                    TextAlign.Right => rectSize.X / 2 - line.Width,
                    _ => -line.Width / 2,
                } + shift;
                var lineTop = top - l * fontSize * LineSpacing;
                var end = line.Start + line.Length;
                for (var i = line.Start; i < end;)
                {
                    var (cp, units) = TextLayout.Decode(text, i);
                    i += units;
                    ref readonly var g = ref atlas.Get(cp);
                    if (cp != ' ' && g.Source.Width > 0)
                    {
                        var src = g.Source;
                        var topLeft = new Vector2(x + (g.OffsetX - pad) * scale, lineTop - (g.OffsetY - pad) * scale);
                        var size = new Vector2(src.Width + 2 * pad, src.Height + 2 * pad) * scale;
                        var uv0 = new Vector2(src.X - pad, src.Y - pad) * texel;
                        var uv1 = new Vector2(src.X + src.Width + pad, src.Y + src.Height + pad) * texel;
                        GlEmit.Quad(topLeft, size, uv0, uv1, toRender);
                    }
                    x += g.Advance * scale;
                }
            }
        }
        GlEmit.EndQuads();
    }

    /// <summary>Display text is drawn in the display font where it loaded, else in the body font.</summary>
    private bool InDisplay(bool display) => display && m_Display is { HasAtlas: true };

    private CachedLayout LayoutFor(object owner, string text, float size, float width, bool wrap, FontAtlas atlas)
    {
        if (!m_Layouts.TryGetValue(owner, out var c))
        {
            c = new CachedLayout();
            m_Layouts.Add(owner, c);
        }
        // A reloaded font is a new atlas, whose advances differ: measured again.
        if (!string.Equals(c.Text, text, StringComparison.Ordinal) || c.Size != size || c.Width != width || c.Wrap != wrap || !ReferenceEquals(c.Atlas, atlas))
        {
            TextLayout.Layout(text, size, width, wrap, atlas, c.Lines);
            c.Text = text;
            c.Size = size;
            c.Width = width;
            c.Wrap = wrap;
            c.Atlas = atlas;
        }
        return c;
    }
}

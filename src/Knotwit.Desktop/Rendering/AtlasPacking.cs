namespace Knotwit.Desktop.Rendering;

/// <summary>
/// Places glyph bitmaps in rows into an atlas about as wide as it is tall, of any size (GL 3.3 takes sizes
/// that are not powers of two). Raylib's own packer rounds the atlas up to a power of two and so leaves a
/// third or more of it empty, which a texture keeps resident, mipmaps and all.
/// </summary>
public static class AtlasPacking
{
    /// <summary>Writes each glyph's top-left corner into <paramref name="at"/>; every glyph keeps
    /// <paramref name="padding"/> pixels clear on each side.</summary>
    /// <returns>The atlas's size.</returns>
    public static (int Width, int Height) Pack(ReadOnlySpan<(int Width, int Height)> glyphs, int padding, Span<(int X, int Y)> at)
    {
        if (at.Length < glyphs.Length) throw new ArgumentException("one place per glyph", nameof(at));
        long area = 0;
        var widest = 0;
        foreach (var (w, h) in glyphs)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        // Rows leave some of their height and end unused; a little over the glyphs' area keeps it square.
        var side = (int)Math.Ceiling(Math.Sqrt(area * 1.15));
        var width = Math.Max(Math.Max(widest, side), 1);
        int x = 0, y = 0, rowHeight = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (w, h) = (glyphs[i].Width + 2 * padding, glyphs[i].Height + 2 * padding);
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            at[i] = (x + padding, y + padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return (width, Math.Max(y + rowHeight, 1));
    }
}

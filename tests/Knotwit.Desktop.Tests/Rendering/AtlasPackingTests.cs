using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Tests.Rendering;

/// <summary>
/// Glyph bitmaps packed into the font atlas: none may overlap another or its padding (filtering would bleed
/// one glyph into the next), all must lie inside, and the atlas should not be much larger than the glyphs.
/// </summary>
public sealed class AtlasPackingTests
{
    private const int Padding = 4;

    public static TheoryData<string, (int, int)[]> Sets => new()
    {
        { "a font's worth, varied", Enumerable.Range(0, 206).Select(i => (20 + i * 37 % 45, 50 + i * 13 % 46)).ToArray() },
        { "all alike", Enumerable.Repeat((30, 40), 100).ToArray() },
        { "one far wider than the rest", [.. Enumerable.Repeat((10, 10), 50), (900, 20), (10, 10)] },
        { "spaces without a bitmap", [(0, 0), (12, 30), (0, 0), (14, 28)] },
        { "a single glyph", [(64, 96)] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Glyphs_are_apart_by_their_padding_inside_a_snug_atlas(string set, (int, int)[] glyphs)
    {
        var at = new (int X, int Y)[glyphs.Length];
        var (width, height) = AtlasPacking.Pack(glyphs, Padding, at);
        long area = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (w, h) = glyphs[i];
            area += (long)(w + 2 * Padding) * (h + 2 * Padding);
            Assert.True(at[i].X >= Padding && at[i].Y >= Padding && at[i].X + w + Padding <= width && at[i].Y + h + Padding <= height,
                $"{set}: glyph {i} at {at[i]} ({w}×{h}) is not inside {width}×{height} with its padding");
            for (var j = 0; j < i; j++)
            {
                var (ow, oh) = glyphs[j];
                var apart = at[i].X + w + Padding <= at[j].X - Padding || at[j].X + ow + Padding <= at[i].X - Padding
                    || at[i].Y + h + Padding <= at[j].Y - Padding || at[j].Y + oh + Padding <= at[i].Y - Padding;
                Assert.True(apart, $"{set}: glyphs {j} and {i} are closer than twice the padding");
            }
        }
        // Rows waste the ends and the space under short glyphs; past twice the glyphs' area is waste.
        Assert.True((long)width * height <= Math.Max(2 * area, 1), $"{set}: {width}×{height} for {area} px of glyphs");
    }
}

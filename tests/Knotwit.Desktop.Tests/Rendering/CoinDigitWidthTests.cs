using Knotwit.Desktop.Rendering;
using Knotwit.Scenes;

namespace Knotwit.Desktop.Tests.Rendering;

public class CoinDigitWidthTests
{
    /// <summary>The coin counter is laid out for a digit width; the font it is really drawn with (the system's
    /// sans, made bold by a second pass a pixel over) must not be wider.</summary>
    [Fact]
    public unsafe void The_coin_counter_allows_for_the_widest_digit_of_the_text_font()
    {
        if (FontLocator.Find(null) is not { } path) return;
        const int size = 64;
        var raster = FontAtlas.Rasterize(path, size);
        Assert.NotNull(raster);
        try
        {
            var widest = 0f;
            for (var d = '0'; d <= '9'; d++)
            {
                var i = Array.IndexOf(FontAtlas.Codepoints, d);
                widest = MathF.Max(widest, raster!.Glyphs[i].AdvanceX / (float)size);
            }
            var boldShift = 1f / 36;
            Assert.True(widest + boldShift / 4 <= CoinCounter.DigitEm, $"{Path.GetFileName(path)}: digits are {widest:F3} em wide, the counter allows {CoinCounter.DigitEm}");
        }
        finally
        {
            raster!.Discard();
        }
    }
}

/*
 * Checks how TextLayout breaks text into lines and measures them, using made-up glyph widths so
 * that the expected breaks can be worked out by hand. Lines runs the layout and turns the
 * resulting ranges back into strings.
 */
using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>Every character half an em wide; "i" narrower, to see that widths are summed, not counted.</summary>
    private sealed class HalfEm : IGlyphMetrics
    {
        /// <summary>
        /// At the default size of 10 a character is 5 wide and "i" 2.5, so "the quick" takes 42.5.
        /// </summary>
        public float Advance(int codepoint) => codepoint == 'i' ? 0.25f : 0.5f;
    }

    private static List<string> Lines(string text, float width, bool wrap = true, float size = 10)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, size, width, wrap, new HalfEm(), lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToList();
    }

    /// <summary>
    /// "extra" is exactly 25 wide, so a line may fill its width completely. Spaces at a break
    /// belong to neither line, and empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 50, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 1000, new[] { "the quick brown fox" })]
    [InlineData("one\ntwo three", 1000, new[] { "one", "two three" })]
    [InlineData("a\r\nb", 1000, new[] { "a", "b" })]
    [InlineData("extraordinarily", 25, new[] { "extra", "ordin", "arily" })]
    [InlineData("go   far   away", 30, new[] { "go", "far", "away" })]
    [InlineData("", 50, new[] { "" })]
    [InlineData("line\n\nafter a gap", 1000, new[] { "line", "", "after a gap" })]
    public void Text_breaks_at_newlines_and_between_words_to_fit(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        Assert.Equal(["the quick brown fox", "x"], Lines("the quick brown fox\nx", 10, wrap: false));
    }

    [Fact]
    public void Widths_leave_out_trailing_spaces()
    {
        var lines = new List<TextLine>();
        TextLayout.Layout("hi   ", 10, 1000, true, new HalfEm(), lines);
        // 5 for "h" and 2.5 for "i"; the three spaces would have added 15.
        Assert.Equal(7.5f, Assert.Single(lines).Width);
    }

    [Fact]
    public void Characters_outside_the_basic_plane_count_once()
    {
        Assert.Equal((0x1F600, 2), TextLayout.Decode("😀", 0));
        // A high surrogate with no partner decodes to the replacement character.
        Assert.Equal(0xFFFD, TextLayout.Decode("\uD800x", 0).Codepoint);
    }
}

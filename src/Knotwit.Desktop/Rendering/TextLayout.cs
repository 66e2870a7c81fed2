using System.Text;

namespace Knotwit.Desktop.Rendering;

/// <summary>The advance of each character, in ems (multiply by the font size).</summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint);
}

/// <summary>One laid-out line: a range of the text (trailing spaces excluded) and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>Breaks text into lines: at each newline, and (when wrapping) between words so each line fits the width.
/// A word wider than the whole width is broken between characters.</summary>
public static class TextLayout
{
    public static void Layout(string text, float fontSize, float maxWidth, bool wrap, IGlyphMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        var lineStart = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var end = i > lineStart && text[i - 1] == '\r' ? i - 1 : i;
            if (wrap && maxWidth > 0) Wrap(text, lineStart, end, fontSize, maxWidth, metrics, lines);
            else lines.Add(Measure(text, lineStart, end, fontSize, metrics));
            lineStart = i + 1;
        }
    }

    private static void Wrap(string text, int start, int end, float size, float maxWidth, IGlyphMetrics metrics, List<TextLine> lines)
    {
        var lineStart = start;
        var width = 0f;
        var lastBreak = -1; // index of the first space of the last run of spaces on this line
        var i = start;
        while (i < end)
        {
            var (cp, units) = Decode(text, i);
            var advance = metrics.Advance(cp) * size;
            if (cp == ' ')
            {
                if (i > lineStart && text[i - 1] != ' ') lastBreak = i;
                width += advance;
                i += units;
                continue;
            }
            if (width + advance > maxWidth && i > lineStart)
            {
                if (lastBreak > lineStart)
                {
                    lines.Add(Measure(text, lineStart, lastBreak, size, metrics));
                    i = lastBreak;
                    while (i < end && text[i] == ' ') i++;
                }
                else
                {
                    lines.Add(Measure(text, lineStart, i, size, metrics));
                }
                lineStart = i;
                width = 0;
                lastBreak = -1;
                continue;
            }
            width += advance;
            i += units;
        }
        lines.Add(Measure(text, lineStart, end, size, metrics));
    }

    /// <summary>The line from start to end with trailing spaces left out of its range and width.</summary>
    private static TextLine Measure(string text, int start, int end, float size, IGlyphMetrics metrics)
    {
        while (end > start && text[end - 1] == ' ') end--;
        var width = 0f;
        for (var i = start; i < end;)
        {
            var (cp, units) = Decode(text, i);
            width += metrics.Advance(cp) * size;
            i += units;
        }
        return new TextLine(start, end - start, width);
    }

    /// <summary>The code point at <paramref name="i"/> and how many UTF-16 units it takes; a lone surrogate reads as U+FFFD.</summary>
    public static (int Codepoint, int Units) Decode(string text, int i)
    {
        Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
        return (rune.Value, Math.Max(1, used));
    }
}

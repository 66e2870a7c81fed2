/*
 * Walks the big-endian tables of a font file by offset: the table directory leads to the cmap, the
 * cmap to its subtables, and each subtable adds its characters to one shared set. The result is
 * therefore the union of the Unicode subtables in format 4 or 12, and other formats are passed
 * over. Characters that lead to glyph 0, the missing glyph, are left out.
 */
using System.Buffers.Binary;

namespace Knotwit.Desktop.Tests.Rendering;

/// <summary>Reads which characters a TrueType file maps to a glyph (its Unicode cmap, format 4 or 12).</summary>
internal static class CharacterMap
{
    public static HashSet<int> Read(byte[] font)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // Table records follow a 12-byte header and take 16 bytes each: the tag first, the
            // offset from the start of the file at byte 8.
            var entry = font.AsSpan(12 + 16 * i);
            if (System.Text.Encoding.ASCII.GetString(entry[..4]) != "cmap") continue;
            return ReadCmap(font, (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]));
        }
        throw new InvalidDataException("No cmap table.");
    }

    private static HashSet<int> ReadCmap(byte[] font, int cmap)
    {
        var mapped = new HashSet<int>();
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var platform = U16(font, cmap + 4 + 8 * i);
            var encoding = U16(font, cmap + 6 + 8 * i);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 all of Unicode.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 8 + 8 * i));
            switch (U16(font, sub))
            {
                case 4: ReadFormat4(font, sub, mapped); break;
                case 12: ReadFormat12(font, sub, mapped); break;
            }
        }
        return mapped;
    }

    private static void ReadFormat4(byte[] f, int sub, HashSet<int> mapped)
    {
        // The field holds twice the segment count. Four parallel arrays of 16-bit values follow,
        // with two bytes of padding after the first, which is the extra 2 in the start of the
        // second.
        var segments = U16(f, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var offsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(f, ends + 2 * s), start = U16(f, starts + 2 * s), delta = U16(f, deltas + 2 * s);
            var rangeOffset = U16(f, offsets + 2 * s);
            // 0xFFFF closes the segment list and is not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without a range offset the glyph is the character plus the delta, modulo 65536:
                // 65 with delta 65500 gives 29. Otherwise the offset counts in bytes from its own
                // position in the array, and the delta applies only to a nonzero glyph found
                // there.
                var glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF
                    : U16(f, offsets + 2 * s + rangeOffset + 2 * (c - start)) is var g && g != 0 ? (g + delta) & 0xFFFF : 0;
                if (glyph != 0) mapped.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] f, int sub, HashSet<int> mapped)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(sub + 12));
        for (var g = 0; g < groups; g++)
        {
            var at = f.AsSpan(sub + 16 + 12 * g);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(at);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(at[4..]);
            // Glyphs in a group count up from its first, so only the first character can have
            // glyph 0.
            if (BinaryPrimitives.ReadUInt32BigEndian(at[8..]) == 0) start++;
            for (var c = start; c <= end; c++) mapped.Add(c);
        }
    }

    private static int U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));
}

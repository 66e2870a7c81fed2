/*
 * Walks a font's bytes from the outside in and stops at the first fault, which it returns as the
 * end of a sentence about the font. Problem is the way in; Check first settles the table
 * directory, then the header and counts, because the later steps rely on them: locFormat and the
 * glyph count from there decide how GlyphsProblem reads the outlines. CmapProblem and
 * GlyphsProblem get only their own tables' bytes, so offsets inside those count from the table's
 * start. No state is kept between calls, and null means that no step objected.
 */
using System.Buffers.Binary;

namespace Knotwit.Desktop.Rendering;

/// <summary>
/// Tells whether a TrueType or OpenType file is sound enough to hand to the native rasterizer, which trusts every
/// offset in it and crashes the process on a damaged file. Checks, in managed code, what the rasterizer reads:
/// the table directory and every table inside the file with a matching checksum (which catches random damage),
/// the header, the glyph count and metrics, every character map subtable, and for TrueType outlines every glyph's
/// extent, contours, flags, coordinates and components.
/// </summary>
public static class FontCheck
{
    private const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>Null for a usable font, else what is wrong with it (for a message to the player).</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        // The span slices and big-endian readers below throw this exception when a read passes the
        // end, so a stray offset that no explicit test caught still ends as a message. Other
        // exception types pass through to the caller.
        try
        {
            return Check(font);
        }
        catch (ArgumentOutOfRangeException)
        {
            return "a table reaches past the end of the file";
        }
    }

    private static string? Check(ReadOnlySpan<byte> f)
    {
        if (f.Length < 12) return "it is too short to be a font";
        var version = U32(f, 0);
        var cff = version == 0x4F54544F; // 'OTTO'
        if (version is not 0x00010000 and not 0x74727565 && !cff) return "it is not a TrueType or OpenType font";
        int numTables = U16(f, 4);
        // The header takes 12 bytes and each directory entry 16, so 10 tables need 172 bytes.
        // Passing this test lets the loop read whole entries.
        if (numTables == 0 || 12 + 16 * numTables > f.Length) return "its table directory is cut short";

        var tables = new Dictionary<uint, (int Offset, int Length)>();
        for (var i = 0; i < numTables; i++)
        {
            var at = 12 + 16 * i;
            var tag = U32(f, at);
            var offset = U32(f, at + 8);
            var length = U32(f, at + 12);
            // Comparing a uint with an int widens both to long, so a huge offset can't wrap
            // around. Testing the offset first keeps the subtraction from going negative, and
            // passing both tests makes the int casts below exact.
            if (offset > f.Length || length > f.Length - offset) return $"its {TagText(tag)} table lies outside the file";
            var table = f.Slice((int)offset, (int)length);
            if (Checksum(table, tag == Tag("head")) != U32(f, at + 4)) return $"its {TagText(tag)} table is damaged (checksum)";
            // If a tag occurs twice, both entries are checked but the later one is used.
            tables[tag] = ((int)offset, (int)length);
        }

        // A local function can't capture a span parameter, so the file is passed in. A missing
        // table gives an empty span, which the length tests would then reject.
        ReadOnlySpan<byte> Table(Dictionary<uint, (int Offset, int Length)> all, ReadOnlySpan<byte> file, string name) =>
            all.TryGetValue(Tag(name), out var t) ? file.Slice(t.Offset, t.Length) : [];

        foreach (var name in (string[])["head", "maxp", "hhea", "hmtx", "cmap"])
        {
            if (!tables.ContainsKey(Tag(name))) return $"it has no {name} table";
        }
        // OpenType files marked 'OTTO' keep outlines in one table; the others need both the index
        // (loca) and the outlines (glyf).
        if (cff ? !tables.ContainsKey(Tag("CFF ")) : !tables.ContainsKey(Tag("loca")) || !tables.ContainsKey(Tag("glyf")))
        {
            return "it has no glyph outlines";
        }

        var head = Table(tables, f, "head");
        if (head.Length < 54 || U32(head, 12) != HeadMagic) return "its header is damaged";
        int unitsPerEm = U16(head, 18);
        if (unitsPerEm is < 16 or > 16384) return "its header is damaged";
        int locFormat = (short)U16(head, 50);
        if (locFormat is not 0 and not 1) return "its header is damaged";

        var maxp = Table(tables, f, "maxp");
        if (maxp.Length < 6) return "its glyph count is missing";
        int glyphs = U16(maxp, 4);
        if (glyphs == 0) return "it has no glyphs";

        var hhea = Table(tables, f, "hhea");
        if (hhea.Length < 36) return "its metrics header is cut short";
        int metrics = U16(hhea, 34);
        // The hmtx size test below needs metrics to be no larger than glyphs, or its second term
        // would turn negative. Full entries take 4 bytes and the remaining glyphs 2 each: 100
        // glyphs with 3 full entries need 12 + 194 = 206 bytes.
        if (metrics == 0 || metrics > glyphs) return "its metrics header is damaged";
        if (Table(tables, f, "hmtx").Length < 4 * metrics + 2 * (glyphs - metrics)) return "its metrics are cut short";

        if (CmapProblem(Table(tables, f, "cmap")) is { } cmap) return cmap;
        // CFF outlines are not walked glyph by glyph; for them the directory, checksum, metrics
        // and character map tests decide.
        return cff ? null : GlyphsProblem(Table(tables, f, "loca"), Table(tables, f, "glyf"), locFormat, glyphs);
    }

    private static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) return "its character map is cut short";
        int count = U16(cmap, 2);
        if (4 + 8 * count > cmap.Length) return "its character map is cut short";
        var unicode = false;
        for (var i = 0; i < count; i++)
        {
            var at = 4 + 8 * i;
            int platform = U16(cmap, at);
            int encoding = U16(cmap, at + 2);
            var offset = U32(cmap, at + 4);
            if (offset + 4 > (uint)cmap.Length) return "its character map points outside itself";
            var sub = cmap[(int)offset..];
            int format = U16(sub, 0);
            // Each arm checks that the subtable's declared size holds its entries and fits in the
            // bytes present. Format 6 with 5 entries needs 10 + 2 × 5 = 20 bytes; format 12 with 3
            // groups needs 16 + 12 × 3 = 52, worked out in long so that a huge group count can't
            // overflow.
            var whole = format switch
            {
                0 => sub.Length >= 262,
                4 => Format4Sound(sub),
                6 => sub.Length >= 10 && 10 + 2 * U16(sub, 8) <= Math.Min(U16(sub, 2), sub.Length),
                12 => sub.Length >= 16 && U32(sub, 4) <= (uint)sub.Length && 16 + 12L * U32(sub, 12) <= U32(sub, 4),
                _ => true, // formats the rasterizer does not read
            };
            if (!whole) return "its character map is damaged";
            // One Unicode subtable is enough, but a damaged one of any platform has already
            // rejected the font above.
            unicode |= (platform == 0 || platform == 3 && encoding is 1 or 10) && format is 4 or 12 or 0 or 6;
        }
        return unicode ? null : "it maps no Unicode characters";
    }

    private static bool Format4Sound(ReadOnlySpan<byte> sub)
    {
        if (sub.Length < 14) return false;
        // The smaller of the declared and the available length is the limit for the reads below.
        int length = Math.Min(U16(sub, 2), sub.Length);
        int segments = U16(sub, 6) / 2;
        var ends = 14;
        // The two extra bytes are padding between the end codes and the start codes. With 2
        // segments the end codes begin at 14, the start codes at 20 and the range offsets at 28,
        // so the subtable needs at least 32 bytes.
        var starts = ends + 2 * segments + 2;
        var ranges = starts + 4 * segments; // past the start codes and the deltas
        if (segments == 0 || ranges + 2 * segments > length) return false;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(sub, ends + 2 * s);
            int start = U16(sub, starts + 2 * s);
            // A nonzero value counts bytes from its own slot. With the slot at 28, offset 4 and
            // characters 65 to 67, the last glyph index fills bytes 36 and 37, so length must be
            // at least 38.
            int rangeOffset = U16(sub, ranges + 2 * s);
            if (start > end) return false;
            // The glyph index of the segment's last character is read at this place.
            if (rangeOffset != 0 && (long)ranges + 2 * s + rangeOffset + 2L * (end - start) + 2 > length) return false;
        }
        return true;
    }

    private static string? GlyphsProblem(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int locFormat, int glyphs)
    {
        var size = locFormat == 0 ? 2 : 4;
        // The index has one entry more than there are glyphs, because a glyph ends where the next
        // begins. The short format stores half the offset: an entry of 50 means byte 100.
        if (loca.Length < size * (glyphs + 1)) return "its glyph index is cut short";
        long Offset(ReadOnlySpan<byte> l, int i) => size == 2 ? 2L * U16(l, 2 * i) : U32(l, 4 * i);
        for (var g = 0; g < glyphs; g++)
        {
            var from = Offset(loca, g);
            var to = Offset(loca, g + 1);
            if (from > to || to > glyf.Length) return "its glyph index points outside the outlines";
            // Equal offsets mark a glyph without an outline, such as a space. GlyphSound would
            // reject it for having no header, so it is skipped here.
            if (to == from) continue;
            if (!GlyphSound(glyf.Slice((int)from, (int)(to - from)), glyphs)) return $"the outline of glyph {g} is damaged";
        }
        return null;
    }

    private static bool GlyphSound(ReadOnlySpan<byte> g, int glyphs)
    {
        if (g.Length < 10) return false;
        int contours = (short)U16(g, 0);
        var at = 10;
        if (contours < 0)
        {
            // A composite: parts that name other glyphs, each with its arguments and transform.
            while (true)
            {
                if (at + 4 > g.Length) return false;
                int flags = U16(g, at);
                if (U16(g, at + 2) >= glyphs) return false;
                // Bit 1 widens the two arguments from bytes to words, and the next line adds 2, 4
                // or 8 bytes for a scale, two scales or a matrix. Flags 0x29 make a part of 4 + 4
                // + 2 = 10 bytes, with another after it. Each pass moves on by at least 6 bytes,
                // so the loop ends.
                at += 4 + ((flags & 1) != 0 ? 4 : 2);
                at += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
                if (at > g.Length) return false;
                if ((flags & 0x20) == 0) return true;
            }
        }
        if (at + 2 * contours + 2 > g.Length) return false;
        var points = 0;
        for (var c = 0; c < contours; c++)
        {
            var end = U16(g, at + 2 * c) + 1;
            // Contours store the index of their last point, which must rise: ends 3 and 7 give 4
            // and then 8 points. A repeated or lower end would mean a contour without points.
            if (end <= points) return false;
            points = end;
        }
        at += 2 * contours;
        // The 2 is the length field itself, which the size test before the loop has already
        // covered. The result may lie past the end; the tests that follow catch that.
        at += 2 + U16(g, at); // the instructions
        long xBytes = 0, yBytes = 0;
        for (var p = 0; p < points;)
        {
            if (at >= g.Length) return false;
            int flag = g[at++];
            var times = 1;
            if ((flag & 8) != 0)
            {
                if (at >= g.Length) return false;
                times += g[at++];
            }
            // A coordinate takes one byte, none when it repeats the previous value, or else two. A
            // flag of 8 with a repeat count of 3 stands for 4 points, adding 8 bytes for x and 8
            // for y.
            xBytes += times * ((flag & 2) != 0 ? 1 : (flag & 0x10) != 0 ? 0 : 2);
            yBytes += times * ((flag & 4) != 0 ? 1 : (flag & 0x20) != 0 ? 0 : 2);
            p += times;
        }
        // The x and y bytes follow the flags, so their total is enough to test the extent; spare
        // bytes at the end are allowed.
        return at + xBytes + yBytes <= g.Length;
    }

    /// <summary>
    /// Adds the table up as big-endian 32-bit words, wrapping on overflow, with zeros filling a
    /// short last word: bytes 0, 0, 0, 1, 2 give 0x00000001 + 0x02000000 = 0x02000001.
    /// </summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        for (var i = 0; i < table.Length; i += 4)
        {
            uint word = 0;
            for (var k = 0; k < 4; k++) word = (word << 8) | (i + k < table.Length ? table[i + k] : 0u);
            // The header's own adjustment field counts as zero.
            if (isHead && i == 8) word = 0;
            sum += word;
        }
        return sum;
    }

    /// <summary>
    /// The name must have four characters, so a short tag carries its blank, as in "CFF ".
    /// </summary>
    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);

    /// <summary>
    /// The tag comes from the file and goes into a message, so characters outside printable ASCII
    /// become '?'.
    /// </summary>
    private static string TagText(uint tag) =>
        string.Concat(Enumerable.Range(0, 4).Select(i => (char)(tag >> (24 - 8 * i) & 0xFF) is var c && c is >= ' ' and <= '~' ? c : '?')).Trim();

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
}

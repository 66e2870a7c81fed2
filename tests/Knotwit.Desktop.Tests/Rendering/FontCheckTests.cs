/*
 * Runs FontCheck.Problem over whole font files held in memory, where null means the font is
 * accepted and text gives the reason for refusal. Installed fonts must be accepted, while copies
 * of one fixture, damaged by name in Damaged or one byte at a time, must be refused. FindTable
 * reads the font's table directory, so that damage can be aimed at a particular table and its
 * checksum rewritten afterwards.
 */
using System.Buffers.Binary;
using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Tests.Rendering;

/// <summary>The check made before a font reaches the native rasterizer, on the system's own fonts and on damaged
/// copies of one.</summary>
public sealed class FontCheckTests(ITestOutputHelper output)
{
    /// <summary>The font the game's CI installs; the damaged fixtures are made from it.</summary>
    public const string Fixture = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Fact]
    public void Every_font_on_this_system_passes()
    {
        // Directories that do not exist are dropped first, because enumerating one would throw.
        var fonts = new[] { "/usr/share/fonts", "/usr/local/share/fonts" }
            .Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*.*", SearchOption.AllDirectories))
            .Where(FontLocator.IsLoadable)
            .ToList();
        // With no fonts found the loop below would pass without having checked anything.
        Assert.NotEmpty(fonts);
        foreach (var font in fonts)
        {
            Assert.True(FontCheck.Problem(File.ReadAllBytes(font)) is null, $"{font}: {FontCheck.Problem(File.ReadAllBytes(font))}");
        }
        output.WriteLine($"{fonts.Count} fonts checked");
    }

    public static TheoryData<string> Damages => new() { "empty", "truncated", "random bytes", "bad table offset", "glyph index past the outlines", "not a font" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_is_refused_with_a_reason(string damage)
    {
        var problem = FontCheck.Problem(Damaged(damage));
        Assert.False(string.IsNullOrWhiteSpace(problem), damage);
        output.WriteLine($"{damage}: {problem}");
    }

    [Fact]
    public void Random_damage_anywhere_is_caught_every_time()
    {
        var good = File.ReadAllBytes(Fixture);
        // The fixed seed picks the same positions and values on each run, so a failure can be
        // repeated.
        var random = new Random(22);
        for (var i = 0; i < 300; i++)
        {
            var bytes = (byte[])good.Clone();
            var at = random.Next(bytes.Length);
            // The new value is drawn until it differs from the old one; an equal value would leave
            // the font sound and fail the test wrongly.
            var was = bytes[at];
            while (bytes[at] == was) bytes[at] = (byte)random.Next(256);
            Assert.True(FontCheck.Problem(bytes) is not null, $"a changed byte at {at} was not noticed");
        }
    }

    /// <summary>A damaged copy of the fixture font.</summary>
    public static byte[] Damaged(string damage)
    {
        var good = File.ReadAllBytes(Fixture);
        switch (damage)
        {
            case "empty": return [];
            case "truncated": return good[..(good.Length * 2 / 3)];
            case "random bytes":
                {
                    var bytes = (byte[])good.Clone();
                    // Byte 60 lies past the 12-byte header and three 16-byte table records, so
                    // those stay readable and the noise begins at the fourth record.
                    new Random(7).NextBytes(bytes.AsSpan(12 + 16 * 3, 4000));
                    return bytes;
                }
            case "bad table offset":
                {
                    var bytes = (byte[])good.Clone();
                    // Byte 52 is the offset field of the third table record. The value written is
                    // close to 2 GB, far past the file's end, yet still positive as a signed int.
                    BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + 16 * 2 + 8), 0x7FFF0000);
                    return bytes;
                }
            case "glyph index past the outlines":
                {
                    // A loca entry moved past glyf, with the checksum mended so that only the structure is wrong.
                    var bytes = (byte[])good.Clone();
                    var (offset, length, record) = FindTable(bytes, "loca");
                    // Byte 50 of head holds the format of loca: 0 means two-byte entries that
                    // store half the offset, otherwise entries take four bytes.
                    var format = BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(FindTable(bytes, "head").Offset + 50));
                    var last = offset + length - (format == 0 ? 2 : 4);
                    if (format == 0) BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(last), 0xFFFF);
                    else BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(last), 0x7FFFFFFF);
                    uint sum = 0;
                    for (var i = 0; i < length; i += 4)
                    {
                        // The checksum adds up big-endian 32-bit words and wraps on overflow;
                        // bytes missing from the last word count as zero.
                        uint word = 0;
                        for (var k = 0; k < 4; k++) word = (word << 8) | (i + k < length ? bytes[offset + i + k] : 0u);
                        sum += word;
                    }
                    BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(record + 4), sum);
                    return bytes;
                }
            // A name without a case also ends up here, as plain text.
            default: return "This is a text file with a font's name."u8.ToArray();
        }
    }

    /// <summary>
    /// The table count is at byte 4 and the records start at byte 12, each holding tag, checksum,
    /// offset and length in four bytes apiece. The tag must be exactly four characters, and a
    /// missing table throws.
    /// </summary>
    private static (int Offset, int Length, int Record) FindTable(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)), record);
            }
        }
        throw new InvalidOperationException("no " + tag);
    }
}

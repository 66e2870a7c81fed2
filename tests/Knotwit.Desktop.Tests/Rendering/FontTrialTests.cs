/*
 * Builds fonts whose tables contradict themselves while their checksums are right, and feeds them
 * to the option parser as a user would with --font. Crafted damages a copy of a system font, calls
 * Mend to rewrite the table's checksum and saves it under a temporary path that Dispose deletes.
 * The test first confirms that FontCheck accepts the file, so the fallback it then expects must
 * come from a later step. Undamaged fonts go straight to FontTrial, which must report no problem.
 */
using System.Buffers.Binary;
using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Tests.Rendering;

/// <summary>Fonts that pass every check we make yet crash the native rasterizer: the game is never taken down.</summary>
public sealed class FontTrialTests : IDisposable
{
    private const string OpenTypeFixture = "/usr/share/fonts/opentype/urw-base35/C059-Roman.otf";

    /// <summary>
    /// Kept without an extension, since Crafted adds .ttf or .otf to suit the font; the GUID keeps
    /// cases apart.
    /// </summary>
    private readonly string m_Path = Path.Join(Path.GetTempPath(), $"knotwit-trial-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // File.Delete does nothing for a file that is not there, so both names can be tried
        // whichever was written.
        foreach (var ext in (string[])[".ttf", ".otf"]) File.Delete(m_Path + ext);
    }

    public static TheoryData<string> Crashing => new() { "cmap format 13 with a huge group count", "CFF table of garbage" };

    /// <summary>The crafted font, its checksums mended so that only its structure lies.</summary>
    private string Crafted(string damage)
    {
        if (damage.StartsWith("cmap", StringComparison.Ordinal))
        {
            var font = File.ReadAllBytes(FontCheckTests.Fixture);
            var (cmap, length, record) = Table(font, "cmap");
            // The rasterizer reads the last Unicode subtable listed; the check still finds the format 4 one before it.
            var subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
            var last = -1;
            for (var i = 0; i < subtables; i++)
            {
                // Subtable records follow a 4-byte header, 8 bytes each: platform, encoding, then
                // an offset counted from the start of cmap.
                var at = cmap + 4 + 8 * i;
                int platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at)), encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at + 2));
                // The && binds first: platform 0 counts with any encoding, platform 3 only with 1
                // or 10. Later matches overwrite earlier ones.
                if (platform == 0 || platform == 3 && encoding is 1 or 10) last = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 4));
            }
            var sub = font.AsSpan(cmap + last);
            BinaryPrimitives.WriteUInt16BigEndian(sub, 13);
            // A length of 16 covers the subtable's header alone, with no room for a group, while
            // the count written next claims over two billion.
            BinaryPrimitives.WriteUInt32BigEndian(sub[4..], 16);
            BinaryPrimitives.WriteUInt32BigEndian(sub[12..], 0x7FFFFFF0);
            Mend(font, cmap, length, record);
            File.WriteAllBytes(m_Path + ".ttf", font);
            return m_Path + ".ttf";
        }
        else
        {
            var font = File.ReadAllBytes(OpenTypeFixture);
            var (cff, length, record) = Table(font, "CFF ");
            // The table's first four bytes are kept and the rest becomes noise, the same on each
            // run thanks to the seed.
            new Random(4).NextBytes(font.AsSpan(cff + 4, length - 4));
            Mend(font, cff, length, record);
            File.WriteAllBytes(m_Path + ".otf", font);
            return m_Path + ".otf";
        }
    }

    [Theory]
    [MemberData(nameof(Crashing))]
    public void A_font_that_crashes_the_rasterizer_falls_back_to_the_default_font_with_one_warning(string damage)
    {
        // On Windows the case passes without testing anything.
        if (OperatingSystem.IsWindows()) return;
        var path = Crafted(damage);
        Assert.Null(FontCheck.Problem(File.ReadAllBytes(path)));

        var r = HostOptions.Parse(["--font", path]);

        // A bad font does not make parsing fail: options still come back, with no font path set.
        Assert.Null(r.Options!.FontPath);
        var warning = Assert.Single(r.Warnings);
        // The text between this start and the end checked below is left open, as it depends on how
        // the load failed.
        Assert.StartsWith($"--font: '{path}' cannot be used (loading it ", warning);
        Assert.EndsWith("); using the default font.", warning);
    }

    [Fact]
    public void A_sound_font_lives_through_its_trial()
    {
        Assert.Null(FontTrial.Problem(FontCheckTests.Fixture));
        Assert.Null(FontTrial.Problem(OpenTypeFixture));
    }

    private static (int Offset, int Length, int Record) Table(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)), record);
        }
        throw new InvalidOperationException("no " + tag);
    }

    /// <summary>
    /// Must run after the last change to the table, as it sums the bytes as they stand. For a
    /// length of 6 the second word is bytes 4 and 5 followed by two zeros.
    /// </summary>
    private static void Mend(byte[] font, int offset, int length, int record)
    {
        uint sum = 0;
        for (var i = 0; i < length; i += 4)
        {
            uint word = 0;
            for (var k = 0; k < 4; k++) word = (word << 8) | (i + k < length ? font[offset + i + k] : 0u);
            sum += word;
        }
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 4), sum);
    }
}

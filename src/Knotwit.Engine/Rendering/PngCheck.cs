using System.Buffers.Binary;

namespace Knotwit.Engine;

/// <summary>Tells whether bytes are a whole PNG file: the signature, a header first, every chunk complete with a
/// matching checksum, and the end chunk last with nothing after it. A write cut short by a full disk fails here.</summary>
public static class PngCheck
{
    private static readonly uint[] s_CrcTable = BuildCrcTable();

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null for a whole PNG, else what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> png)
    {
        if (png.Length == 0) return "the picture file is empty";
        if (!png.StartsWith(Signature)) return "the picture file is not a PNG";
        var at = Signature.Length;
        var first = true;
        while (true)
        {
            if (png.Length - at < 12) return "the picture file is cut short";
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > int.MaxValue || png.Length - at - 12 < length) return "the picture file is cut short";
            var typeAndData = png.Slice(at + 4, 4 + (int)length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]);
            if (Crc32(typeAndData) != stored) return "the picture file is damaged";
            var type = typeAndData[..4];
            if (first && !type.SequenceEqual("IHDR"u8)) return "the picture file has no header";
            first = false;
            at += 12 + (int)length;
            if (type.SequenceEqual("IEND"u8)) return at == png.Length ? null : "the picture file has bytes after its end";
        }
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = s_CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

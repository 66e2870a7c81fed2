/*
 * Loads a release archive into memory as a map from path to bytes, and tells from a binary's
 * header which platform and processor it targets. The archive's file name decides between zip and
 * gzipped tar; the header check and the byte search work on plain arrays such as the map's values.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;

namespace Knotwit.Desktop.Tests.Support;

public enum Machine
{
    Unknown,
    ElfX64,
    PeX64,
    MachOX64,
    MachOArm64,
}

/// <summary>Reads a release archive's files, and which machine a program or library inside was built for.</summary>
public static class ReleaseArchive
{
    /// <summary>Each regular file's path and bytes.</summary>
    public static Dictionary<string, byte[]> Read(string archive)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        // Any name without a lower-case .zip ending is read as a gzipped tar.
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            // Zip marks a folder by a trailing slash, so those entries are left out.
            foreach (var e in zip.Entries.Where(e => !e.FullName.EndsWith('/')))
            {
                using var s = e.Open();
                files[e.FullName] = ReadAll(s);
            }
            return files;
        }
        using var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
        using var tar = new TarReader(gz);
        while (tar.GetNextEntry() is { } entry)
        {
            // Each entry is copied out before the next is requested, since the gzip stream only
            // runs forward. A leading "./" is dropped, so "./knotwit" is keyed as "knotwit".
            if (entry.EntryType is TarEntryType.RegularFile or TarEntryType.V7RegularFile && entry.DataStream is { } data)
                files[entry.Name.StartsWith("./", StringComparison.Ordinal) ? entry.Name[2..] : entry.Name] = ReadAll(data);
        }
        return files;
    }

    private static byte[] ReadAll(Stream s)
    {
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    public static Machine MachineOf(byte[] b)
    {
        // The furthest fixed read below is four bytes at 0x3C, which ends exactly at byte 64.
        if (b.Length < 64) return Machine.Unknown;
        if (b[0] == 0x7F && b[1] == 'E' && b[2] == 'L' && b[3] == 'F')
            return BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(18)) == 0x3E ? Machine.ElfX64 : Machine.Unknown;
        if (b[0] == 'M' && b[1] == 'Z')
        {
            // The value at 0x3C locates the PE signature; the machine field follows its four
            // bytes.
            var pe = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(0x3C));
            return pe > 0 && pe + 6 < b.Length && BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(pe)) == 0x4550
                && BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(pe + 4)) == 0x8664 ? Machine.PeX64 : Machine.Unknown;
        }
        // Only the 64-bit little-endian Mach-O magic matches, so a universal binary gives Unknown.
        if (BinaryPrimitives.ReadUInt32LittleEndian(b) == 0xFEEDFACF)
        {
            return BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(4)) switch
            {
                0x01000007 => Machine.MachOX64,
                0x0100000C => Machine.MachOArm64,
                _ => Machine.Unknown,
            };
        }
        return Machine.Unknown;
    }

    /// <summary>
    /// An empty needle counts as found, at index 0.
    /// </summary>
    public static bool Contains(byte[] haystack, ReadOnlySpan<byte> needle) => haystack.AsSpan().IndexOf(needle) >= 0;
}

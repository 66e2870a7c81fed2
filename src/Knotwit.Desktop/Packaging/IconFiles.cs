using System.Buffers.Binary;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Packaging;

/// <summary>The window's icon as the files each system's launcher reads: a PNG for Linux desktop files, an ICO for
/// Windows and an ICNS for a macOS app bundle. Both containers hold PNG pictures, which every system still in use
/// reads from them.</summary>
public static class IconFiles
{
    public const string PngName = "knotwit.png";
    public const string IcoName = "knotwit.ico";
    public const string IcnsName = "knotwit.icns";

    private static readonly int[] IcoSizes = [16, 32, 48, 256];

    /// <summary>ICNS types by their pixel size (the 32-bit PNG-carrying ones).</summary>
    private static readonly (string Type, int Size)[] IcnsTypes = [("ic07", 128), ("ic08", 256), ("ic09", 512)];

    /// <summary>Writes the three icon files into <paramref name="folder"/>.</summary>
    public static int Export(string folder, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var png = new Dictionary<int, byte[]>();
            byte[] At(int size) => png.TryGetValue(size, out var p) ? p
                : png[size] = PngWriter.Encode(PictureRaster.Render(WindowIcon.Picture, size), size, size);
            File.WriteAllBytes(Path.Join(folder, PngName), At(256));
            File.WriteAllBytes(Path.Join(folder, IcoName), Ico(IcoSizes.Select(s => (s, At(s)))));
            File.WriteAllBytes(Path.Join(folder, IcnsName), Icns(IcnsTypes.Select(t => (t.Type, At(t.Size)))));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"The icons could not be written to {folder}: {e.Message}");
            return 1;
        }
    }

    /// <summary>An icon directory whose entries are whole PNG files.</summary>
    public static byte[] Ico(IEnumerable<(int Size, byte[] Png)> pictures)
    {
        var list = pictures.ToList();
        var head = new byte[6 + 16 * list.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)list.Count);
        var offset = head.Length;
        for (var i = 0; i < list.Count; i++)
        {
            var (size, data) = list[i];
            var entry = head.AsSpan(6 + 16 * i);
            // 0 stands for 256.
            entry[0] = entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], data.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += data.Length;
        }
        return [.. head, .. list.SelectMany(p => p.Png)];
    }

    /// <summary>An Apple icon family: a typed, sized block per picture after the file's own header.</summary>
    public static byte[] Icns(IEnumerable<(string Type, byte[] Png)> pictures)
    {
        using var body = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        foreach (var (type, png) in pictures)
        {
            body.Write(System.Text.Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(word, png.Length + 8);
            body.Write(word);
            body.Write(png);
        }
        var all = new byte[8 + body.Length];
        "icns"u8.CopyTo(all);
        BinaryPrimitives.WriteInt32BigEndian(all.AsSpan(4), all.Length);
        body.ToArray().CopyTo(all, 8);
        return all;
    }
}

/*
 * Decodes a screenshot into flat pixel bytes that tests read by coordinate. Read walks the file's
 * chunks, collects the compressed data, inflates it, then undoes each row's filter with Paeth's
 * help. Rows must be restored from top to bottom and left to right, because each byte may depend
 * on ones already restored.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>Just enough of a PNG reader to check a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    public int ColorType { get; private init; }
    public int BitDepth { get; private init; }
    private byte[] Pixels { get; init; } = [];
    private int Channels => ColorType == 6 ? 4 : 3;

    /// <summary>
    /// Keep x below Width, since the flat index of a larger x lands in a later row. Alpha, where
    /// present, is skipped.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * Channels;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
        }
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 })) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, depth = 0, color = 0;
        using var idat = new MemoryStream();
        // A chunk is a four-byte length, a four-byte type, the data and a four-byte checksum,
        // hence the step of 12 + length. A 13-byte IHDR at 8 puts the next chunk at 33.
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                depth = data[8];
                color = data[9];
                if (data[12] != 0) throw new InvalidDataException("interlaced");
            }
            else if (type == "IDAT") idat.Write(data);
            at += 12 + length;
        }
        // Other formats come back with their header values but no pixels, so check BitDepth and
        // ColorType before indexing.
        if (depth != 8 || color is not (2 or 6)) return new PngImage { Width = width, Height = height, BitDepth = depth, ColorType = color };
        var channels = color == 6 ? 4 : 3;
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row starts with its filter byte, so source rows are stride + 1 long.
            // For two RGB pixels stride is 6, and the second row's filter is at 7.
            var filter = src[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var v = src[y * (stride + 1) + 1 + x];
                // The left, upper and upper-left neighbours come from restored pixels and count as
                // 0 outside the picture. The sum wraps at 256, so 250 + 10 gives 4.
                int a = x >= channels ? pixels[y * stride + x - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                pixels[y * stride + x] = (byte)(v + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
        }
        return new PngImage { Width = width, Height = height, BitDepth = depth, ColorType = color, Pixels = pixels };
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 50, 60 and
        // 40 the estimate is 70, the distances are 20, 10 and 30, and b wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

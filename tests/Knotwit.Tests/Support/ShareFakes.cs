using System.Buffers.Binary;
using System.IO.Compression;
using Knotwit.Engine;
using Knotwit.Platform;

namespace Knotwit.Tests.Support;

/// <summary>A screen capture as a windowed host does it: a PNG of the screen's size at the path asked for (one
/// colour, since a headless run draws nothing), or a failure with a reason. With <paramref name="cutAt"/> the file
/// ends after that many bytes (counted from the end when negative), as a write on a full disk does, and the capture
/// still says it worked.</summary>
public sealed class PngCapture(World world, string? failWith = null, int? cutAt = null) : IScreenCapture
{
    public List<(string Path, DateTime At)> Captures { get; } = new();

    /// <summary>For each capture, whether the saving strip was on screen as it was taken.</summary>
    public List<bool> StripShown { get; } = new();

    public bool TryCapture(string path, out string? error)
    {
        Captures.Add((path, world.Clock.Now));
        StripShown.Add(world.Find("SaveProblemStrip") is not null);
        if (failWith is not null)
        {
            error = failWith;
            return false;
        }
        var png = Png(world.Screen.Width, world.Screen.Height);
        File.WriteAllBytes(path, cutAt is { } n ? png[..(n < 0 ? png.Length + n : n)] : png);
        error = null;
        return true;
    }

    /// <summary>Width and height from a PNG's header.</summary>
    public static (int Width, int Height) SizeOf(byte[] png) =>
        (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

    private static byte[] Png(int width, int height)
    {
        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;   // bit depth
        header[9] = 2;   // RGB
        Chunk(output, "IHDR", header);
        using var pixels = new MemoryStream();
        using (var z = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 3];
            for (var y = 0; y < height; y++) z.Write(row);
        }
        Chunk(output, "IDAT", pixels.ToArray());
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> n = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(n, data.Length);
        s.Write(n);
        var body = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, body);
        data.CopyTo(body, 4);
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(n, Crc32(body));
        s.Write(n);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}

/// <summary>A clipboard that keeps what it was given.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public List<string> Texts { get; } = new();
    public void SetText(string text) => Texts.Add(text);
}

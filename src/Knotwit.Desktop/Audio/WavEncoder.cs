/*
 * Builds the fixed header and the samples in one array, little-endian on every machine; empty
 * input gives a header alone.
 */
using System.Buffers.Binary;

namespace Knotwit.Desktop.Audio;

/// <summary>Writes mono samples as a 16-bit PCM WAV file in memory (the form raylib's loaders read).</summary>
public static class WavEncoder
{
    public const int HeaderBytes = 44;

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var data = samples.Length * 2;
        var bytes = new byte[HeaderBytes + data];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts everything after the first 8 bytes: the other 36 header bytes plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second, at two bytes a sample: 44,100 gives 88,200.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            // Scales evenly both ways, so 1 becomes 32767 and -1 becomes -32767. Samples outside
            // that range are held at the limit, where a bare cast could wrap round.
            var v = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue + 1, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderBytes + 2 * i)..], v);
        }
        return bytes;
    }
}

/*
 * Checks the synthesized clips by measuring their samples, the WAV encoder by reading its bytes
 * back, and the audio device detection by feeding it sample inputs. No sound is played, so the
 * tests need no audio hardware.
 */
using System.Buffers.Binary;
using Knotwit.Desktop.Audio;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// Taken from the full clip list, so a clip added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Clips => new(StandardClips.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_as_long_as_its_entry_audible_and_unclipped(string name)
    {
        var clip = StandardClips.Find(name)!;
        var s = SoundSynth.Make(clip);
        Assert.Equal((int)MathF.Round(clip.Duration * SoundSynth.SampleRate), s.Samples.Length);
        // The loudest sample in either direction; the range below demands an audible clip that
        // stays short of full scale at 1.
        var peak = s.Samples.Max(MathF.Abs);
        var rms = MathF.Sqrt(s.Samples.Average(v => v * v));
        Assert.InRange(peak, 0.2f, 0.95f);
        // Catches a clip whose peak is one lone spike: a single 0.5 among 10,000 zeros has an rms
        // of only 0.005.
        Assert.True(rms > 0.01f, $"{name} is nearly silent (rms {rms})");
    }

    /// <summary>
    /// The last sample must round to zero at three decimals, as a sudden cut would be heard as a
    /// click. The music is left out because it loops.
    /// </summary>
    [Theory]
    [InlineData("click")]
    [InlineData("pop")]
    [InlineData("clap")]
    [InlineData("wrong")]
    [InlineData("coin")]
    public void One_shots_end_in_silence(string name) => Assert.Equal(0, SoundSynth.Make(StandardClips.Find(name)!).Samples[^1], 3);

    [Fact]
    public void The_tune_loops_without_a_jump()
    {
        var s = SoundSynth.Make(StandardClips.Music).Samples;
        // The step across the loop point is no bigger than the tune's ordinary steps.
        var steepest = 0f;
        // Starts at 1 because each sample is compared with the one before it.
        for (var i = 1; i < s.Length; i++) steepest = MathF.Max(steepest, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= steepest, $"seam {MathF.Abs(s[0] - s[^1])}, steepest step {steepest}");
        Assert.InRange(StandardClips.Music.Duration, 15, 17);
    }

    [Fact]
    public void The_clips_sound_different()
    {
        // Sums the absolute values of up to 2000 opening samples as a fingerprint; two clips that
        // open alike would share a sum and fail.
        var firsts = StandardClips.All.Select(c => SoundSynth.Make(c).Samples.Take(2000).Sum(MathF.Abs)).ToList();
        Assert.Equal(firsts.Count, firsts.Distinct().Count());
    }

    [Fact]
    public void A_wav_holds_16_bit_mono_samples_after_its_header()
    {
        var wav = WavEncoder.Encode([0f, 1f, -1f, 0.5f], 22050);
        // Four samples at two bytes each make the 8 bytes after the header.
        Assert.Equal(WavEncoder.HeaderBytes + 8, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // In the standard 44-byte WAV header the sample rate sits at offset 24 and the data length
        // at 40.
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Full scale is 32767 both ways, so -1 gives -32767, and 0.5 gives 16383.5, rounded up to
        // 16384.
        Assert.Equal([0, short.MaxValue, -short.MaxValue, 16384], Enumerable.Range(0, 4).Select(i => (int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))));
    }

    /// <summary>
    /// A null listing counts as having a card; only a listing that was read and names none gives
    /// false.
    /// </summary>
    [Theory]
    [InlineData("--- no soundcards ---\n", false)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", true)]
    [InlineData(null, true)]
    public void A_sound_card_listing_is_read_as_expected(string? cards, bool expected) => Assert.Equal(expected, AudioDevices.HasCard(cards));

    [Fact]
    public void A_sound_server_counts_as_a_device()
    {
        // Either argument can reveal a server, but a runtime directory that does not exist is no
        // evidence of one.
        Assert.True(AudioDevices.HasServer(null, "tcp:somewhere"));
        Assert.False(AudioDevices.HasServer(null, null));
        Assert.False(AudioDevices.HasServer("/no/such/runtime/dir", null));
    }
}

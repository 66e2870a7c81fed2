using Knotwit.Engine;

namespace Knotwit.Desktop.Audio;

/// <summary>
/// Makes the game's sounds from oscillators, noise and envelopes, so the host ships no sound files.
/// Each clip is exactly as long as its <see cref="StandardClips"/> entry. The tune is written around a
/// ring buffer, so notes that ring past the end carry on at the start and the loop has no seam.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    public static IReadOnlyList<SynthesizedClip> All() => StandardClips.All.Select(Make).ToArray();

    public static SynthesizedClip Make(AudioClip clip)
    {
        var samples = new float[(int)MathF.Round(clip.Duration * SampleRate)];
        switch (clip.Name)
        {
            case "click": Click(samples); break;
            case "pop": Pop(samples); break;
            case "clap": Clap(samples); break;
            case "wrong": Wrong(samples); break;
            case "coin": Coin(samples); break;
            case "music": Music(samples); break;
            default: throw new ArgumentException($"No recipe for a clip named '{clip.Name}'.", nameof(clip));
        }
        FadeEdges(samples, clip.Name == "music");
        return new SynthesizedClip(clip, samples, SampleRate);
    }

    // ---- effects -------------------------------------------------------------------------

    /// <summary>A short, bright tick.</summary>
    private static void Click(float[] s)
    {
        var noise = new Noise(7);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var tone = MathF.Sin(MathF.Tau * 2300 * t) * MathF.Exp(-t / 0.008f);
            var tick = noise.Next() * MathF.Exp(-t / 0.0015f);
            s[i] = 0.55f * tone + 0.35f * tick;
        }
    }

    /// <summary>A falling blip, like a bubble.</summary>
    private static void Pop(float[] s)
    {
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var freq = 260 + 700 * MathF.Exp(-t / 0.025f);
            phase += MathF.Tau * freq / SampleRate;
            var env = MathF.Min(1, t / 0.002f) * MathF.Exp(-t / 0.04f);
            s[i] = 0.7f * env * MathF.Sin((float)phase);
        }
    }

    /// <summary>Three quick bursts of filtered noise and a short tail.</summary>
    private static void Clap(float[] s)
    {
        var noise = new Noise(11);
        float low = 0, high = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var env = 0f;
            for (var k = 0; k < 3; k++)
            {
                var tk = t - k * 0.011f;
                if (tk >= 0) env = MathF.Max(env, MathF.Exp(-tk / 0.006f));
            }
            if (t >= 0.03f) env = MathF.Max(env, 0.55f * MathF.Exp(-(t - 0.03f) / 0.07f));
            // A band around 1–2 kHz: the difference of two one-pole low-passes.
            var n = noise.Next();
            low += 0.32f * (n - low);
            high += 0.08f * (n - high);
            s[i] = 1.6f * env * (low - high);
        }
    }

    /// <summary>A low, buzzy two-note fall.</summary>
    private static void Wrong(float[] s)
    {
        double p1 = 0, p2 = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var freq = t < 0.17f ? 196f : 147f;
            p1 += MathF.Tau * freq / SampleRate;
            p2 += MathF.Tau * freq * 1.012f / SampleRate;
            var env = MathF.Min(1, t / 0.005f) * (t < 0.17f ? 1 : MathF.Exp(-(t - 0.17f) / 0.12f));
            if (t > 0.15f && t < 0.17f) env *= 1 - (t - 0.15f) / 0.02f * 0.6f;
            s[i] = 0.32f * env * (Buzz((float)p1) + Buzz((float)p2));
        }
    }

    /// <summary>Two bell-like notes, a fourth apart.</summary>
    private static void Coin(float[] s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var v = Bell(t, 987.77f, 0.16f);
            if (t >= 0.075f) v = 0.35f * v + Bell(t - 0.075f, 1318.5f, 0.22f);
            s[i] = 0.45f * v;
        }
    }

    // ---- the tune --------------------------------------------------------------------------

    private const float Beat = 0.5f; // 120 beats a minute; 32 beats make the 16 s loop

    /// <summary>Melody as (beat, MIDI note, length in beats), over C – Am – F – G.</summary>
    private static readonly (float Beat, int Note, float Length)[] s_Melody =
    [
        (0, 76, 1), (1, 79, 1), (2, 81, 0.5f), (2.5f, 79, 0.5f), (3, 76, 1),
        (4, 74, 1), (5, 72, 1), (6, 74, 2),
        (8, 72, 1), (9, 76, 1), (10, 81, 1), (11, 79, 1),
        (12, 76, 2), (14, 74, 0.5f), (14.5f, 72, 0.5f), (15, 69, 1),
        (16, 81, 1), (17, 79, 0.5f), (17.5f, 77, 0.5f), (18, 76, 1), (19, 72, 1),
        (20, 74, 1), (21, 76, 1), (22, 77, 2),
        (24, 79, 1), (25, 74, 1), (26, 71, 1), (27, 74, 1),
        (28, 79, 1.5f), (29.5f, 77, 0.5f), (30, 76, 1), (31, 74, 1),
    ];

    /// <summary>Each chord lasts 8 beats: a bass root and three soft pad notes.</summary>
    private static readonly (int Bass, int A, int B, int C)[] s_Chords =
    [
        (48, 60, 64, 67),
        (45, 57, 60, 64),
        (41, 57, 60, 65),
        (43, 55, 59, 62),
    ];

    private static void Music(float[] s)
    {
        for (var c = 0; c < s_Chords.Length; c++)
        {
            var (bass, a, b, n3) = s_Chords[c];
            var start = c * 8 * Beat;
            foreach (var note in new[] { a, b, n3 }) Pad(s, start, 8 * Beat, Hz(note), 0.045f);
            for (var k = 0; k < 4; k++) Pluck(s, start + k * 2 * Beat, Hz(bass), 0.16f, 0.45f, 1.4f, bright: false);
        }
        foreach (var (beat, note, length) in s_Melody)
        {
            Pluck(s, beat * Beat, Hz(note), 0.17f, 0.32f + 0.12f * length, 1.8f, bright: true);
        }
        // Soft ticks on the off-beats keep the pulse without drums.
        var noise = new Noise(3);
        for (var k = 0; k < 32; k++)
        {
            var at = (int)((k + 0.5f) * Beat * SampleRate);
            for (var i = 0; i < 1800; i++) Add(s, at + i, 0.02f * noise.Next() * MathF.Exp(-i / 300f));
        }
    }

    /// <summary>A sustained note with slow attack and release, slightly detuned for warmth.</summary>
    private static void Pad(float[] s, float start, float length, float freq, float amp)
    {
        var from = (int)(start * SampleRate);
        var total = (int)((length + 0.8f) * SampleRate);
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)SampleRate;
            var env = MathF.Min(1, t / 0.6f) * (t < length ? 1 : MathF.Max(0, 1 - (t - length) / 0.8f));
            if (t > length - 0.4f && t < length) env *= 1 - (t - (length - 0.4f)) / 0.4f * 0.3f;
            var v = MathF.Sin(MathF.Tau * freq * t) + 0.6f * MathF.Sin(MathF.Tau * freq * 1.004f * t + 1.3f);
            Add(s, from + i, amp * env * v);
        }
    }

    /// <summary>A plucked note: a quick attack and an exponential decay, cut smoothly at <paramref name="ring"/> seconds.</summary>
    private static void Pluck(float[] s, float start, float freq, float amp, float decay, float ring, bool bright)
    {
        var from = (int)(start * SampleRate);
        var total = (int)(ring * SampleRate);
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)SampleRate;
            var env = MathF.Min(1, t / 0.006f) * MathF.Exp(-t / decay) * MathF.Min(1, (ring - t) / 0.1f);
            var w = MathF.Tau * freq * t;
            var v = MathF.Sin(w) + (bright ? 0.3f * MathF.Sin(2 * w) * MathF.Exp(-t / 0.15f) + 0.12f * MathF.Sin(3 * w) * MathF.Exp(-t / 0.08f) : 0.25f * MathF.Sin(2 * w));
            Add(s, from + i, amp * env * v);
        }
    }

    private static void Add(float[] s, int index, float value) => s[index % s.Length] += value;

    // ---- helpers ---------------------------------------------------------------------------

    private static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    private static float Bell(float t, float freq, float decay)
    {
        if (t < 0) return 0;
        var env = MathF.Min(1, t / 0.002f) * MathF.Exp(-t / decay);
        var w = MathF.Tau * freq * t;
        return env * (MathF.Sin(w) + 0.35f * MathF.Sin(2.01f * w) * MathF.Exp(-t / 0.06f) + 0.15f * MathF.Sin(3.02f * w) * MathF.Exp(-t / 0.03f));
    }

    /// <summary>A square-ish wave from its first odd harmonics (no aliasing at these pitches).</summary>
    private static float Buzz(float phase) =>
        MathF.Sin(phase) + MathF.Sin(3 * phase) / 3 + MathF.Sin(5 * phase) / 5 + MathF.Sin(7 * phase) / 7;

    /// <summary>Ends every effect at silence (no click at the cut) and keeps every clip within −1 to 1.</summary>
    private static void FadeEdges(float[] s, bool loops)
    {
        if (!loops)
        {
            var fade = Math.Min(s.Length / 4, SampleRate / 200);
            for (var i = 0; i < fade; i++) s[s.Length - 1 - i] *= i / (float)fade;
        }
        var peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        if (peak > 0.95f)
        {
            var k = 0.95f / peak;
            for (var i = 0; i < s.Length; i++) s[i] *= k;
        }
    }

    /// <summary>Repeatable white noise.</summary>
    private struct Noise(uint seed)
    {
        private uint m_State = seed * 2654435761u + 1;

        public float Next()
        {
            m_State ^= m_State << 13;
            m_State ^= m_State >> 17;
            m_State ^= m_State << 5;
            return m_State / (float)uint.MaxValue * 2 - 1;
        }
    }
}

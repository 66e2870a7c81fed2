using Knotwit.Engine;

namespace Knotwit.Desktop.Audio;

/// <summary>A clip's samples: mono, −1 to 1.</summary>
public sealed record SynthesizedClip(AudioClip Clip, float[] Samples, int SampleRate);

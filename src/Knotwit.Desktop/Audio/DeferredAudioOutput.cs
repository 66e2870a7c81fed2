using System.Diagnostics;
using Knotwit.Engine;

namespace Knotwit.Desktop.Audio;

/// <summary>
/// Stands in for the sound device while it starts in the background, so the game starts without waiting.
/// Voices asked for before then are kept: loops start when the device is ready (unless stopped first),
/// one-shots too if they are still fresh, stale ones are dropped. Hands out its own voice handles throughout.
/// </summary>
public sealed class DeferredAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>A one-shot asked for longer ago than this is not played late.</summary>
    public static readonly TimeSpan FreshFor = TimeSpan.FromMilliseconds(250);

    private readonly Func<TimeSpan> m_Now;
    private readonly Dictionary<int, Pending> m_Pending = new();
    // Handles given out while waiting map to the real voices; later handles are the real voice plus m_Base.
    private readonly Dictionary<int, int> m_Early = new();
    private IAudioOutput? m_Inner;
    private int m_Next;
    private int m_Base;

    private sealed record Pending(AudioClip Clip, bool Loop, TimeSpan At)
    {
        public float Volume { get; set; }
    }

    public DeferredAudioOutput(Func<TimeSpan>? now = null)
    {
        var clock = Stopwatch.StartNew();
        m_Now = now ?? (() => clock.Elapsed);
    }

    /// <summary>The output sounds go to once it is ready; null while waiting.</summary>
    public IAudioOutput? Inner => m_Inner;

    /// <summary>Connects the real output and starts what was asked for meanwhile.</summary>
    public void Attach(IAudioOutput inner)
    {
        if (m_Inner is not null) throw new InvalidOperationException("An output is already attached.");
        m_Inner = inner;
        m_Base = m_Next;
        var now = m_Now();
        foreach (var (id, p) in m_Pending.OrderBy(kv => kv.Key))
        {
            if (!p.Loop && now - p.At > FreshFor) continue;
            var voice = inner.Play(p.Clip, p.Volume, p.Loop);
            if (voice >= 0) m_Early[id] = voice;
        }
        m_Pending.Clear();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (m_Inner is null)
        {
            var id = m_Next++;
            m_Pending[id] = new Pending(clip, loop, m_Now()) { Volume = volume };
            return id;
        }
        var voice = m_Inner.Play(clip, volume, loop);
        return voice < 0 ? -1 : m_Base + voice;
    }

    public void Stop(int voice)
    {
        if (m_Pending.Remove(voice) || m_Inner is null) return;
        if (voice >= m_Base) m_Inner.Stop(voice - m_Base);
        else if (m_Early.Remove(voice, out var inner)) m_Inner.Stop(inner);
    }

    public void SetVolume(int voice, float volume)
    {
        if (m_Pending.TryGetValue(voice, out var p)) { p.Volume = volume; return; }
        if (m_Inner is null) return;
        if (voice >= m_Base) m_Inner.SetVolume(voice - m_Base, volume);
        else if (m_Early.TryGetValue(voice, out var inner)) m_Inner.SetVolume(inner, volume);
    }

    public void Dispose() => (m_Inner as IDisposable)?.Dispose();
}

namespace Knotwit.Engine;

/// <summary>Where sound goes. The desktop host plays through the sound device; headless runs are silent.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip and returns a voice handle (≥ 0), or -1 when nothing can play.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
}

/// <summary>Plays nothing; voices still start and stop so that sources report their state.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int m_Next;

    /// <summary>Every clip started, in order (for tests).</summary>
    public List<(string Clip, float Volume, bool Loop)> Played { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip.Name, volume, loop));
        return m_Next++;
    }

    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
}

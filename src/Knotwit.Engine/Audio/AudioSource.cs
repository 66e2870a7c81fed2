/*
 * Keeps the handle of one main voice, which Play replaces and Stop releases; one-shots overlap it
 * and their handles are not kept. The end of a clip is worked out from the world clock, not asked
 * of the output.
 */
namespace Knotwit.Engine;

/// <summary>Plays a clip on its object: play, stop, volume, looping, and one-shots that overlap.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// -1 means no voice; a clip that has run out keeps its handle until Stop or the next Play.
    /// </summary>
    private int m_Voice = -1;
    private double m_EndsAt;
    private float m_Volume = 1;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => m_Volume;
        set
        {
            m_Volume = Math.Clamp(value, 0, 1);
            if (m_Voice >= 0) World.Audio.SetVolume(m_Voice, m_Volume);
        }
    }

    public bool IsPlaying => m_Voice >= 0 && (Loop || World.Clock.Time < m_EndsAt);

    public override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        // Returns before Stop, so without a clip the current voice plays on.
        if (Clip is null) return;
        Stop();
        m_Voice = World.Audio.Play(Clip, m_Volume, Loop);
        m_EndsAt = World.Clock.Time + Clip.Duration;
    }

    public void Stop()
    {
        if (m_Voice < 0) return;
        World.Audio.Stop(m_Voice);
        m_Voice = -1;
    }

    /// <summary>Plays a clip once over whatever this source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => World.Audio.Play(clip, m_Volume * volumeScale, false);

    public override void OnDestroy() => Stop();

    /// <summary>
    /// The copied handle is still the original's, so without this the clone's Stop would silence
    /// the original.
    /// </summary>
    protected internal override void OnCloned(Component original, CloneMap map) => m_Voice = -1;
}

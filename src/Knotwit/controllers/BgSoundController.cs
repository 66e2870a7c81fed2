using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>The one background-music player; survives scene loads and applies the stored volume every frame,
/// so muting silences the music without stopping it.</summary>
public sealed class BgSoundController : Singleton<BgSoundController>
{
    public const string TagName = Tags.BgSoundController;

    private float m_BgMusicVolume;
    public AudioSource? BgAudioSource;

    public float BgMusicVolume => m_BgMusicVolume;

    public override void Awake()
    {
        if (SoundPlayers.IsDuplicate(Object, TagName)) { World.Destroy(Object); return; }
        World.KeepAlive(Object);
        SetBgMusicVolume();
    }

    public override void Start()
    {
        SetBgMusicVolume();
        PlayBgMusic();
    }

    public override void Update() => SetBgMusicVolume();

    public void SetBgMusicVolume()
    {
        m_BgMusicVolume = World.Prefs.GetFloat("MusicVolume", 1);
        if (BgAudioSource is not null) BgAudioSource.Volume = m_BgMusicVolume;
    }

    public void PlayBgMusic() => BgAudioSource?.Play();
    public void StopBgMusic() => BgAudioSource?.Stop();
}

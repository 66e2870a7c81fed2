/*
 * Plays effect clips through one audio source, which Awake takes from the controller's own object.
 * The FxSound methods pass their clip to Once, while Update re-reads the stored volume so a
 * changed setting reaches the source.
 */
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>The one sound-effects player; survives scene loads and applies the stored volume every frame.</summary>
public sealed class FxSoundController : Singleton<FxSoundController>
{
    public const string TagName = Tags.FxSoundController;

    public AudioSource? AudioSource;
    public float FxVolume;
    public AudioClip? Click_fx;
    public AudioClip? Pop_fx;
    public AudioClip? Win_fx;
    public AudioClip? Wrong_fx;
    public AudioClip? Clap_fx;

    public override void Awake()
    {
        // A duplicate returns before KeepAlive, so it is not kept across scenes and never takes a
        // source.
        if (SoundPlayers.IsDuplicate(Object, TagName)) { World.Destroy(Object); return; }
        World.KeepAlive(Object);
        AudioSource = Object.GetComponent<AudioSource>();
        SetFxVolume();
    }

    public override void Update() => SetFxVolume();

    public void SetFxVolume()
    {
        FxVolume = World.Prefs.GetFloat("FxVolume", 1);
        if (AudioSource is not null) AudioSource.Volume = FxVolume;
    }

    public void PlayFxAudio()
    {
        // A source that is already playing carries on and is not restarted.
        if (AudioSource is { IsPlaying: false }) AudioSource.Play();
    }

    public void StopFxAudio() => AudioSource?.Stop();

    public void FxSound_Click() => Once(Click_fx);
    public void FxSound_Pop() => Once(Pop_fx);
    public void FxSound_Wrong() => Once(Wrong_fx);

    /// <summary>The win clap.</summary>
    public void FxSound_Win() => Once(Clap_fx);

    /// <summary>
    /// Win_fx belongs to the coin; the win itself plays Clap_fx.
    /// </summary>
    public void FxSound_winCoin() => Once(Win_fx);

    private void Once(AudioClip? clip)
    {
        // An unassigned clip or a missing source makes the call do nothing.
        if (clip is not null) AudioSource?.PlayOneShot(clip);
    }

    public static FxSoundController? Find(World world) => world.Tagged<FxSoundController>(TagName);
}

/*
 * Checks how an AudioSource drives the audio output it is given: starting, stopping, looping,
 * one-shots, volume and destruction. Game() wires a source to a CountingOutput that records voices
 * instead of making sound, and tests compare the source's own IsPlaying with those records. Clip
 * lengths run on game time, so advancing the host is what lets a clip run out.
 */
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>Counts what is playing, so stops can be checked.</summary>
    private sealed class CountingOutput : IAudioOutput
    {
        /// <summary>
        /// Voice numbers start at 0 and rise by one with each Play, one-shots included. Tests rely
        /// on this when they look up voice 0 or 1.
        /// </summary>
        private int m_Next;
        /// <summary>
        /// A voice leaves this set only through Stop. The output knows nothing of time, so a clip
        /// running out removes nothing by itself.
        /// </summary>
        public readonly HashSet<int> Playing = new();
        public readonly List<string> Started = new();
        public readonly Dictionary<int, float> Volumes = new();

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Started.Add(clip.Name);
            Volumes[m_Next] = volume;
            Playing.Add(m_Next);
            // The number is raised only after the volume and the playing entry were stored under
            // it, so the caller gets the same key.
            return m_Next++;
        }

        public void Stop(int voice) => Playing.Remove(voice);
        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
    }

    private static readonly AudioClip Click = new("click", 0.2f);
    private static readonly AudioClip Music = new("music", 30f);

    private static (TestGame Game, AudioSource Source, CountingOutput Out) Game(Action<AudioSource>? setup = null)
    {
        var output = new CountingOutput();
        AudioSource? s = null;
        var game = new TestGame(w =>
        {
            s = new AudioSource();
            // Setup runs before the source is added to an object, so that PlayOnAwake and the clip
            // are already set when the source comes to life.
            setup?.Invoke(s);
            w.CreateObject("Speaker").AddComponent(s);
        }, audio: output);
        return (game, s!, output);
    }

    /// <summary>
    /// Click lasts 0.2 s, so 0.25 s is just enough for it to run out. The final count of 0 needs
    /// both voices stopped: the first when its clip ended or on the second Play, the second by
    /// Stop.
    /// </summary>
    [Fact]
    public void A_source_plays_its_clip_until_the_clip_ends_or_it_is_stopped()
    {
        var (game, source, output) = Game(s => s.Clip = Click);
        using var _g = game;
        game.Steps()
            .Check("silent at first", () => !source.IsPlaying)
            .Do("play", source.Play)
            .Check("playing", () => source.IsPlaying && output.Playing.Count == 1)
            .Seconds(0.25f)
            .Check("the clip ran out", () => !source.IsPlaying)
            .Do("play again and stop", () => { source.Play(); source.Stop(); })
            .Check("stopped", () => !source.IsPlaying)
            .Check("playing again stopped the old voice and stop ended the new one", () => output.Playing.Count == 0);
    }

    [Fact]
    public void Playing_again_restarts_a_looping_clip_that_never_runs_out()
    {
        var (game, source, output) = Game(s => { s.Clip = Music; s.Loop = true; });
        using var _g = game;

        source.Play();
        source.Play();
        // Longer than the 30 s clip, so only looping explains that the source still plays. A
        // single voice is left although two were started, because the second Play stopped the
        // first.
        game.Host.Seconds(40);

        Assert.True(source.IsPlaying);
        Assert.Single(output.Playing);
        Assert.Equal(new[] { "music", "music" }, output.Started);
    }

    [Fact]
    public void A_one_shot_plays_over_the_source_without_taking_its_place()
    {
        var (game, source, output) = Game(s => { s.Clip = Music; s.Volume = 0.5f; });
        using var _g = game;

        source.Play();
        source.PlayOneShot(Click, 0.5f);

        Assert.True(source.IsPlaying);
        Assert.Equal(new[] { "music", "click" }, output.Started);
        // The one-shot is voice 1, and its volume is the source's times its own: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, output.Volumes[1]);
        source.Stop();
        // Stop ends the source's own voice 0 and leaves the one-shot sounding.
        Assert.Equal(new[] { 1 }, output.Playing);
    }

    [Fact]
    public void Volume_is_kept_between_zero_and_one_and_reaches_the_playing_voice()
    {
        var (game, source, output) = Game(s => s.Clip = Music);
        using var _g = game;
        source.Play();

        // Out-of-range values are clamped, 3 to 1 and -1 to 0, and passed on to voice 0 at once,
        // with no frame in between.
        source.Volume = 3;
        Assert.Equal(1, output.Volumes[0]);
        source.Volume = -1;
        Assert.Equal(0, source.Volume);
        Assert.Equal(0, output.Volumes[0]);
    }

    [Fact]
    public void A_source_set_to_play_on_creation_starts_then_and_stops_when_destroyed()
    {
        var (game, source, output) = Game(s => { s.Clip = Music; s.PlayOnAwake = true; });
        using var _g = game;
        Assert.True(source.IsPlaying);

        game.World.Destroy(source.Object);
        // The check waits one frame after Destroy, so it does not require the voice to stop within
        // the call.
        game.Host.Frame();

        Assert.Empty(output.Playing);
    }

    [Fact]
    public void Without_a_clip_play_does_nothing_and_the_silent_output_still_records_what_was_started()
    {
        using var game = new TestGame(w => w.CreateObject("Speaker").AddComponent<AudioSource>());
        var source = game.World.FindObjectOfType<AudioSource>()!;
        // With no clip this must leave no record either: the list of played sounds below holds
        // just the later Click.
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = Click;
        source.Play();
        // No output was passed to TestGame here, so the world uses the silent one.
        var silent = Assert.IsType<SilentAudioOutput>(game.World.Audio);
        Assert.True(source.IsPlaying);
        Assert.Equal(new[] { ("click", 1f, false) }, silent.Played);
    }
}

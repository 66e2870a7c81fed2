/*
 * Checks the music and effects switches of the settings scene together with the two sound players
 * they control. A switch counts as on only while its stored volume is exactly 1; a press stores 0
 * or 1 and changes the picture at once, and the audio source follows on the next frame. The
 * players outlive scene changes, and a later scene's own copies have to give way to them. The
 * silent audio output records what was started, which is how the tests notice music that was
 * restarted or started twice.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Scenes;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Services;

public class SettingsAndSoundTests
{
    private static SilentAudioOutput Audio(GameFixture game) => (SilentAudioOutput)game.World.Audio;

    /// <summary>
    /// The tests compare this by reference with the shared pictures in SwitchPictures, so a copy
    /// that looks the same would not pass.
    /// </summary>
    private static Picture? Switch(GameFixture game, string image) => game.Named(image).GetComponent<Image>()!.Picture;

    /// <summary>
    /// Leaves out objects already marked for destruction, as these can still be found by tag
    /// although they are on their way out.
    /// </summary>
    private static List<SceneObject> Players(GameFixture game, string tag)
    {
        var all = new List<SceneObject>();
        game.World.FindAllWithTag(tag, all);
        return all.Where(o => o.IsAlive && !o.IsDestroyPending).ToList();
    }

    [Fact]
    public void A_fresh_install_plays_music_and_effects_at_full_volume_and_shows_both_switches_on()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Settings);
        game.Frames(1);
        Assert.Equal("Settings", game.Named("TitleText").GetComponent<TextLabel>()!.Text);
        Assert.Same(SwitchPictures.On, Switch(game, "MusicStatImg"));
        Assert.Same(SwitchPictures.On, Switch(game, "FxStatImg"));
        var music = BgSoundController.Instance.BgAudioSource!;
        Assert.True(music.IsPlaying);
        Assert.Equal(1, music.Volume);
        Assert.Equal(1, FxSoundController.Instance.AudioSource!.Volume);
    }

    [Fact]
    public void Music_switched_off_is_silent_from_the_next_frame_and_switched_on_again_resumes_the_same_track()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Settings);
        var music = BgSoundController.Instance.BgAudioSource!;
        game.Tap("setMusicVol");
        // The fallback of 1 makes a missing key fail the check; only a stored 0 passes.
        Assert.Equal(0, game.Prefs.GetFloat(SettingsController.MusicKey, 1));
        Assert.Same(SwitchPictures.Off, Switch(game, "MusicStatImg"));
        game.Frames(1);
        Assert.Equal(0, music.Volume);
        // Switching off lowers the volume and does not stop the source, which is why the track can
        // go on where it is when the switch comes back on.
        Assert.True(music.IsPlaying);

        game.Tap("setMusicVol");
        game.Frames(1);
        Assert.Equal(1, music.Volume);
        Assert.Equal(1, Audio(game).Played.Count(p => p.Clip == Sounds.Music.Name));   // never restarted
    }

    /// <summary>
    /// The rows with 0.5 pin the rule for values in between: 0.5 is not 1, so the switch shows off,
    /// and a press therefore stores 1, not 0.
    /// </summary>
    [Theory]
    // switch, its image, key, stored before, shown on, stored after a press
    [InlineData("setMusicVol", "MusicStatImg", "MusicVolume", 1f, true, 0f)]
    [InlineData("setMusicVol", "MusicStatImg", "MusicVolume", 0f, false, 1f)]
    [InlineData("setMusicVol", "MusicStatImg", "MusicVolume", 0.5f, false, 1f)]
    [InlineData("setFxVol", "FxStatImg", "FxVolume", 1f, true, 0f)]
    [InlineData("setFxVol", "FxStatImg", "FxVolume", 0f, false, 1f)]
    [InlineData("setFxVol", "FxStatImg", "FxVolume", 0.5f, false, 1f)]
    public void A_switch_shows_on_only_for_exactly_one_and_a_press_stores_the_other_state(string control, string image, string key, float stored, bool on, float after)
    {
        using var game = new GameFixture();
        game.Prefs.SetFloat(key, stored);
        game.Load(SceneNames.Settings);
        Assert.Same(on ? SwitchPictures.On : SwitchPictures.Off, Switch(game, image));
        game.Tap(control);
        // The fallback of -1 matches no expected value, so a press that stores nothing fails here.
        Assert.Equal(after, game.Prefs.GetFloat(key, -1));
        Assert.Same(after == 1 ? SwitchPictures.On : SwitchPictures.Off, Switch(game, image));
        game.Frames(1);
        var source = key == "MusicVolume" ? BgSoundController.Instance.BgAudioSource! : FxSoundController.Instance.AudioSource!;
        Assert.Equal(after, source.Volume);
    }

    [Fact]
    public void Loading_scenes_that_bring_their_own_players_leaves_exactly_one_of_each_the_first_ones()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Start);
        var music = Assert.Single(Players(game, BgSoundController.TagName));
        var effects = Assert.Single(Players(game, FxSoundController.TagName));
        // The list ends on the scene that created the players, so even a second copy from that
        // same scene must give way.
        foreach (var scene in new[] { SceneNames.Settings, SceneNames.Shop, SceneNames.SpinWheel, SceneNames.Start })
        {
            game.Load(scene);
            game.Frames(1);
            Assert.Same(music, Assert.Single(Players(game, BgSoundController.TagName)));
            Assert.Same(effects, Assert.Single(Players(game, FxSoundController.TagName)));
        }
        // Five scene loads with one start of the music: a surplus player must go before it begins
        // to play.
        Assert.Equal(1, Audio(game).Played.Count(p => p.Clip == Sounds.Music.Name));
    }

    [Fact]
    public void A_scene_holding_two_players_of_its_own_keeps_one_of_each()
    {
        using var game = new GameFixture();
        // Both players are created twice within one load, so there is no survivor of an earlier
        // scene to decide which copy stays.
        game.World.RegisterScene("TwoPlayers", w =>
        {
            UiKit.Camera(w);
            SceneParts.SoundPlayers(w);
            SceneParts.SoundPlayers(w);
        });
        game.Load("TwoPlayers");
        game.Frames(1);
        Assert.Single(Players(game, BgSoundController.TagName));
        Assert.Single(Players(game, FxSoundController.TagName));
        Assert.Equal(1, Audio(game).Played.Count(p => p.Clip == Sounds.Music.Name));
    }

    [Theory]
    [InlineData(nameof(FxSoundController.FxSound_Click), "click")]
    [InlineData(nameof(FxSoundController.FxSound_Pop), "pop")]
    [InlineData(nameof(FxSoundController.FxSound_Wrong), "wrong")]
    [InlineData(nameof(FxSoundController.FxSound_Win), "clap")]
    [InlineData(nameof(FxSoundController.FxSound_winCoin), "coin")]
    public void Each_effect_plays_its_own_clip_at_the_stored_volume(string operation, string clip)
    {
        using var game = new GameFixture();
        // A stored 0 differs from the default of 1, so the recorded volume proves that the setting
        // is used. It also shows that a muted effect is still sent to the output.
        game.Prefs.SetFloat("FxVolume", 0);
        game.Load(SceneNames.Settings);
        var fx = FxSoundController.Instance;
        typeof(FxSoundController).GetMethod(operation)!.Invoke(fx, null);
        // The scene's music is in the same list, so only the last entry belongs to the effect.
        Assert.Equal((clip, 0f, false), Audio(game).Played[^1]);
    }

    [Fact]
    public void The_switches_click()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Settings);
        game.Tap("setMusicVol");
        Assert.Equal(Sounds.Click.Name, Audio(game).Played[^1].Clip);
    }
}

/*
 * Follows a level from creation to its result, mostly with TestLevel standing in for level 12.
 * Tests call LevelWin or LevelFail directly, advance game time, and read the outcome from the
 * preferences, the analytics log, the popup picture and the scene name. A win loads the win scene
 * one second later and shuts out further answers in between; a fail leaves the level open for
 * another try.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Core;

public class LevelBaseTests
{
    /// <summary>
    /// LevelId counts from zero, so 11 means level 12. The order matters: LoadSceneNow makes the
    /// LevelList available, entry 11 is then swapped for TestLevel.Build, and only the following
    /// frame creates the level from it. The caller disposes the returned game.
    /// </summary>
    private static GameFixture Level12(out TestLevel level)
    {
        var game = new GameFixture();
        LevelList.LevelId = 11;
        game.World.LoadSceneNow(SceneNames.Level);
        game.World.FindObjectOfType<LevelList>()!.Levels[11] = TestLevel.Build;
        game.Host.Frame();
        level = game.Component<TestLevel>();
        return game;
    }

    [Fact]
    public void Creation_stores_the_level_and_titles_the_screen_before_the_first_frame()
    {
        using var game = Level12(out var level);
        Assert.Equal(12, level.CurrentLevelSeenAtCreation);
        Assert.Equal(12, game.Prefs.GetInt(Constants.LevelNumber));
        var title = game.World.FindWithTag(Constants.LevelTitle)!.GetComponent<TextLabel>()!;
        Assert.Equal("level 12", title.Text);
    }

    [Fact]
    public void A_scene_without_a_title_label_still_stores_the_keys_and_plays()
    {
        using var game = new GameFixture();
        // Holds what the win sequence needs (scene manager, popup and clap animation) but nothing
        // tagged as the level title, so the title lookup comes back empty.
        game.World.RegisterScene("Bare", w =>
        {
            var canvas = UiKit.Canvas(w);
            var sm = w.CreateObject("SceneManager");
            sm.Tag = "SceneManager";
            sm.AddComponent<SceneManagarHelper>();
            w.CreateObject("AlartPopup").AddComponent<AlartPopup>();
            w.CreateObject("WinClapAnimation").AddComponent<WinClapAnimation>();
            w.Instantiate(TestLevel.For(7), canvas);
        });
        game.Load("Bare");
        Assert.Equal(7, game.Prefs.GetInt(Constants.CurrentLevel));
        game.Component<TestLevel>().LevelWin();
        game.Seconds(1.05f);
        Assert.Equal(SceneNames.Win, game.Scene);
    }

    [Fact]
    public void The_first_frame_logs_the_level_start_once()
    {
        // Level12 has already run the first frame, so the start event is in the log before this
        // test does anything more.
        using var game = Level12(out _);
        var start = Assert.Single(game.ServiceEvents("level_start"));
        Assert.Equal(12, start["level_id"]);
    }

    [Fact]
    public void A_win_runs_the_standard_sequence_in_order_and_loads_the_win_scene_one_second_later()
    {
        using var game = Level12(out var level);
        // Drops the events logged while opening the level, so that index 0 and 1 below belong to
        // the win.
        game.Analytics.Events.Clear();
        level.LevelWin();
        Assert.Equal(new[] { "custom:WinLevel_12", "service:level_end" }, game.Analytics.Events.Select(e => e.Channel + ":" + e.Name));
        var end = game.Analytics.Events[1];
        // These values are compared as objects, and a boxed long 12 does not equal a boxed int 12,
        // hence the L suffix.
        Assert.Equal(new object[] { 12L, "win" }, end.Parameters.Select(p => p.Value));
        Assert.Equal(new[] { "level_id", "status" }, end.Parameters.Select(p => p.Key));
        Assert.Equal(12, game.Prefs.GetInt(Constants.PlayerLastLevel));
        Assert.Equal(12, game.Prefs.GetInt(Constants.WonLevelNumber));
        Assert.True(game.Named("Clap").ActiveSelf);
        Assert.True(game.Named("Content").ActiveSelf);
        Assert.Same(Icons.Tick, game.Named("StatusImage").GetComponent<Image>()!.Picture);
        Assert.True(level.CorrectAnswer!.ActiveSelf);
        // The two waits bracket the one-second delay: still in the level at 0.95 s, in the win
        // scene by 1.05 s.
        game.Seconds(0.95f);
        Assert.Equal(SceneNames.Level, game.Scene);
        game.Seconds(0.1f);
        Assert.Equal(SceneNames.Win, game.Scene);
    }

    [Fact]
    public void A_wrong_answer_logs_a_fail_and_shows_the_cross_without_a_win_event()
    {
        using var game = Level12(out var level);
        game.Analytics.Events.Clear();
        level.LevelFail();
        var end = Assert.Single(game.Analytics.Events);
        Assert.Equal("level_end", end.Name);
        Assert.Equal("fail", end["status"]);
        Assert.Same(Icons.Cross, game.Named("StatusImage").GetComponent<Image>()!.Picture);
        // The default of 1 is returned when the key is absent, so this holds as long as the fail
        // has not stored level 12.
        Assert.Equal(1, game.Prefs.GetInt(Constants.PlayerLastLevel, 1));
        // Twice the win delay, long enough to expose a scene load wrongly scheduled by a fail.
        game.Seconds(2);
        Assert.Equal(SceneNames.Level, game.Scene);
    }

    public enum Second { Win, Fail }

    [Theory]
    [InlineData(Second.Win)]
    [InlineData(Second.Fail)]
    public void After_a_win_a_second_win_or_fail_within_the_second_does_nothing(Second second)
    {
        using var game = Level12(out var level);
        var loads = new List<string>();
        // Subscribed after the level scene was loaded, so the list holds later loads only and a
        // doubled win would add a second entry.
        game.World.SceneLoaded += loads.Add;
        game.Analytics.Events.Clear();
        var popup = AlartPopup.Instance;
        level.LevelWin();
        game.Seconds(0.3f);
        if (second == Second.Win) level.LevelWin();
        else level.LevelFail();

        var end = Assert.Single(game.ServiceEvents("level_end"));
        Assert.Equal("win", end["status"]);
        Assert.Single(game.CustomEvents());
        // A fail that got through would have replaced the tick with the cross.
        Assert.Same(popup.TickSprite, popup.StatusImage!.Picture);
        // A second load scheduled by the call at 0.3 s would come at about 1.3 s; waiting until
        // 2.8 s is enough to catch it.
        game.Seconds(2.5f);
        Assert.Equal([SceneNames.Win], loads);
    }

    [Fact]
    public void A_fail_and_then_the_right_answer_still_wins()
    {
        using var game = Level12(out var level);
        level.LevelFail();
        // Well inside one second, which shows that a fail does not start the lockout that a win
        // does.
        game.Seconds(0.2f);
        level.LevelWin();
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
        game.Seconds(1.05f);
        Assert.Equal(SceneNames.Win, game.Scene);
    }
}

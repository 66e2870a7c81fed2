/*
 * Checks which scene and level index follow a win, a skip, a tap on continue or a bad index.
 * Preferences are seeded before the scene is loaded, because the flow already reads and corrects
 * them as it starts. LevelFlowControler or LevelSkipController is then called directly, and time
 * is advanced far enough for any delayed load. LevelId counts from zero, so finishing level 4
 * leads to index 4, which is level 5.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Flow;

public class RoutingTests
{
    /// <summary>
    /// The fake advert service is registered while the fixture is being built. It is returned as
    /// well, so a test can set Loaded or read the count; the caller disposes the game.
    /// </summary>
    private static (GameFixture Game, FakeAds Ads) Game()
    {
        var ads = new FakeAds();
        var game = new GameFixture(w => w.Services.Add<IAdService>(ads));
        return (game, ads);
    }

    /// <summary>
    /// The fifth-level rule wins over the even rule: 10 is even, yet goes to the wheel with no
    /// interstitial. A levelId of -1 means the index is not compared.
    /// </summary>
    [Theory]
    [InlineData(7, 7, SceneNames.Level, 7, 0)]      // odd: next level at once, no advert
    [InlineData(3, 3, SceneNames.Level, 3, 0)]
    [InlineData(4, 4, SceneNames.Level, 4, 1)]      // even: interstitial, then the level
    [InlineData(12, 12, SceneNames.Level, 12, 1)]
    [InlineData(10, 10, SceneNames.SpinWheel, -1, 0)] // every fifth level: the wheel
    [InlineData(5, 5, SceneNames.SpinWheel, -1, 0)]
    public void Next_after_a_win_routes_by_current_and_last_level(int current, int last, string scene, int levelId, int interstitials)
    {
        var (game, ads) = Game();
        using var _ = game;
        game.Prefs.SetInt(Constants.CurrentLevel, current);
        game.Prefs.SetInt(Constants.PlayerLastLevel, last);
        // An index no route produces, so a match below proves that the routing set it.
        LevelList.LevelId = -99;
        game.Load(SceneNames.Win);
        game.Component<LevelFlowControler>().LoadNextLevel();
        // Longer than the 0.2 second wait of an even level, so both the immediate and the delayed
        // route have finished.
        game.Seconds(0.25f);
        Assert.Equal(scene, game.Scene);
        if (levelId >= 0) Assert.Equal(levelId, LevelList.LevelId);
        Assert.Equal(interstitials, ads.InterstitialsShown);
    }

    [Fact]
    public void An_even_level_waits_a_fifth_of_a_second_whether_or_not_an_advert_was_loaded()
    {
        var (game, ads) = Game();
        using var _ = game;
        ads.Loaded = false;
        game.Prefs.SetInt(Constants.CurrentLevel, 4);
        game.Prefs.SetInt(Constants.PlayerLastLevel, 4);
        game.Load(SceneNames.Win);
        game.Component<LevelFlowControler>().LoadNextLevel();
        // The two waits bracket the delay: at 0.15 seconds the win scene must still be up, at 0.25
        // the level must be open.
        game.Seconds(0.15f);
        Assert.Equal(SceneNames.Win, game.Scene);
        game.Seconds(0.1f);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(4, LevelList.LevelId);
        Assert.Equal(0, ads.InterstitialsShown);
    }

    [Theory]
    [InlineData(null, SceneNames.Level, 0)]   // fresh install: level 1
    [InlineData(1, SceneNames.Level, 1)]      // level 1 won: level 2
    [InlineData(7, SceneNames.Level, 7)]      // level 7 won: level 8
    public void Continue_from_the_start_screen(int? last, string scene, int levelId)
    {
        using var game = new GameFixture();
        // Null leaves the key unwritten, which is the state of a fresh install.
        if (last is int l) game.Prefs.SetInt(Constants.PlayerLastLevel, l);
        game.Load(SceneNames.Start);
        game.Seconds(0.7f);
        game.Tap("loadInLastWinLevel");
        game.Frames(1);
        Assert.Equal(scene, game.Scene);
        if (levelId >= 0) Assert.Equal(levelId, LevelList.LevelId);
    }

    [Fact]
    public void A_skip_records_the_level_raises_the_unlock_and_keeps_the_last_win()
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(Constants.WonLevelNumber, 9);
        game.OpenWith(12, TestLevel.Build);
        game.Component<LevelSkipController>().SkipLevel();
        game.Frames(1);
        Assert.Equal(12, game.Prefs.GetInt(Constants.PlayerLastLevel));
        // Only a lower bound: the unlock may stand higher than the skipped level, but not below
        // it.
        Assert.True(game.Prefs.GetInt(Constants.UnlockedLevel) >= 12);
        Assert.Equal(9, game.Prefs.GetInt(Constants.WonLevelNumber));
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(12, LevelList.LevelId);
    }

    [Theory]
    [InlineData(150)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_template_index_out_of_range_shows_an_empty_level_scene(int index)
    {
        using var game = new GameFixture();
        // Set directly, past the level list and the flow, so the level scene itself has to cope
        // with the index.
        LevelList.LevelId = index;
        game.Load(SceneNames.Level);
        game.Frames(3);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Null(game.Component<LevelList>().Instance);
    }

    [Fact]
    public void The_flow_raises_the_unlocked_level_to_the_last_level_when_it_starts()
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(Constants.PlayerLastLevel, 12);
        game.Prefs.SetInt(Constants.UnlockedLevel, 3);
        game.Load(SceneNames.Win);
        Assert.Equal(12, game.Prefs.GetInt(Constants.UnlockedLevel));
        // The correction only raises: 3 became 12 above, and a last level of 2 must not pull 12
        // back down.
        game.Prefs.SetInt(Constants.PlayerLastLevel, 2);
        game.Load(SceneNames.Win);
        Assert.Equal(12, game.Prefs.GetInt(Constants.UnlockedLevel));
    }
}

/*
 * Plays skips and wins through the real scenes and checks where the player goes on from. Skip and
 * Continue only tap and wait; the tests then read the scene, the stored preferences and
 * LevelList.LevelId. That index counts from zero while levels count from one, so the number of the
 * level just finished is also the index of the next one: after level 7, LevelId 7 opens level 8.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Flow;

/// <summary>What a player's progress looks like after a win or a skip: which level continue opens, which icons
/// of the list react, and what survives leaving the spin wheel.</summary>
public class ProgressTests
{
    /// <summary>Skips the level on display, paying with coins or, with too few, by watching the offer's advert.</summary>
    private static void Skip(GameFixture game, bool byAdvert)
    {
        // With enough coins this tap is the whole skip; with too few it opens the offer, whose
        // button is tapped 0.8 seconds later.
        game.Tap("SkipButton");
        game.Frames(1);
        if (!byAdvert) return;
        game.Seconds(0.8f);
        game.Tap("ShowAdToHint");
        game.Frames(1);
    }

    private static void Continue(GameFixture game)
    {
        game.Load(SceneNames.Start);
        game.Seconds(0.7f);
        game.Tap("loadInLastWinLevel");
        game.Frames(1);
    }

    /// <summary>
    /// Icons counts from zero, so level 8 is Icons[7]. Loads the level list, which leaves the scene
    /// the test was in.
    /// </summary>
    private static bool IconOpen(GameFixture game, int level)
    {
        game.Load(SceneNames.LevelList);
        return game.Component<LevelController>().Icons[level - 1].GetComponent<Button>()!.Interactable;
    }

    [Fact]
    public void Winning_level_1_on_a_fresh_install_continues_with_level_2()
    {
        using var game = new GameFixture();
        game.OpenWith(1, TestLevel.For(1));
        game.Component<TestLevel>().LevelWin();
        game.Seconds(1.1f);
        Continue(game);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(1, LevelList.LevelId);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void After_a_skip_on_a_fresh_install_the_next_level_is_open_and_continue_goes_on_from_it(int level, bool byAdvert)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        // Zero coins force the advert path; null leaves the starting balance, from which the skip
        // cost is taken below.
        game.OpenLevelScene(level, byAdvert ? 0 : null);
        Skip(game, byAdvert);

        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(level, LevelList.LevelId);
        Assert.Equal(byAdvert ? 0 : Constants.DefaultPoints - LowerbarController.SkipCost, game.Coins());
        Assert.Equal(level, game.Prefs.GetInt(Constants.PlayerLastLevel));
        // The stored unlock is the last finished level, and the one after it is open too: 7 stored
        // means 8 opens and 9 stays shut.
        Assert.Equal(level, game.Prefs.GetInt(Constants.UnlockedLevel));
        Assert.True(IconOpen(game, level + 1));
        Assert.False(IconOpen(game, level + 2));
        Continue(game);
        Assert.Equal(level, LevelList.LevelId);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(10, true)]
    [InlineData(5, false)]
    public void A_skipped_fifth_level_is_recorded_before_the_wheel_so_leaving_the_wheel_keeps_it(int level, bool byAdvert)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        // Progress starts one level behind, so a value equal to level further down can only have
        // been written by the skip.
        game.Prefs.SetInt(Constants.PlayerLastLevel, level - 1);
        game.Prefs.SetInt(Constants.UnlockedLevel, level - 1);
        game.Prefs.SetInt(Constants.WonLevelNumber, level - 1);
        game.OpenLevelScene(level, byAdvert ? 0 : null);
        Skip(game, byAdvert);

        Assert.Equal(SceneNames.SpinWheel, game.Scene);
        Assert.Equal(level, game.Prefs.GetInt(Constants.PlayerLastLevel));
        Assert.Equal(level, game.Prefs.GetInt(Constants.UnlockedLevel));
        // A skip is not a win, so the last won level stays behind while the other two move up.
        Assert.Equal(level - 1, game.Prefs.GetInt(Constants.WonLevelNumber));

        // The player leaves the wheel for the start screen and continues.
        Continue(game);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(level, LevelList.LevelId);
    }

    [Fact]
    public void No_thanks_after_a_skipped_fifth_level_moves_on_to_the_next()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.Prefs.SetInt(Constants.PlayerLastLevel, 9);
        game.OpenLevelScene(10);
        Skip(game, byAdvert: false);
        // The wheel scene runs for 0.7 seconds before its button is tapped.
        game.Seconds(0.7f);
        game.Tap("Nothanks");
        game.Frames(1);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(10, LevelList.LevelId);
        Assert.Equal(10, game.Prefs.GetInt(Constants.PlayerLastLevel));
    }
}

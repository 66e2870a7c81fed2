/*
 * Wins level 10 and then keeps pressing during the second before the win screen. Both tests start
 * from WonLevel10, which records each scene loaded from then on, so one list shows whether
 * anything but the win screen opened.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>A won level stays won through the second before the win screen: nothing the player does then
/// sends more events, charges coins or leaves for another screen.</summary>
public class WonLevelTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. Listening starts after Play, which
    /// keeps the level's own loading out of the list.
    /// </summary>
    private static GameFixture WonLevel10(List<string> loads)
    {
        var game = new GameFixture();
        game.Play(10);
        game.World.SceneLoaded += loads.Add;
        game.Host.Type("r");
        game.Host.Key(Key.Enter);
        Assert.Equal(1, game.LevelEnds("win"));
        return game;
    }

    [Fact]
    public void A_double_Enter_on_a_typed_answer_wins_once()
    {
        var loads = new List<string>();
        using var game = WonLevel10(loads);
        game.Host.Key(Key.Enter);
        // Confirms once with the winning text untouched and once with letters added to it.
        game.Host.Type("rr");
        game.Host.Key(Key.Enter);
        game.Seconds(2);

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.Single(game.CustomEvents(), e => e.Name == "WinLevel_10");
        Assert.Equal([SceneNames.Win], loads);
    }

    [Theory]
    [InlineData("SkipButton")]
    [InlineData("HintButton")]
    [InlineData("GiftButton")]
    [InlineData("Key_confirm")]
    public void The_bars_and_the_level_take_no_press_between_the_win_and_the_win_screen(string control)
    {
        var loads = new List<string>();
        using var game = WonLevel10(loads);
        // Read after the win, so that only a charge made by the late press can change it.
        var coins = game.Prefs.GetInt(Constants.Coin, Constants.DefaultPoints);
        // 0.2 s is well inside the second of waiting; the two seconds after the tap run past its
        // end.
        game.Seconds(0.2f);
        game.Tap(control);
        game.Seconds(2);

        Assert.Equal([SceneNames.Win], loads);
        Assert.Equal(coins, game.Prefs.GetInt(Constants.Coin, Constants.DefaultPoints));
        Assert.Equal(10, game.Prefs.GetInt(Constants.PlayerLastLevel));
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }
}

/*
 * Checks level 27, where a typed 7 wins. Wrong answers are put straight into
 * keybordInputController, while the mixed round goes through the on-screen keys; both are judged
 * when Key_confirm is tapped.
 */
using Knotwit.Controllers;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level027Tests
{
    [Theory]
    [InlineData("")]
    [InlineData("77")]
    [InlineData("10")]
    [InlineData("seven")]
    public void Confirming_anything_but_7_is_only_a_fail(string typed)
    {
        using var game = new GameFixture();
        game.Play(27);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");
        // The counts are read 1.5 game seconds after confirming, so a late win or scene change
        // would be caught as well.
        game.Seconds(1.5f);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Empty(game.CustomEvents());
        Assert.Equal(0, game.Prefs.GetInt(Constants.PlayerLastLevel));
        Assert.Equal(0, game.Prefs.GetInt(Constants.WonLevelNumber));
        Assert.False(game.Shown("CorrectAnswerC"));
        Assert.Equal("Level", game.Scene);
    }

    [Fact]
    public void After_a_wrong_guess_and_a_runaway_sheep_clearing_and_typing_7_wins_once_with_the_count_shown()
    {
        using var game = new GameFixture();
        game.Play(27);
        game.Tap("Key_1");
        game.Tap("Key_0");
        game.Tap("Key_confirm");
        game.Tap("LevelFail_1");
        game.Tap("Key_clear");
        game.Tap("Key_7");
        game.Tap("Key_confirm");

        // One fail is the confirmed 10, the other the tap on LevelFail_1; neither stops the 7 from
        // winning.
        Assert.Equal(2, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Single(game.CustomEvents(), e => e.Name == "WinLevel_27");
        Assert.Equal(27, game.Prefs.GetInt(Constants.PlayerLastLevel));
        Assert.True(game.Shown("CorrectAnswerC"));
    }
}

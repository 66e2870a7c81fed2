/*
 * Checks that level 23 is won by tapping the word ON, while the radio and grandma are wrong. The
 * win must be counted and reported only once, even if RadioTurnOn is called again.
 */
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level023Tests
{
    [Theory]
    [InlineData("Word_ON", "win")]
    [InlineData("LevelFail_1", "fail")] // the radio itself, knobs and all
    [InlineData("LevelFail_2", "fail")] // grandma
    public void Only_the_word_ON_turns_the_radio_on(string tapped, string outcome)
    {
        using var game = new GameFixture();
        game.Play(23);
        game.TapOnLetters(tapped);

        Assert.Equal(1, game.LevelEnds(outcome));
        var won = outcome == "win";
        Assert.Equal(won, game.Shown("OnTxt"));
        Assert.Equal(won, game.Shown("Wave"));
        Assert.Equal(won, game.Shown("CorrectAnswer"));
    }

    [Fact]
    public void After_a_wrong_tap_the_word_still_wins_and_turning_on_again_does_nothing_more()
    {
        using var game = new GameFixture();
        game.Play(23);
        game.Tap("LevelFail_1");
        game.TapOnLetters("Word_ON");
        // Called directly, to repeat the turning on after the win without relying on another tap.
        game.Component<Level_023>().RadioTurnOn();
        game.Seconds(0.5f);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
        // The report is checked apart from the win count, so a second WinLevel_23 event would fail
        // here.
        Assert.Single(game.CustomEvents(), e => e.Name == "WinLevel_23");
        Assert.True(game.Shown("OnTxt"));
    }
}

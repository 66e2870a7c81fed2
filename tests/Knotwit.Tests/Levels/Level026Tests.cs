/*
 * Plays level 26 in a fresh game for each row, taps one named thing, and checks that the tap wins,
 * fails or ends nothing.
 */
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level026Tests
{
    [Theory]
    [InlineData("Word_mistake", "win")]
    [InlineData("Word_Findthe", "none")] // the rest of the question is no answer
    [InlineData("LevelFail_3", "fail")] // the tree
    [InlineData("LevelFail_6", "fail")] // the man
    [InlineData("LevelFail_7", "fail")] // the cat
    public void The_mistake_is_the_word_mistake_not_anything_in_the_picture(string tapped, string outcome)
    {
        using var game = new GameFixture();
        game.Play(26);
        game.TapOnLetters(tapped);

        // A "none" row expects 0 from both counts, so a tap that ends nothing is checked too.
        Assert.Equal(outcome == "win" ? 1 : 0, game.LevelEnds("win"));
        Assert.Equal(outcome == "fail" ? 1 : 0, game.LevelEnds("fail"));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }
}

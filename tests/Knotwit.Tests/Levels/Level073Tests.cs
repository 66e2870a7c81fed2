/*
 * Feeds level 73 the right word and near misses in case, spacing and spelling through ansText and
 * Key_confirm, and expects the solution card on a win only.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level073Tests
{
    [Theory]
    [InlineData("incorrectly", "win")]
    [InlineData("Incorrectly", "fail")]
    [InlineData("incorrectly ", "fail")]
    [InlineData("incorectly", "fail")]
    [InlineData("", "fail")]
    public void Only_the_word_itself_in_small_letters_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(73);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }
}

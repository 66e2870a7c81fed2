/*
 * Hands level 49 a typed text through the keyboard controller, taps confirm and expects a win for
 * exactly "2". A trailing space, a doubled digit, the word or an empty text fails.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level049Tests
{
    [Theory]
    [InlineData("2", "win")]
    [InlineData("2 ", "fail")]
    [InlineData("22", "fail")]
    [InlineData("two", "fail")]
    [InlineData("", "fail")]
    public void Only_a_two_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(49);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }
}

/*
 * Taps each of the four boys of level 19 in a fresh game and checks that Boy_3 alone wins, with
 * the solution shown only then.
 */
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level019Tests
{
    [Theory]
    [InlineData("Boy_1", "fail")]
    [InlineData("Boy_2", "fail")]
    [InlineData("Boy_3", "win")]
    [InlineData("Boy_4", "fail")]
    public void Only_the_boy_with_odd_shoes_is_right(string boy, string outcome)
    {
        using var game = new GameFixture();
        game.Play(19);
        game.Tap(boy);
        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(0, game.LevelEnds(outcome == "win" ? "fail" : "win"));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }
}

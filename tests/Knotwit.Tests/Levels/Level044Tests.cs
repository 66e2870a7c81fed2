/*
 * Checks the typed answer of level 44: exactly "8" wins, with no trimming and no reading as a
 * number, so "8 " and "08" fail.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level044Tests
{
    [Theory]
    [InlineData("8", "win")]
    [InlineData("8 ", "fail")]
    [InlineData("08", "fail")]
    [InlineData("eight", "fail")]
    [InlineData("", "fail")]
    public void Only_an_8_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(44);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");
        Assert.Equal(1, game.LevelEnds(outcome));
    }

    [Fact]
    public void After_a_wrong_count_clearing_and_typing_8_wins_once()
    {
        using var game = new GameFixture();
        game.Play(44);
        game.Tap("Key_6");
        game.Tap("Key_confirm");
        game.Tap("Key_clear");
        game.Tap("Key_8");
        game.Tap("Key_confirm");
        // The second confirm finds the right answer still entered on a level already won, and must
        // not add another win.
        game.Tap("Key_confirm");
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

/*
 * Checks level 63 both by handing text straight to keybordInputController and by tapping the
 * on-screen keys, with Key_confirm asking for the verdict each time. A fail leaves the level open
 * for another try.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level063Tests
{
    [Theory]
    [InlineData("5", "win")]
    [InlineData("0", "fail")]
    [InlineData("55", "fail")]
    [InlineData("05", "fail")]
    [InlineData("", "fail")]
    public void Only_5_is_the_answer_on_the_board(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(63);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(0, game.LevelEnds(outcome == "win" ? "fail" : "win"));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }

    [Fact]
    public void After_typing_0_clearing_and_typing_5_wins()
    {
        using var game = new GameFixture();
        game.Play(63);
        game.Tap("Key_0");
        game.Tap("Key_confirm");
        // Without the clear, the 5 would follow the 0, and "05" is one of the failing inputs
        // above.
        game.Tap("Key_clear");
        game.Tap("Key_5");
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

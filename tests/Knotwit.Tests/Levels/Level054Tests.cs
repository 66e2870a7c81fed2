/*
 * Hands level 54 a typed text through the keyboard controller, taps confirm and expects a win for
 * exactly "7". Whichever end is expected, the opposite one must not be reported as well.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level054Tests
{
    [Theory]
    [InlineData("7", "win")]
    [InlineData("7 ", "fail")]
    [InlineData("77", "fail")]
    [InlineData("seven", "fail")]
    [InlineData("", "fail")]
    public void Only_a_7_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(54);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(0, game.LevelEnds(outcome == "win" ? "fail" : "win"));
    }
}

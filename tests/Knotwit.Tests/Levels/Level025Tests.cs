using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level025Tests
{
    [Theory]
    [InlineData("fire", "win")]
    [InlineData("Fire", "fail")]
    [InlineData("", "fail")]
    [InlineData("fir", "fail")]
    [InlineData("fire ", "fail")]
    public void Only_fire_in_small_letters_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(25);
        // The on-screen keys type small letters; a capital or a space can only come from a key sending one.
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(0, game.LevelEnds(outcome == "win" ? "fail" : "win"));
    }
}

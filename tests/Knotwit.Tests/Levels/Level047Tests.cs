/*
 * Checks the typed answer of level 47, where exactly a small "h" wins. The table sets the text
 * directly on keybordInputController, and the second test types it on the on-screen keys.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level047Tests
{
    [Theory]
    [InlineData("h", "win")]
    [InlineData("H", "fail")]
    [InlineData("h ", "fail")]
    [InlineData("hh", "fail")]
    [InlineData("", "fail")]
    public void Only_a_small_h_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(47);
        // The on-screen keys type small letters; a capital can only come from a key sending one.
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");
        Assert.Equal(1, game.LevelEnds(outcome));
    }

    [Fact]
    public void After_a_wrong_letter_clearing_and_typing_h_wins_once()
    {
        using var game = new GameFixture();
        game.Play(47);
        game.Tap("Key_g");
        game.Tap("Key_confirm");
        // The wrong g is cleared so that the h is confirmed alone.
        game.Tap("Key_clear");
        game.Tap("Key_h");
        game.Tap("Key_confirm");
        // Confirming again after the win must add neither a win nor a fail.
        game.Tap("Key_confirm");
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

/*
 * Feeds level 77 typed answers through ansText and Key_confirm. The whole text has to be a small
 * "e", so a doubled letter or a longer phrase containing it fails.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level077Tests
{
    [Theory]
    [InlineData("e", "win")]
    [InlineData("E", "fail")]
    [InlineData("ee", "fail")]
    [InlineData("letter e", "fail")]
    public void Only_a_small_e_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(77);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        // The win goes straight on without a solution card.
        Assert.False(game.Shown("CorrectAnswer"));
    }
}

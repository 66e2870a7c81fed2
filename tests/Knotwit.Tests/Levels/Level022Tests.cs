/*
 * Checks the answer to level 22 along two routes: text handed straight to keybordInputController,
 * and keys typed on the window's keyboard.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level022Tests
{
    /// <summary>
    /// Case and length both count: a capital, a doubled letter, two u's in place of the w and an
    /// empty answer all fail.
    /// </summary>
    [Theory]
    [InlineData("w", "win")]
    [InlineData("W", "fail")]
    [InlineData("", "fail")]
    [InlineData("uu", "fail")]
    [InlineData("ww", "fail")]
    public void Only_a_small_w_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(22);
        // The on-screen keys type small letters; a capital can only come from a key sending one.
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }

    [Fact]
    public void The_window_keyboard_types_the_small_letter_and_Enter_confirms()
    {
        using var game = new GameFixture();
        game.Play(22);
        game.Host.Type("w");
        game.Host.Key(Knotwit.Engine.Key.Enter);
        // Lets the game handle the keys before the result is read.
        game.Frames(1);
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

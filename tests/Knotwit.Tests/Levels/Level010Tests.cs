/*
 * Checks the word shown in level 10 and the answer it accepts. The answer reaches the game either
 * straight through keybordInputController or by tapping the on-screen keys, and Key_confirm then
 * has it judged.
 */
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level010Tests
{
    [Fact]
    public void The_question_shows_EARTH_as_a_word_of_its_own()
    {
        using var game = new GameFixture();
        game.Play(10);
        Assert.Equal("EARTH", game.Named("Word_EARTH").GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// The match is exact: case matters, a doubled letter is wrong, and confirming an empty answer
    /// counts as a fail.
    /// </summary>
    [Theory]
    [InlineData("r", "win")]
    [InlineData("R", "fail")]
    [InlineData("rr", "fail")]
    [InlineData("", "fail")]
    public void Only_a_small_r_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(10);
        // The on-screen keys type small letters; a capital can only come from a key sending one.
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }

    [Fact]
    public void After_a_wrong_answer_clearing_and_typing_r_wins()
    {
        using var game = new GameFixture();
        game.Play(10);
        game.Tap("Key_e");
        game.Tap("Key_confirm");
        // The wrong letter has to be cleared first, since only a lone r is accepted.
        game.Tap("Key_clear");
        game.Tap("Key_r");
        game.Tap("Key_confirm");

        // The earlier fail stays counted and does not stop the later win.
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

/*
 * Types answers into level 59 and confirms them; a lower-case "s" wins. Besides the level ends,
 * the tests look at the custom events, the stored last level and the scene, because a wrong answer
 * must leave no trace of a win in any of them.
 */
using Knotwit.Controllers;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level059Tests
{
    /// <summary>The check sits in the win itself: a mismatch must report nothing of a win.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("S")]
    [InlineData("s ")]
    [InlineData("ss")]
    [InlineData("z")]
    public void Confirming_anything_but_s_is_only_a_fail(string typed)
    {
        using var game = new GameFixture();
        game.Play(59);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");
        // Long enough for a wrongly started win to show itself in the scene checked below.
        game.Seconds(1.5f);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Empty(game.CustomEvents());
        Assert.Equal(0, game.Prefs.GetInt(Constants.PlayerLastLevel));
        Assert.False(game.Shown("CorrectAnswer"));
        Assert.Equal("Level", game.Scene);
    }

    [Fact]
    public void After_a_wrong_guess_clearing_and_typing_s_wins_once_and_shows_the_letter()
    {
        using var game = new GameFixture();
        game.Play(59);
        game.Tap("Key_z");
        game.Tap("Key_confirm");
        game.Tap("Key_clear");
        game.Tap("Key_s");
        game.Tap("Key_confirm");
        // The second confirm comes after the win and must not report it again.
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Single(game.CustomEvents(), e => e.Name == "WinLevel_59");
        Assert.True(game.Shown("CorrectAnswer"));
    }
}

/*
 * Covers level 66, where the number must be spelled as one lower-case word. Near misses must leave
 * no trace of a win in the events, the saved progress or the scene. The second test fails once,
 * clears the text and then wins, following the win through to the Win scene.
 */
using Knotwit.Controllers;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level066Tests
{
    [Theory]
    [InlineData("Seventytwo")]
    [InlineData("SeventyTwo")]
    [InlineData("72")]
    [InlineData("seventy two")]
    [InlineData("seventy-two")]
    [InlineData("seventytwo ")]
    [InlineData("")]
    public void Anything_but_seventytwo_is_only_a_fail(string typed)
    {
        using var game = new GameFixture();
        game.Play(66);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");
        // Waits longer than the 1.2 seconds after which the winning test finds the Win scene, so a
        // late scene change would be caught here.
        game.Seconds(1.5f);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Empty(game.CustomEvents());
        Assert.Equal(0, game.Prefs.GetInt(Constants.PlayerLastLevel));
        Assert.Equal(0, game.Prefs.GetInt(Constants.WonLevelNumber));
        Assert.False(game.Shown("CorrectAnswer"));
        Assert.Equal("Level", game.Scene);
    }

    [Fact]
    public void After_72_clearing_and_spelling_it_wins_once_with_the_word_on_the_board()
    {
        using var game = new GameFixture();
        game.Play(66);
        game.Tap("Key_7");
        game.Tap("Key_2");
        game.Tap("Key_confirm");
        game.Tap("Key_clear");
        // Taps one key for each letter: Key_s, Key_e, Key_v and so on. The clear before it
        // matters, as the word would otherwise follow "72".
        foreach (var c in "seventytwo") game.Tap("Key_" + c);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Single(game.CustomEvents(), e => e.Name == "WinLevel_66");
        Assert.Equal(66, game.Prefs.GetInt(Constants.PlayerLastLevel));
        Assert.True(game.Shown("CorrectAnswer"));
        game.Seconds(1.2f);
        Assert.Equal("Win", game.Scene);
    }
}

/*
 * One theory takes the level number as data and runs both riddles through ansText and Key_confirm,
 * with near misses in case, length and spelling. The second test plays level 70 with the on-screen
 * keys, from a wrong letter to the win.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>The typed riddles: the whole text must match, small letters included.</summary>
public class Level070And071Tests
{
    [Theory]
    [InlineData(70, "m", "win")]
    [InlineData(70, "M", "fail")]
    [InlineData(70, "mm", "fail")]
    [InlineData(70, "", "fail")]
    [InlineData(71, "tomorrow", "win")]
    [InlineData(71, "Tomorrow", "fail")]
    [InlineData(71, "tomorow", "fail")]
    [InlineData(71, "tomorrow ", "fail")]
    public void Only_the_exact_answer_wins(int level, string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(level);
        // The on-screen keys type small letters; a capital can only come from a key sending one.
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");
        game.Seconds(0.3f);

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(0, game.LevelEnds(outcome == "win" ? "fail" : "win"));
    }

    [Fact]
    public void Level_70_shows_the_m_of_minute_and_moment_only_on_the_win()
    {
        using var game = new GameFixture();
        game.Play(70);
        game.Tap("Key_n");
        game.Tap("Key_confirm");
        game.Seconds(1.2f);
        // The wait before this check would reveal a solution card that came up late after a fail.
        Assert.False(game.Shown("CorrectAnswer"));
        // Clearing is needed because "nm" would not match the single letter.
        game.Tap("Key_clear");
        game.Tap("Key_m");
        game.Tap("Key_confirm");
        Assert.True(game.Shown("CorrectAnswer"));
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

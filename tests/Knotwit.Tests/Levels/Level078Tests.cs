/*
 * Tests level 78, where the hour missing from a clock is picked from several numbers. A wrong pick
 * leaves the level playable, and after the win further picks are ignored until the Win scene.
 */
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level078Tests
{
    [Theory]
    [InlineData("LevelFail_3")]
    [InlineData("LevelFail_6")]
    [InlineData("LevelFail_12")]
    public void A_wrong_number_fails_and_nine_still_wins_and_shows_the_solution(string wrong)
    {
        using var game = new GameFixture();
        game.Play(78);
        game.Tap(wrong);
        game.Seconds(0.5f);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.False(game.Shown("CorrectAnswer"));

        game.Tap("LevelWin");
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("CorrectAnswer"));
        // The choices stay under the pointer until the win screen; none of them counts again.
        game.Tap(wrong);
        game.Seconds(1.2f);
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal("Win", game.Scene);
    }

    [Fact]
    public void The_clock_shows_every_hour_but_nine()
    {
        using var game = new GameFixture();
        game.Play(78);
        // Goes through all twelve hours, expecting 9 to be hidden and the other eleven to be
        // shown.
        for (var hour = 1; hour <= 12; hour++)
            Assert.Equal(hour != 9, game.Shown("Hour_" + hour));
    }
}

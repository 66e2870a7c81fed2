/*
 * Checks the typed answers of levels 81 to 84 through the shared TypedLevel helper, then plays
 * level 84 by its keys to see when the picture changes.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level081To084Tests
{
    /// <summary>
    /// The wrong rows are near misses: "widow " shows that spaces are not trimmed, and "020" and
    /// "00" that numbers are compared as text.
    /// </summary>
    [Theory]
    [InlineData(81, "wavy", "win")]
    [InlineData(81, "Wavy", "fail")]
    [InlineData(81, "wave", "fail")]
    [InlineData(82, "widow", "win")]
    [InlineData(82, "widow ", "fail")]
    [InlineData(82, "widower", "fail")]
    [InlineData(83, "20", "win")]
    [InlineData(83, "020", "fail")]
    [InlineData(83, "5", "fail")]
    [InlineData(84, "0", "win")]
    [InlineData(84, "00", "fail")]
    [InlineData(84, "", "fail")]
    [InlineData(84, "3", "fail")]
    public void Only_the_exact_answer_wins(int level, string typed, string outcome) =>
        TypedLevel.ConfirmEndsIn(level, typed, outcome);

    [Fact]
    public void Level_84_shows_the_birds_flown_off_the_fence_only_on_the_win()
    {
        using var game = new GameFixture();
        game.Play(84);
        game.Tap("Key_3");
        game.Tap("Key_confirm");
        Assert.True(game.Shown("PerchedBirds"));
        Assert.False(game.Shown("CorrectAnswer"));

        game.Seconds(1.5f);
        // The 3 is still in the field; uncleared, the next key would make the entry 30.
        game.Tap("Key_clear");
        game.Tap("Key_0");
        game.Tap("Key_confirm");
        Assert.False(game.Shown("PerchedBirds"));
        Assert.True(game.Shown("CorrectAnswer"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

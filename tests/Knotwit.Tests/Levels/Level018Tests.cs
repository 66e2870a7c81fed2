/*
 * Checks that furniture taps in level 18 fail without ending the search, and that the times table
 * wins.
 */
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level018Tests
{
    [Theory]
    [InlineData("Chair")]
    [InlineData("Bed")]
    [InlineData("Wardrobe")]
    [InlineData("Window")]
    public void The_furniture_is_wrong_and_the_times_table_is_still_there_to_find(string wrong)
    {
        using var game = new GameFixture();
        game.Play(18);
        game.Tap(wrong);
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.False(game.Shown("CorrectAnswer"));

        game.Seconds(1);
        game.Tap("TimesTable");
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("CorrectAnswer"));
        // The win also has to be saved in the preferences as the last level played.
        Assert.Equal(18, game.Prefs.GetInt(Constants.PlayerLastLevel));
    }

    [Fact]
    public void A_tap_on_the_writing_of_the_poster_counts_as_the_poster()
    {
        using var game = new GameFixture();
        game.Play(18);
        // The row is tapped by its own name, and the tap still has to reach the poster.
        game.Tap("Row_3");
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

/*
 * Checks the typed answers of levels 31 and 32. The table hands each text to
 * TypedLevel.ConfirmEndsIn, and a second test uses the on-screen keys to see when level 32 reveals
 * its answer.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level031And032Tests
{
    /// <summary>
    /// The near misses rule out looser matching: "Stairs" ignoring case, "stairs " trimming, and
    /// "stair" or "pp" a partial match.
    /// </summary>
    [Theory]
    [InlineData(31, "stairs", "win")]
    [InlineData(31, "Stairs", "fail")]
    [InlineData(31, "stair", "fail")]
    [InlineData(31, "stairs ", "fail")]
    [InlineData(31, "", "fail")]
    [InlineData(32, "p", "win")]
    [InlineData(32, "P", "fail")]
    [InlineData(32, "pp", "fail")]
    [InlineData(32, "", "fail")]
    // The on-screen keys type small letters; a capital can only come from a key sending one.
    public void Only_the_exact_small_answer_wins(int level, string typed, string outcome) =>
        TypedLevel.ConfirmEndsIn(level, typed, outcome);

    [Fact]
    public void Level_32_shows_the_letter_and_the_pea_only_on_the_win()
    {
        using var game = new GameFixture();
        game.Play(32);
        game.Tap("Key_o");
        game.Tap("Key_confirm");
        Assert.False(game.Shown("CorrectAnswer"));

        // Clearing comes first so that the p stands alone and does not follow the o.
        game.Tap("Key_clear");
        game.Tap("Key_p");
        game.Tap("Key_confirm");
        Assert.True(game.Shown("CorrectAnswer"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

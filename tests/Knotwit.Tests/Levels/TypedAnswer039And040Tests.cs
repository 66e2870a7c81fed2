/*
 * Checks that levels 39 and 40 accept one exact text, and that a player who got it wrong can clear
 * the field and win on the on-screen keys.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>Levels 39 (island) and 40 (24): the typed text must be the answer exactly.</summary>
public class TypedAnswer039And040Tests
{
    [Theory]
    [InlineData(39, "island", "win")]
    [InlineData(39, "Island", "fail")]
    [InlineData(39, "ISLAND", "fail")]
    [InlineData(39, "islands", "fail")]
    [InlineData(39, "", "fail")]
    [InlineData(40, "24", "win")]
    [InlineData(40, "2", "fail")]
    [InlineData(40, "240", "fail")]
    [InlineData(40, "", "fail")]
    public void Only_the_exact_answer_wins(int level, string typed, string outcome) =>
        TypedLevel.ConfirmEndsIn(level, typed, outcome);

    /// <summary>
    /// Each string lists key objects in the order of tapping, separated by spaces.
    /// </summary>
    [Theory]
    [InlineData(39, "Key_i Key_s Key_l Key_a Key_n Key_d")]
    [InlineData(40, "Key_2 Key_4")]
    public void A_wrong_try_cleared_and_retyped_on_the_keys_wins(int level, string keys)
    {
        using var game = new GameFixture();
        game.Play(level);
        // Neither answer contains an x, so the first confirm fails in both rows.
        game.Tap("Key_x");
        game.Tap("Key_confirm");
        game.Seconds(1);
        game.Tap("Key_clear");
        foreach (var key in keys.Split(' ')) game.Tap(key);
        game.Tap("Key_confirm");

        // One of each: the retry adds its win and leaves the earlier fail counted.
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

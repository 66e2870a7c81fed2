/*
 * Checks that levels 85 and 86 accept one exact text, and that a failed try can be cleared and
 * typed again on the keys.
 */
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>Levels 85 (14) and 86 (kevin): the typed text must be the answer exactly.</summary>
public class TypedAnswer085And086Tests
{
    /// <summary>
    /// The trailing-space rows show that input is not trimmed, the capital ones that case counts.
    /// </summary>
    [Theory]
    [InlineData(85, "14", "win")]
    [InlineData(85, "4", "fail")]
    [InlineData(85, "12", "fail")]
    [InlineData(85, "14 ", "fail")]
    [InlineData(85, "", "fail")]
    [InlineData(86, "kevin", "win")]
    [InlineData(86, "Kevin", "fail")]
    [InlineData(86, "KEVIN", "fail")]
    [InlineData(86, "kevin ", "fail")]
    [InlineData(86, "april", "fail")]
    public void Only_the_exact_answer_wins(int level, string typed, string outcome) =>
        TypedLevel.ConfirmEndsIn(level, typed, outcome);

    [Theory]
    [InlineData(85, "Key_1 Key_4")]
    [InlineData(86, "Key_k Key_e Key_v Key_i Key_n")]
    public void A_wrong_try_cleared_and_retyped_on_the_keys_wins(int level, string keys)
    {
        using var game = new GameFixture();
        game.Play(level);
        // Wrong for both levels: 4 is only the last digit of 14.
        game.Tap("Key_4");
        game.Tap("Key_confirm");
        game.Seconds(1);
        // Skipping this would leave the 4 in front, and level 85 would be given 414.
        game.Tap("Key_clear");
        foreach (var key in keys.Split(' ')) game.Tap(key);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

/*
 * Runs the same two checks on levels 28 and 29, which differ here just in their numbers and object
 * names. A tap must end the level with the expected outcome, and a win must count once even when
 * tapping goes on.
 */
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level028And029Tests
{
    [Theory]
    [InlineData(28, "Sun", "win")]
    [InlineData(28, "Elephant", "fail")]
    [InlineData(28, "House", "fail")]
    [InlineData(28, "Tree", "fail")]
    [InlineData(29, "Bicycle", "win")]
    [InlineData(29, "Motorbike", "fail")]
    [InlineData(29, "Car", "fail")]
    [InlineData(29, "Bus", "fail")]
    public void Only_the_thing_in_plain_sight_wins_and_shows_the_answer(int level, string tapped, string outcome)
    {
        using var game = new GameFixture();
        game.Play(level);
        game.Tap(tapped);

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }

    [Theory]
    [InlineData(28, "Sun", "Elephant")]
    [InlineData(29, "Bicycle", "Car")]
    public void A_wrong_tap_leaves_it_playable_and_after_the_win_nothing_counts(int level, string right, string wrong)
    {
        using var game = new GameFixture();
        game.Play(level);
        game.Tap(wrong);
        game.Seconds(0.6f);
        game.Tap(right);
        // Both taps follow the win. The wrong one would raise the fails to 2 and the right one the
        // wins to 2 if they still counted.
        game.Tap(wrong);
        game.Tap(right);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

/*
 * Covers levels 41 and 42 with one table of wrong and right taps, then checks the ball's movement
 * in level 42 separately. The fixture's win and fail counts show both that a fail can be mended
 * and that a won level stops counting.
 */
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>Levels 41 (the clock has hands) and 42 (the mouse under a ball): tap levels whose wrong things fail
/// and leave the level playable.</summary>
public class Level041And042Tests
{
    [Theory]
    [InlineData(41, "Man", "Clock")]
    [InlineData(41, "Glove", "Clock")]
    [InlineData(41, "Cat", "Clock")]
    [InlineData(42, "Ball_1", "LevelWin")]
    [InlineData(42, "Ball_2", "LevelWin")]
    public void A_wrong_thing_fails_then_the_right_one_wins_with_the_solution_shown(int level, string wrong, string right)
    {
        using var game = new GameFixture();
        game.Play(level);
        game.Tap(wrong);
        game.Seconds(1);
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.False(game.Shown("CorrectAnswer"));

        game.Tap(right);
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("CorrectAnswer"));
        // Both kinds of tap are repeated after the win, and neither count may pass 1.
        game.Tap(wrong);
        game.Tap(right);
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(1, game.LevelEnds("fail"));
    }

    [Fact]
    public void The_ball_over_the_mouse_lifts_to_show_it_and_the_others_stay_put()
    {
        using var game = new GameFixture();
        game.Play(42);
        var rest = game.LocalPosition("LevelWin");
        var other = game.LocalPosition("Ball_1");
        game.Tap("Ball_1");
        game.Seconds(0.6f);
        // The wrong ball gets the same 0.6 seconds the right one gets below, so a late lift would
        // be seen.
        Assert.Equal(other, game.LocalPosition("Ball_1"));

        game.Tap("LevelWin");
        game.Seconds(0.6f);
        // The ball must end 250 units up in y with x unchanged, each within 0.01.
        Assert.Equal(rest.Y + 250, game.LocalPosition("LevelWin").Y, 0.01f);
        Assert.Equal(rest.X, game.LocalPosition("LevelWin").X, 0.01f);
    }
}

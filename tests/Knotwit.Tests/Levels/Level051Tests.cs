/*
 * Checks level 51, where the odd ring must be turned before the check button is pressed. A press
 * too early is a fail that leaves the level playable, so the same game can still be won. The
 * second test watches the turn itself, over one to three taps.
 */
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level051Tests
{
    [Fact]
    public void Pressing_A_before_turning_the_odd_circle_fails_and_after_it_wins()
    {
        using var game = new GameFixture();
        game.Play(51);
        game.Tap("checkRotate");
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.False(game.Shown("CorrectAnswer"));

        game.Tap("rotateCircle");
        game.Tap("checkRotate");
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.True(game.Shown("CorrectAnswer"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_turn_ends_with_the_circle_open_like_the_others_without_jumping_back(int taps)
    {
        using var game = new GameFixture();
        game.Play(51);
        var ring = game.Named("rotateCircle");
        Assert.Equal(180, ring.LocalEulerAngles.Z, 0.01);
        for (var i = 0; i < taps; i++)
        {
            game.Tap("rotateCircle");
            // The turn starts where the ring stands (a whole turn round is the same look), never back at 180.
            Assert.True(i == 0 || ring.LocalEulerAngles.Z > 300, $"turn {i + 1} starts at {ring.LocalEulerAngles.Z}");
            // The extra 0.1 seconds lets the turn finish before the angle is read.
            game.Seconds(Level_051.RotateSeconds + 0.1f);
            // The remainder makes a full turn count as none: 360 % 360 is 0.
            Assert.Equal(0, ring.LocalEulerAngles.Z % 360, 0.01);
        }
    }
}

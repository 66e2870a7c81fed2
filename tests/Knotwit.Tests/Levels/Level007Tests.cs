/*
 * Times the chain of events in level 7 that starts when the magnet lands on Poorman1, using the
 * game's own clock. Other drops must leave the level as it was.
 */
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level007Tests
{
    [Fact]
    public void The_magnet_on_the_innocent_man_disarms_the_robber_after_one_and_a_half_seconds_and_wins_after_two()
    {
        using var game = new GameFixture();
        game.Play(7);
        game.DragTo("Magnet", "Poorman1");
        // Read after the drag has finished, so both delays below are measured from the drop and
        // not from the pick-up.
        var dropped = game.Now();

        Assert.True(game.Shown("Happyman2"));
        Assert.False(game.Shown("Poorman1"));
        Assert.False(game.Shown("Magnet"));
        game.Until(() => game.Shown("PoorRobber"), 2, "the robber giving up");
        // One frame of slack each way, because a change can only be seen at a frame boundary.
        Assert.InRange(game.Now() - dropped, 1.5f - game.Host.StepSeconds, 1.5f + game.Host.StepSeconds);
        Assert.False(game.Shown("Robber"));
        Assert.Equal(0, game.LevelEnds("win"));

        game.Until(() => game.LevelEnds("win") == 1, 1, "the win");
        Assert.InRange(game.Now() - dropped, 2f - game.Host.StepSeconds, 2f + game.Host.StepSeconds);
    }

    [Theory]
    [InlineData("Robber")]
    [InlineData("Bush")]
    [InlineData("Question")]
    public void The_magnet_anywhere_but_on_the_innocent_man_does_nothing(string spot)
    {
        using var game = new GameFixture();
        game.Play(7);
        game.DragTo("Magnet", spot);
        // Longer than the two seconds a win takes, so a wrongly started chain would have shown
        // itself.
        game.Seconds(2.5f);

        Assert.Equal(0, game.LevelEnds("win"));
        Assert.True(game.Shown("Poorman1"));
        Assert.True(game.Shown("Magnet"));
    }
}

/*
 * Drives level 11 through a simulated accelerometer as well as taps. A shake has to reveal the
 * birds, a tilt must not, and tapping the revealed birds wins even after a fail.
 */
using System.Numerics;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level011Tests
{
    /// <summary>
    /// Simulates one jolt: a strong reading for one frame, then a reading of length 1 for another.
    /// Each value needs its own frame, or the game would never see the first.
    /// </summary>
    private static void Shake(GameFixture game)
    {
        game.Host.Touch.Acceleration = new Vector3(0, -6, 0);
        game.Frames(1);
        game.Host.Touch.Acceleration = new Vector3(0, -1, 0);
        game.Frames(1);
    }

    [Fact]
    public void The_birds_hide_until_a_shake_and_are_revealed_only_once()
    {
        using var game = new GameFixture();
        game.Play(11);
        Assert.False(game.Shown("Bird"));

        Shake(game);
        Assert.True(game.Shown("Bird"));

        // Hidden by hand, so that a second reveal would be visible; the half second below also
        // gives a delayed one time to appear.
        game.Named("Bird").SetActive(false);
        Shake(game);
        game.Seconds(0.5f);
        Assert.False(game.Shown("Bird"));
    }

    [Fact]
    public void A_gentle_tilt_is_not_a_shake()
    {
        using var game = new GameFixture();
        game.Play(11);
        // This reading has a length of about 4.24, against 6 in Shake, and is held for half a
        // second without revealing anything.
        game.Host.Touch.Acceleration = new Vector3(3, -3, 0);
        game.Seconds(0.5f);
        Assert.False(game.Shown("Bird"));
    }

    [Fact]
    public void Tapping_the_tree_fails_and_catching_the_birds_wins_with_the_solution_shown()
    {
        using var game = new GameFixture();
        game.Play(11);
        game.Tap("LevelFail_1");
        Assert.Equal(1, game.LevelEnds("fail"));

        Shake(game);
        game.Seconds(0.7f);
        game.Tap("Bird");
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("CorrectAnswer"));
    }
}

/*
 * Plays level 55 through a fixture: a ball falls, a plate is dragged, and a 15-second clock wins
 * if the ball has not met the spikes. Begin opens the level and checks that its first frame has
 * started play; the tests then advance frames or seconds and count the win and fail events. Tests
 * about the clock or the plate switch the ball's physics off first, so no stray contact ends the
 * level, and DropOnSpikes switches it on again. Objects are looked up by name at the moment of
 * use, because a fail removes the ball and later rebuilds the level.
 */
using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Levels.Level_055;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level055Tests
{
    /// <summary>Opens level 55 and runs its first frame, where the play begins.</summary>
    private static Level_055 Begin(GameFixture game, bool ballStill = false)
    {
        game.OpenLevel(55);
        var level = game.Level<Level_055>();
        Assert.True(level.Started);
        Assert.Equal("15", Timer(game));
        // With Simulated off the ball hangs where it is while the clock runs on, so the outcome
        // depends only on time until a test moves the ball.
        if (ballStill) game.Named("PlayBall").GetComponent<Rigidbody2D>()!.Simulated = false;
        return level;
    }

    private static string Timer(GameFixture game) => game.Named("TimerText").GetComponent<TextLabel>()!.Text;

    /// <summary>Puts the ball on the spikes and lets physics find the contact.</summary>
    private static void DropOnSpikes(GameFixture game)
    {
        // The ball must still exist here, so this has to come before any fail. Physics is turned
        // on after the move, which makes the single frame find the overlap at the spikes and not
        // at the old place.
        var ball = game.Named("PlayBall");
        ball.Position = game.Named("Spikes").Position;
        ball.GetComponent<Rigidbody2D>()!.Simulated = true;
        game.Frames(1);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 13.5 shows 14 but 12.5 shows 12, and 0.5 already shows
    /// 0. Plain rounding would turn -0.6 into -1; the expected 0 shows that time below zero is held
    /// at nought.
    /// </summary>
    [Theory]
    [InlineData(15f, 15)]
    [InlineData(14.6f, 15)]
    [InlineData(13.5f, 14)]
    [InlineData(12.5f, 12)]
    [InlineData(12.49f, 12)]
    [InlineData(0.5f, 0)]
    [InlineData(0.2f, 0)]
    [InlineData(-0.3f, 0)]
    [InlineData(-0.6f, 0)]
    public void The_clock_shows_whole_seconds_a_half_to_even_and_never_minus_nought(float left, int shown) =>
        Assert.Equal(shown, Level_055.Shown(left));

    [Fact]
    public void The_ball_and_the_clock_start_on_the_first_frame_without_a_press()
    {
        using var game = new GameFixture();
        game.OpenLevel(55);
        var ball = game.Named("PlayBall").Position;
        game.Seconds(1.6f);
        Assert.NotEqual(ball, game.Named("PlayBall").Position);
        // 15 - 1.6 leaves 13.4, which rounds to 13.
        Assert.Equal("13", Timer(game));
        // The line on how to steer stays until the player first presses.
        Assert.True(game.Shown("StartPrompt"));
        game.Host.Tap(new Vector2(0, -100));
        Assert.False(game.Shown("StartPrompt"));
    }

    [Fact]
    public void The_clock_counts_down_whole_seconds_and_wins_on_the_frame_15_seconds_are_up()
    {
        using var game = new GameFixture();
        Begin(game, ballStill: true);
        var seen = new List<string>();
        var frames = 0; // the frames after the level's first
        // The cap of 2000 frames ends the loop if no win comes, and the frame count below then
        // fails instead of the test hanging.
        while (game.LevelEnds("win") == 0 && frames < 2000)
        {
            game.Frames(1);
            frames++;
            // A reading is kept only when it differs from the last one, so the list holds each
            // change: 15 down to 0, sixteen entries, with a skipped or repeated second showing up
            // as a mismatch.
            if (seen.Count == 0 || seen[^1] != Timer(game)) seen.Add(Timer(game));
        }
        Assert.Equal(game.Host.FramesFor(Level_055.PlayTime), frames);
        Assert.Equal(Enumerable.Range(0, 16).Reverse().Select(i => i.ToString()), seen);
        // Ten frames past the end show that the clock does not run below 0 and the win is not
        // logged again.
        game.Frames(10);
        Assert.Equal("0", Timer(game));
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void A_spike_fails_and_half_a_second_later_the_level_starts_again_with_the_hint_still_bought()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        Begin(game, ballStill: true);
        // This first tap buys the hint and leaves 40 coins. The tap after the restart must open
        // the popup and still leave 40, which shows the purchase outlives the rebuilt level.
        game.Tap("PointIcon");
        Assert.Equal(40, game.Coins());
        game.Seconds(1);
        DropOnSpikes(game);
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Null(game.World.Find("PlayBall"));

        // The two waits straddle the delay: 0.1 seconds before it the ball is still gone, and 0.1
        // seconds after it the restart is due. Another 0.7 seconds pass before the new level is
        // examined.
        game.Seconds(Level_055.RestartDelay - 0.1f);
        Assert.Null(game.World.Find("PlayBall"));
        game.Seconds(0.2f);
        game.Seconds(0.7f);
        // The level is fetched again because the restart builds a new one.
        var rebuilt = game.Level<Level_055>();
        Assert.True(rebuilt.Started);
        Assert.NotNull(game.World.Find("PlayBall"));

        game.Tap("PointIcon");
        Assert.True(game.Shows("HintPopup"));
        Assert.Equal(40, game.Coins());
        Assert.Equal(1, game.LevelEnds("fail"));
    }

    [Fact]
    public void While_the_hint_is_open_the_ball_and_the_clock_stand_still()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        // The ball keeps its physics here, so its standing still during the five seconds can only
        // come from the open hint.
        var level = Begin(game);
        game.Seconds(0.3f);
        game.Tap("PointIcon");
        Assert.True(game.Shows("HintPopup"));
        var ball = game.Named("PlayBall").Position;
        var left = level.TimeLeft;
        game.Seconds(5);
        Assert.Equal(ball, game.Named("PlayBall").Position);
        Assert.Equal(left, level.TimeLeft);
        Assert.Equal(0, game.LevelEnds("fail"));

        game.Component<HintPopupUI>().HintPopupDestroy();
        game.Seconds(0.6f);
        Assert.NotEqual(ball, game.Named("PlayBall").Position);
        Assert.True(level.TimeLeft < left);
    }

    [Fact]
    public void A_spike_after_the_time_is_up_changes_nothing()
    {
        using var game = new GameFixture();
        Begin(game, ballStill: true);
        game.Seconds(Level_055.PlayTime);
        Assert.Equal(1, game.LevelEnds("win"));
        DropOnSpikes(game);
        // 0.6 seconds outlasts the half-second restart of a fail, so a spike that still counted
        // would have shown itself by now. The further 0.5 seconds carry the level past the
        // one-second wait before the win scene.
        game.Seconds(0.6f);
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.Equal(SceneNames.Level, game.Scene);
        game.Seconds(0.5f);
        Assert.Equal(SceneNames.Win, game.Scene);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_plate_follows_a_held_pointer_and_stops_short_of_1_7(int direction)
    {
        using var game = new GameFixture();
        Begin(game, ballStill: true);
        var plate = game.Named("Plate");
        var host = game.Host;

        // A pointer moving without a press leaves the plate alone.
        host.Touch.Down(1, host.ToScreen(new Vector2(0, -100)));
        // Pointer 1 goes down and is dragged 100 units sideways, yet the plate stays at 0; the
        // same gesture with pointer 0 below does move it.
        host.Frame();
        host.Touch.Move(1, host.ToScreen(new Vector2(100 * direction, -100)));
        host.Frame();
        host.Touch.Up(1);
        host.Frame();
        Assert.Equal(0, plate.Position.X);

        var x = 0f;
        host.Touch.Down(0, host.ToScreen(new Vector2(x, -100)));
        host.Frame();
        host.Touch.Move(0, host.ToScreen(new Vector2(x += 10 * direction, -100)));
        host.Frame();
        // Ten canvas units become 10 * CanvasScale * 0.01 world units, so the plate follows the
        // distance dragged and does not jump to the pointer.
        Assert.Equal(direction * 10 * game.World.Screen.CanvasScale * 0.01f, plate.Position.X, 4);
        for (var i = 0; i < 60; i++)
        {
            // Back and forth across the picture, further each time than the plate may go.
            host.Touch.Move(0, host.ToScreen(new Vector2(x = (i % 20 < 10 ? 1 : -1) * direction * 300, -100)));
            host.Frame();
            Assert.InRange(plate.Position.X, -TouchMove.Limit, TouchMove.Limit);
            // InRange accepts the limit itself, so this line adds that the plate never quite
            // reaches it.
            Assert.True(MathF.Abs(plate.Position.X) < TouchMove.Limit);
        }
        // The swings end at x = -300 * direction, and 300 steps of 2 bring the pointer to 300 *
        // direction. Such small steps let the plate creep up to its limit, where the 0.021
        // allowance covers about one step of 0.02 * CanvasScale.
        for (var i = 0; i < 300; i++)
        {
            host.Touch.Move(0, host.ToScreen(new Vector2(x += 2 * direction, -100)));
            host.Frame();
        }
        Assert.InRange(MathF.Abs(plate.Position.X), TouchMove.Limit - 0.021f, TouchMove.Limit);
        host.Touch.Up(0);
        host.Frame();
    }
}

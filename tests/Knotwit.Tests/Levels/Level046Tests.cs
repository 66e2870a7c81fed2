/*
 * Checks level 46, where a scrollbar moves the car and the Go button sends the granny across. The
 * bar's value alone decides the result: below 0.1 she walks and the win follows a second later,
 * otherwise Go fails at once. Some tests set the value directly for exact limits, others drag the
 * car as a player would.
 */
using System.Numerics;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level046Tests
{
    private static Scrollbar Bar(GameFixture game) => game.Named("Scrollbar").GetComponent<Scrollbar>()!;

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.1f, false)]     // 0.1 itself is still in the way
    [InlineData(0.099f, true)]
    [InlineData(0.05f, true)]
    [InlineData(0f, true)]
    public void Go_with_the_car_gone_walks_her_over_and_wins_a_second_later_else_fails_at_once(float value, bool clear)
    {
        using var game = new GameFixture();
        game.Play(46);
        Bar(game).Value = value;
        game.Tap("Go");

        Assert.Equal(clear ? 0 : 1, game.LevelEnds("fail"));
        // The animator has no current state until she walks, so null shows that a failed Go did
        // not set her off.
        Assert.Equal(clear ? Level_046.WalkState : null, game.Named(Level_046.GrannyName).GetComponent<Animator>()!.CurrentState);
        // Checking at 0.9 and again at 1.1 seconds brackets the one-second delay of the win.
        game.Seconds(0.9f);
        Assert.Equal(0, game.LevelEnds("win"));
        game.Seconds(0.2f);
        Assert.Equal(clear ? 1 : 0, game.LevelEnds("win"));
    }

    [Fact]
    public void The_car_starts_on_the_crossing_at_the_left_and_swiping_it_right_clears_the_way()
    {
        using var game = new GameFixture();
        game.Play(46);
        // The bar runs backwards to the screen: value 1 is the car at the left, and dragging it
        // right brings the value towards 0.
        Assert.Equal(1f, Bar(game).Value);
        var car = game.CanvasPoint(game.Named("Car"));
        Assert.True(car.X < -100, $"car at {car}");

        game.Host.Drag(car, new Vector2(340, car.Y), 0.5f);
        game.Frames(2);
        Assert.True(Bar(game).Value < 0.1f, $"value {Bar(game).Value}");
        Assert.True(game.CanvasPoint(game.Named("Car")).X > 150);
    }

    [Fact]
    public void Once_she_walks_go_and_the_car_do_nothing_more()
    {
        using var game = new GameFixture();
        game.Play(46);
        Bar(game).Value = 0;
        game.Tap("Go");
        var car = game.CanvasPoint(game.Named("Car"));
        // The drag and the second Go fall within the walk. The value must stay 0, and the wait
        // afterwards would show a second win.
        game.Host.Drag(car, new Vector2(-300, car.Y), 0.3f);
        game.Tap("Go");
        game.Seconds(1.5f);

        Assert.Equal(0f, Bar(game).Value);
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void After_a_fail_the_car_can_still_be_moved_and_go_wins()
    {
        using var game = new GameFixture();
        game.Play(46);
        // The bar still has its starting value of 1, so this Go fails; 0.02 then clears the way
        // for the next.
        game.Tap("Go");
        Bar(game).Value = 0.02f;
        game.Tap("Go");
        game.Seconds(1.2f);
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}

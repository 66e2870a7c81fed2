/*
 * Runs the car race of level 50 through its outcomes: tapping RaceStart sets both cars off, and
 * the red car must be stopped by a tap before the blue one arrives. If it is, the blue car's
 * arrival is a win; if not, it is a fail, and after a delay both cars return to the start for
 * another race. The tests wait with a condition and a time limit in seconds, because the arrival
 * time is not fixed here.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level050Tests
{
    [Fact]
    public void Stopping_the_red_car_lets_the_blue_car_win_and_it_drives_on()
    {
        using var game = new GameFixture();
        game.Play(50);
        game.Tap("RaceStart");
        game.Seconds(0.3f);
        game.Tap("RedCar");
        var stoppedAt = game.LocalPosition("RedCar");
        game.Until(() => game.LevelEnds("win") == 1, 3, "the blue car's win");
        var blueAtWin = game.LocalPosition("BlueCar").X;
        game.Seconds(0.3f);

        Assert.Equal(stoppedAt, game.LocalPosition("RedCar"));
        // The blue car must cover more than 50 units in the 0.3 seconds after the win, while the
        // red one has not left the spot where it was tapped.
        Assert.True(game.LocalPosition("BlueCar").X > blueAtWin + 50);
        Assert.True(game.Shown("CorrectAnswer"));
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Fact]
    public void The_red_car_stops_as_the_pointer_goes_down_on_it_though_it_drives_on_from_under_the_pointer()
    {
        using var game = new GameFixture();
        game.Play(50);
        game.Tap("RaceStart");
        game.Seconds(0.3f);
        // Near its back: the car would leave the pointer behind within a tenth of a second.
        game.Host.Press(game.CanvasPoint(game.Named("RedCar")) - new Vector2(70, 0), 0.4f);
        // Read once the press is over; a car still running would have moved on during the next 0.3
        // seconds.
        var at = game.LocalPosition("RedCar");
        game.Seconds(0.3f);

        Assert.Equal(at, game.LocalPosition("RedCar"));
        game.Until(() => game.LevelEnds("win") == 1, 3, "the win");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a tap on the red car before the start has no lasting effect
    public void The_blue_car_arriving_while_the_red_one_runs_fails_and_both_wait_at_the_start(bool tapRedFirst)
    {
        using var game = new GameFixture();
        game.Play(50);
        if (tapRedFirst) game.Tap("RedCar");
        game.Tap("RaceStart");
        Assert.False(game.Shown("RaceStart"));
        game.Until(() => game.LevelEnds("fail") == 1, 3, "the fail");
        var failedAt = game.Now();
        Assert.False(game.Shown("RaceStart"));

        game.Until(() => game.LocalPosition("BlueCar") == Level_050.BlueCarEndtPos, 1, "the cars put back");
        // The cars go back CarStopDelay after the fail, and 0.05 seconds either way allows for the
        // frames on which the two moments are noticed.
        Assert.InRange(game.Now() - failedAt, Level_050.CarStopDelay - 0.05f, Level_050.CarStopDelay + 0.05f);
        Assert.Equal(Level_050.RedCarEndPos, game.LocalPosition("RedCar"));
        // A further second shows that the cars stay parked until RaceStart is tapped again.
        game.Seconds(1);
        Assert.Equal(Level_050.BlueCarEndtPos, game.LocalPosition("BlueCar"));
        Assert.Equal(Level_050.RedCarEndPos, game.LocalPosition("RedCar"));
        Assert.True(game.Shown("RaceStart"));
        Assert.Equal(0, game.LevelEnds("win"));

        // The next race can be won.
        game.Tap("RaceStart");
        game.Seconds(0.2f);
        game.Tap("RedCar");
        game.Until(() => game.LevelEnds("win") == 1, 3, "the win");
        Assert.Equal(1, game.LevelEnds("fail"));
    }

    [Fact]
    public void The_red_car_crossing_the_finish_first_decides_nothing()
    {
        using var game = new GameFixture();
        game.Play(50);
        game.Tap("RaceStart");
        game.Until(() => game.LocalPosition("RedCar").X > 300, 3, "the red car past the finish");
        // Red is beyond 300 while blue is still short of 150, so the race is open and red can yet
        // be stopped for the win.
        Assert.True(game.LocalPosition("BlueCar").X < 150);
        Assert.Equal(0, game.LevelEnds("fail") + game.LevelEnds("win"));
        game.Tap("RedCar");
        game.Until(() => game.LevelEnds("win") == 1, 3, "the win");
    }
}

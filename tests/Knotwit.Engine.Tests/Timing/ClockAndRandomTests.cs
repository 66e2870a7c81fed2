/*
 * Checks the world's clock, stepped by the headless host at 60 frames a second, and the seeded
 * GameRandom. The clock tests go through TestGame for its fixed start time, while the random tests
 * create GameRandom directly and compare it once with World.Random.
 */
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Timing;

public class ClockAndRandomTests
{
    [Fact]
    public void The_clock_gives_the_frame_step_the_time_since_start_and_the_local_date()
    {
        using var game = new TestGame(_ => { });
        var clock = game.World.Clock;

        game.Host.Frames(60);

        Assert.Equal(1f / 60f, clock.DeltaTime);
        // Sixty steps of 1/60 s add up to one second only within rounding, hence the tolerances.
        Assert.Equal(1.0, clock.Time, 4);
        Assert.Equal(TestGame.StartTime.AddSeconds(1), clock.Now, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void Setting_the_date_runs_on_from_the_new_value()
    {
        using var game = new TestGame(_ => { });
        var clock = game.World.Clock;
        game.Host.Frames(30);
        var midnight = new DateTime(2024, 12, 31, 23, 59, 59);

        clock.SetNow(midnight);
        Assert.Equal(midnight, clock.Now);
        game.Host.Frames(120);

        Assert.Equal(midnight.AddSeconds(2), clock.Now, TimeSpan.FromMilliseconds(1));
        // SetNow moves the date but not the elapsed time: 30 + 120 frames are still 2.5 s.
        Assert.Equal(2.5, clock.Time, 4);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    public void An_integer_range_covers_min_up_to_but_not_including_max(int min, int max)
    {
        var random = new GameRandom(11);
        var seen = new HashSet<int>();
        // The widest case has ten values, so 2000 draws make a gap very unlikely, and the fixed
        // seed makes the outcome repeatable.
        for (var i = 0; i < 2000; i++) seen.Add(random.Range(min, max));

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void An_empty_integer_range_gives_min(int min, int max)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void A_float_range_stays_within_its_bounds()
    {
        var random = new GameRandom(3);
        for (var i = 0; i < 1000; i++)
        {
            var v = random.Range(-1.5f, 2.5f);
            Assert.InRange(v, -1.5f, 2.5f);
        }
    }

    [Fact]
    public void A_seed_repeats_the_same_draws_and_setting_it_again_starts_over()
    {
        static int[] Draw(GameRandom r) => Enumerable.Range(0, 20).Select(_ => r.Range(0, 1000)).ToArray();
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var first = Draw(a);

        Assert.Equal(first, Draw(b));
        Assert.NotEqual(first, Draw(new GameRandom(43)));
        // By now a has made 20 draws, so matching first again shows that the sequence restarts.
        a.SetSeed(42);
        Assert.Equal(first, Draw(a));
        using var w1 = new World(new WorldOptions { Seed = 42 });
        Assert.Equal(first, Draw(w1.Random));
    }
}

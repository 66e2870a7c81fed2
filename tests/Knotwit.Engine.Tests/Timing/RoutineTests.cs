/*
 * Pins when routines begun with StartRoutine take their steps, what their waits resume on and how
 * they end. The nested Host component supplies iterators that log to its Steps list, mostly with
 * the frame number, and Game() puts one such component into a fresh TestGame. Each test starts a
 * routine, runs frames through game.Host, which is the headless host and not the component, and
 * compares the list. RunningCount then shows whether the world still keeps the routine.
 */
using System.Collections;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Timing;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Steps = new();
        /// <summary>
        /// Read by the lambda in WaitsForTheGate each time the wait is checked, so a test can open
        /// it between frames.
        /// </summary>
        public bool Gate;

        public IEnumerator EveryFrame()
        {
            // Has no end condition, so this routine ends only from outside, by a stop or a
            // destroy.
            for (var i = 1; ; i++)
            {
                Steps.Add($"step {i} at frame {World.Frame}");
                yield return null;
            }
        }

        public IEnumerator WaitsHalfASecond()
        {
            Steps.Add($"before at frame {World.Frame}");
            yield return Wait.Seconds(0.5f);
            Steps.Add($"after at frame {World.Frame}");
        }

        public IEnumerator WaitsForTheGate()
        {
            yield return Wait.Until(() => Gate);
            Steps.Add($"gate open at frame {World.Frame}");
        }

        public IEnumerator WaitsForTheEndOfTheFrame()
        {
            yield return Wait.EndOfFrame;
            Steps.Add($"end of frame {World.Frame}");
        }

        /// <summary>Yields <paramref name="unknown"/> after <paramref name="framesFirst"/> frames.</summary>
        public IEnumerator Yields(object unknown, int framesFirst)
        {
            // With framesFirst 0 the unknown value is reached inside the StartRoutine call itself;
            // with 1 it is reached in the next frame.
            for (var i = 0; i < framesFirst; i++) yield return null;
            Steps.Add("before the unknown yield");
            yield return unknown;
            Steps.Add("after the unknown yield");
        }
    }

    private sealed class StartsInUpdate : Component
    {
        public Routine? Routine;
        public override void Update()
        {
            // The null check keeps this to one routine; without it every Update would start
            // another and their steps would mix in the list. It needs a Host on the same object.
            if (Routine is null) Routine = StartRoutine(GetComponent<Host>()!.EveryFrame());
        }
    }

    private static (TestGame Game, Host Host) Game()
    {
        // Filled by the scene builder, which runs while the TestGame constructor loads the scene,
        // so it is set before the return.
        Host? h = null;
        var game = new TestGame(w => h = w.CreateObject("Host").AddComponent<Host>());
        return (game, h!);
    }

    [Fact]
    public void The_first_step_runs_at_once_then_one_step_per_frame()
    {
        var (game, host) = Game();
        // Variables from a deconstruction can't be declared with using, so this second name
        // disposes the game when the test ends.
        using var _g = game;

        var r = host.StartRoutine(host.EveryFrame());
        Assert.Equal(new[] { "step 1 at frame 0" }, host.Steps);
        game.Host.Frames(3);

        Assert.Equal(new[] { "step 1 at frame 0", "step 2 at frame 1", "step 3 at frame 2", "step 4 at frame 3" }, host.Steps);
        Assert.False(r.IsDone);
        Assert.Equal(1, game.World.Routines.RunningCount);
    }

    [Fact]
    public void A_routine_started_in_an_update_takes_its_next_step_on_the_next_frame()
    {
        var (game, host) = Game();
        using var _g = game;
        // The routine starts during frame 1's Update and logs step 1 there. If the same frame
        // stepped it again, step 2 would also read frame 1.
        host.Object.AddComponent<StartsInUpdate>();

        game.Host.Frames(2);

        Assert.Equal(new[] { "step 1 at frame 1", "step 2 at frame 2" }, host.Steps);
    }

    [Fact]
    public void Waiting_seconds_resumes_on_the_first_frame_past_the_wait()
    {
        var (game, host) = Game();
        using var _g = game;
        // Moves the start to frame 1. Half a second is 30 frames at 60 a second, so frame 30 is
        // still waiting and frame 31 resumes.
        game.Host.Frame();

        host.StartRoutine(host.WaitsHalfASecond());
        game.Host.Frames(29);
        Assert.Equal(new[] { "before at frame 1" }, host.Steps);
        game.Host.Frame();

        Assert.Equal(new[] { "before at frame 1", "after at frame 31" }, host.Steps);
    }

    [Fact]
    public void Waiting_until_a_condition_resumes_on_the_frame_it_holds_and_waiting_for_the_end_of_the_frame_resumes_in_that_frame()
    {
        var (game, host) = Game();
        using var _g = game;
        host.StartRoutine(host.WaitsForTheGate());
        game.Host.Frames(3);
        Assert.Empty(host.Steps);

        host.Gate = true;
        game.Host.Frame();
        // Started after frame 4 has finished, so the end it waits for is that of frame 5.
        host.StartRoutine(host.WaitsForTheEndOfTheFrame());
        game.Host.Frame();

        Assert.Equal(new[] { "gate open at frame 4", "end of frame 5" }, host.Steps);
    }

    [Theory]
    [InlineData("the object is destroyed")]
    [InlineData("the component is destroyed")]
    [InlineData("it is stopped")]
    [InlineData("all are stopped")]
    public void A_routine_ends_when(string how)
    {
        var (game, host) = Game();
        using var _g = game;
        var r = host.StartRoutine(host.EveryFrame());
        // Two steps are logged by now, one from the start and one from this frame.
        game.Host.Frame();

        switch (how)
        {
            case "the object is destroyed": game.World.Destroy(host.Object); break;
            case "the component is destroyed": game.World.Destroy(host); break;
            case "it is stopped": host.StopRoutine(r); break;
            case "all are stopped": host.StopAllRoutines(); break;
        }
        // Gives a destroy that is still pending the frame it needs. The count is taken after it,
        // and three more frames must not raise it.
        game.Host.Frame();
        var steps = host.Steps.Count;
        game.Host.Frames(3);

        // A component destroy takes effect at the end of the frame, so that frame may still step it.
        Assert.InRange(steps, 1, how == "the component is destroyed" ? 3 : 2);
        Assert.Equal(steps, host.Steps.Count);
        Assert.Equal(0, game.World.Routines.RunningCount);
    }

    [Fact]
    public void A_finished_routine_reads_as_done()
    {
        var (game, host) = Game();
        using var _g = game;
        var r = host.StartRoutine(host.WaitsForTheEndOfTheFrame());

        game.Host.Frame();

        Assert.True(r.IsDone);
        Assert.Equal(0, game.World.Routines.RunningCount);
    }

    /// <summary>
    /// The text names the case and is shown if the final IsDone check fails.
    /// </summary>
    public static TheoryData<string, object> UnknownYields => new()
    {
        { "a number", 1 },
        { "a text", "frame" },
        { "a nested routine, which is never run", new[] { 1 }.GetEnumerator() },
        { "a wait given as its type's name", typeof(WaitForSeconds) },
    };

    [Theory]
    [MemberData(nameof(UnknownYields))]
    public void A_routine_that_yields_something_unknown_throws_at_that_yield_and_ends(string what, object unknown)
    {
        var (game, host) = Game();
        using var _g = game;

        // The exception leaves through StartRoutine, so no handle comes back and only RunningCount
        // can show that this routine is gone. The second one returns a handle first and throws out
        // of Host.Frame instead.
        var atOnce = Assert.Throws<InvalidOperationException>(() => host.StartRoutine(host.Yields(unknown, framesFirst: 0)));
        var r = host.StartRoutine(host.Yields(unknown, framesFirst: 1));
        var inAFrame = Assert.Throws<InvalidOperationException>(game.Host.Frame);
        // These frames must pass without another throw, which shows that the failed routine isn't
        // stepped again.
        game.Host.Frames(2);

        // The message must name the runtime type of the value, such as Int32 for the number 1.
        Assert.All(new[] { atOnce, inAFrame }, e => Assert.Contains(unknown.GetType().Name, e.Message));
        Assert.Contains("Host", atOnce.Message);
        Assert.True(r.IsDone, what);
        // One entry from each of the two routines; neither got past its unknown yield.
        Assert.Equal(["before the unknown yield", "before the unknown yield"], host.Steps);
        Assert.Equal(0, game.World.Routines.RunningCount);
    }
}

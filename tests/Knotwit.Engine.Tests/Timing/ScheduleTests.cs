/*
 * Pins when delayed work asked for with Schedule or Invoke runs, in what order, and what drops it.
 * Game() builds a world with one Owner, whose Seen list takes entries from the scheduled callbacks
 * and, on request, from its own update steps, so a single list shows their relative order. The
 * tests run frames through the headless host and compare the list or a flag, some also checking
 * the call's handle and the scheduler's pending count.
 */
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Timing;

public class ScheduleTests
{
    /// <summary>Logs its per-frame and late steps beside the scheduled work, so a test sees where in the frame the
    /// work runs.</summary>
    private sealed class Owner : Component, ILateUpdate
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// Off by default, so that Seen holds nothing but the work unless a test asks for the steps
        /// too.
        /// </summary>
        public bool LogSteps;

        public override void Update()
        {
            if (LogSteps) Seen.Add($"update {World.Frame}");
        }

        public void LateUpdate()
        {
            if (LogSteps) Seen.Add($"late {World.Frame}");
        }

        /// <summary>
        /// Reached through Invoke with its name as text; the callers use nameof, so a rename
        /// carries over.
        /// </summary>
        public void Soon() => Seen.Add("by name");
    }

    private static (TestGame Game, Owner Owner) Game()
    {
        Owner? o = null;
        var game = new TestGame(w => o = w.CreateObject("Owner").AddComponent<Owner>());
        return (game, o!);
    }

    [Fact]
    public void Work_runs_once_when_due_between_the_per_frame_and_the_late_steps()
    {
        var (game, owner) = Game();
        using var _g = game;
        var call = owner.Schedule(() => owner.Seen.Add($"work {game.World.Frame}"), 0.2f);

        // Each step runs as soon as it is chained, so logging is switched on after frame 11 and
        // the first entry is "update 12".
        game.Steps()
            .Frames(11)
            .Check("not yet, and pending", () => owner.Seen.Count == 0 && call.IsPending)
            .Do("watch the steps of the next frames", () => owner.LogSteps = true)
            .Frames(2)
            .Check("it ran in frame 12 (0.2 s at 60 frames a second), after the per-frame step and before the late one",
                () => Assert.Equal(["update 12", "work 12", "late 12", "update 13", "late 13"], owner.Seen))
            .Do("stop watching the steps", () => owner.LogSteps = false)
            .Seconds(1)
            .Check("and never again", () => Assert.Single(owner.Seen, e => e.StartsWith("work")))
            .Check("it is no longer pending", () => !call.IsPending)
            .Check("nothing is pending", () => game.World.Scheduler.PendingCount == 0);
    }

    [Theory]
    [InlineData("cancelled through its handle")]
    [InlineData("its object destroyed in an earlier frame")]
    [InlineData("its object's destroy pending in the frame it falls due")]
    [InlineData("its component destroyed")]
    [InlineData("all of its owner's delayed calls cancelled")]
    public void Work_is_dropped_when(string how)
    {
        var (game, owner) = Game();
        using var _g = game;
        var ran = false;
        var call = owner.Schedule(() => ran = true, 0.1f);

        // At 60 frames a second, 0.1 s falls due in frame 6. Five frames put the destroy right
        // before it, while one frame leaves several in between.
        game.Host.Frames(how == "its object's destroy pending in the frame it falls due" ? 5 : 1);
        switch (how)
        {
            case "cancelled through its handle": call.Cancel(); break;
            case "its component destroyed": game.World.Destroy(owner); break;
            case "all of its owner's delayed calls cancelled": owner.CancelInvoke(); break;
            // Serves both cases that destroy the object, which differ only in the frames run
            // beforehand.
            default: game.World.Destroy(owner.Object); break;
        }
        // Runs 30 more frames, well past the due time, so work that was merely late would still be
        // caught.
        game.Host.Seconds(0.5f);

        Assert.False(ran);
        Assert.False(call.IsPending);
        Assert.Equal(0, game.World.Scheduler.PendingCount);
    }

    [Fact]
    public void Work_and_calls_by_name_due_in_one_frame_run_in_due_order_then_in_request_order()
    {
        var (game, owner) = Game();
        using var _g = game;
        // Requested out of due order on purpose: the delays decide the first two places, and
        // "third" and "fourth" share 0.05 s, so only the order of the requests can separate them.
        owner.Schedule(() => owner.Seen.Add("third"), 0.05f);
        owner.Invoke(nameof(Owner.Soon), 0.01f);
        owner.Schedule(() => owner.Seen.Add("fourth"), 0.05f);
        owner.Schedule(() => owner.Seen.Add("second"), 0.02f);

        game.Host.Frames(4);

        Assert.Equal(["by name", "second", "third", "fourth"], owner.Seen);
    }

    [Fact]
    public void Cancelling_one_piece_of_work_leaves_the_rest_and_a_default_handle_cancels_nothing()
    {
        var (game, owner) = Game();
        using var _g = game;
        var first = owner.Schedule(() => owner.Seen.Add("first"), 0.1f);
        var second = owner.Schedule(() => owner.Seen.Add("second"), 0.1f);
        owner.Invoke(nameof(Owner.Soon), 0.1f);

        first.Cancel();
        // A default handle belongs to no work. If it matched any pending call, "second" or "by
        // name" would be missing below.
        default(ScheduledCall).Cancel();
        game.Host.Seconds(0.2f);

        Assert.False(default(ScheduledCall).IsPending);
        Assert.Equal(["second", "by name"], owner.Seen);
        Assert.False(second.IsPending);
    }

    [Fact]
    public void Work_that_schedules_itself_again_without_a_delay_runs_once_a_frame()
    {
        var (game, owner) = Game();
        using var _g = game;
        // Asks for its next run while it is itself being run. With a delay of 0, a scheduler that
        // took new work in the same pass would never leave the frame.
        void Again()
        {
            owner.Seen.Add($"frame {game.World.Frame}");
            owner.Schedule(Again, 0);
        }
        owner.Schedule(Again, 0);

        game.Host.Frames(3);

        // One entry per frame also shows that a delay of 0 asked for between frames is served in
        // the very next one.
        Assert.Equal(["frame 1", "frame 2", "frame 3"], owner.Seen);
    }
}

/*
 * Covers calls delayed with Invoke and work handed over with World.Post: when they run, on which
 * thread, in what order and what drops them. Game builds a TestGame whose scene holds one Caller;
 * the tests schedule its methods by name, step the host and then read Caller.Calls. Several also
 * check the scheduler's PendingCount, so that a finished or dropped call leaves no entry behind.
 */
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Timing;

public class DelayedCallTests
{
    private sealed class Caller : Component
    {
        public readonly List<string> Calls = new();
        public readonly List<int> Threads = new();
        /// <summary>
        /// Any negative value means Start schedules nothing; 0 would already schedule Ring.
        /// </summary>
        public float StartDelay = -1;

        public override void Start()
        {
            if (StartDelay >= 0) Invoke(nameof(Ring), StartDelay);
        }

        private void Ring()
        {
            Calls.Add($"ring at frame {World.Frame}");
            Threads.Add(Environment.CurrentManagedThreadId);
        }

        /// <summary>
        /// Soon and Later are reached only through their names as strings, so a rename must be
        /// repeated in the tests, and Invoke has to find private methods.
        /// </summary>
        private void Soon() => Calls.Add("soon");
        private void Later() => Calls.Add("later");
        public void First() => Calls.Add("first");
        public void Second() => Calls.Add("second");
        public void Third() => Calls.Add("third");
        public void NeedsAnArgument(int x) => Calls.Add($"arg {x}");
    }

    /// <summary>
    /// The scene builder runs inside the TestGame constructor, so c is set before the return. The
    /// test that receives the game has to dispose it.
    /// </summary>
    private static (TestGame Game, Caller Caller) Game(float startDelay = -1)
    {
        Caller? c = null;
        var game = new TestGame(w => c = w.CreateObject("Caller").AddComponent(new Caller { StartDelay = startDelay }));
        return (game, c!);
    }

    [Fact]
    public void A_delayed_call_runs_once_when_due_on_the_thread_that_steps_the_world()
    {
        var (game, caller) = Game(startDelay: 0.2f);
        // A variable from a deconstructed tuple cannot be declared with using, so this second one
        // makes sure the game is disposed.
        using var _g = game;
        // Start asks for the call in frame 1, and 0.2 s is 12 frames at 60 a second, so Ring is
        // due in frame 13. The first wait of 0.19 s stops short of that and the next 0.05 s passes
        // it.
        game.Steps()
            .Seconds(0.19f)
            .Check("not yet", () => Assert.Empty(caller.Calls))
            .Check("it is pending", () => caller.IsInvoking("Ring"))
            .Seconds(0.05f)
            .Check("it ran once, 0.2 s after the first frame", () => Assert.Equal(new[] { "ring at frame 13" }, caller.Calls))
            .Seconds(1)
            .Check("and never again", () => Assert.Single(caller.Calls))
            .Check("on this thread", () => Assert.Equal(Environment.CurrentManagedThreadId, caller.Threads.Single()))
            .Check("nothing is pending", () => !caller.IsInvoking("Ring") && game.World.Scheduler.PendingCount == 0);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("NeedsAnArgument")]
    [InlineData("")]
    public void A_name_that_is_no_parameterless_method_fails_at_the_call(string name)
    {
        var (game, caller) = Game();
        using var _g = game;

        // The error must come from Invoke itself, not from a later frame, and nothing may stay
        // queued.
        var e = Assert.Throws<MissingMethodException>(() => caller.Invoke(name, 0.1f));
        Assert.Contains($"'{name}'", e.Message);
        Assert.Equal(0, game.World.Scheduler.PendingCount);
    }

    [Theory]
    [InlineData("destroyed in an earlier frame")]
    [InlineData("destroy pending in the frame it falls due")]
    [InlineData("its component destroyed")]
    [InlineData("cancelled by name")]
    [InlineData("all cancelled")]
    public void A_delayed_call_is_dropped_when(string how)
    {
        var (game, caller) = Game();
        using var _g = game;
        caller.Invoke("Soon", 0.1f);

        // 0.1 s is six steps of 1/60 s, so after five frames the call falls due in the next one.
        // The other cases act after one frame, well ahead of it.
        game.Host.Frames(how == "destroy pending in the frame it falls due" ? 5 : 1);
        switch (how)
        {
            case "its component destroyed": game.World.Destroy(caller); break;
            case "cancelled by name": caller.CancelInvoke("Soon"); break;
            case "all cancelled": caller.CancelInvoke(); break;
            // Serves both cases that destroy the object; they differ only in the number of frames
            // run before.
            default: game.World.Destroy(caller.Object); break;
        }
        // Runs far past the 0.1 s delay, so a call that survived would show up.
        game.Host.Seconds(0.5f);

        Assert.Empty(caller.Calls);
        Assert.Equal(0, game.World.Scheduler.PendingCount);
    }

    [Fact]
    public void Calls_due_in_one_frame_run_in_due_order_then_in_request_order()
    {
        var (game, caller) = Game();
        using var _g = game;
        // Third and Second share a delay, so the order of asking decides between them, while First
        // goes ahead of both on its shorter delay.
        caller.Invoke("Third", 0.05f);
        caller.Invoke("First", 0.01f);
        caller.Invoke("Second", 0.05f);

        game.Host.Frames(4);

        Assert.Equal(new[] { "first", "third", "second" }, caller.Calls);
    }

    [Fact]
    public void A_call_due_in_the_frame_of_a_scene_load_request_still_runs_and_later_calls_go_with_the_old_scene()
    {
        var (game, caller) = Game();
        using var _g = game;
        game.World.RegisterScene("Next", w => w.CreateObject("Next"));
        // Due on frame 6 (0.09 s at 60 frames a second) and on frame 30.
        caller.Invoke("Soon", 0.09f);
        caller.Invoke("Later", 0.5f);

        // LoadScene only files a request. Frame 6 first runs the due call and then changes the
        // scene, which takes the Caller and its pending Later call away.
        game.Steps()
            .Frames(5)
            .Check("nothing ran yet", () => Assert.Empty(caller.Calls))
            .Do("ask for the next scene", () => game.World.LoadScene("Next"))
            .Frame()
            .Check("the due call ran, then the scene changed", () =>
            {
                Assert.Equal(new[] { "soon" }, caller.Calls);
                Assert.Equal("Next", game.World.ActiveSceneName);
            })
            .Seconds(1)
            .Check("the later call went with the old scene", () => Assert.Equal(new[] { "soon" }, caller.Calls))
            .Check("nothing is pending", () => game.World.Scheduler.PendingCount == 0);
    }

    [Fact]
    public void A_kept_alive_object_keeps_its_delayed_calls_across_a_scene_load()
    {
        var (game, caller) = Game();
        using var _g = game;
        game.World.RegisterScene("Next", w => w.CreateObject("Next"));
        game.World.KeepAlive(caller.Object);
        caller.Invoke("Later", 0.5f);

        game.World.LoadScene("Next");
        // 0.6 s outlasts the 0.5 s delay, which keeps counting through the scene change.
        game.Host.Seconds(0.6f);

        Assert.Equal(new[] { "later" }, caller.Calls);
    }

    [Fact]
    public void Posted_work_from_another_thread_runs_on_the_stepping_thread_at_the_next_frame()
    {
        var (game, caller) = Game();
        using var _g = game;
        var ranOn = -1;
        var worker = new Thread(() => game.World.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            // A call with no delay, asked for by posted work, must still run within the single
            // frame stepped below.
            caller.Invoke("Soon", 0);
        }));
        worker.Start();
        // Waiting for the worker guarantees that the work is queued, so the -1 proves that Post
        // did not run it there and then.
        worker.Join();
        Assert.Equal(-1, ranOn);

        game.Host.Frame();

        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        Assert.Equal(new[] { "soon" }, caller.Calls);
    }
}

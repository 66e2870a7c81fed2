/*
 * Pins when components get Awake, Start, Update and OnDestroy, and on which frame. The tests build
 * small trees through TestGame or directly on its World, advance whole frames, and switch, move or
 * destroy objects in between. Recorder and StartsAnother write into a CallLog handed to them, so
 * one expected array checks the order and the frame number together. Configured and Spawner
 * instead keep what they saw during Awake, which shows whether a template had finished setting its
 * values by then. Setup runs at frame 0 and the first stepped frame is 1.
 */
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Scene;

public class LifecycleTests
{
    /// <summary>Logs its lifecycle steps with the frame number.</summary>
    private sealed class Recorder : Component
    {
        public CallLog Calls = null!;
        /// <summary>
        /// Reads World.Frame at the moment of the call, so a step that runs between frames carries
        /// the number of the last completed frame: activating after two frames logs "f2", not "f3".
        /// </summary>
        private void Note(string what) => Calls.Add($"f{World.Frame} {Name}: {what}");
        public override void Awake() => Note("awake");
        public override void Start() => Note("start");
        public override void Update() => Note("update");
        public override void OnDestroy() => Note("destroyed");
    }

    private sealed class Configured : Component
    {
        public int Value;
        /// <summary>
        /// Starts at -1, which is neither the default 0 of Value nor the 42 the templates set, so
        /// an Awake that never ran and one that ran too early both fail the comparison.
        /// </summary>
        public int SeenInAwake = -1;
        public SceneObject? Child;
        public bool ChildWasThere;
        public override void Awake()
        {
            SeenInAwake = Value;
            // Compares the parent too, so the flag is true only if the child was already attached
            // to this component's object, not merely assigned.
            ChildWasThere = Child is not null && Child.Parent == Object;
        }
    }

    /// <summary>Instantiates a template in its own creation step and reads what the template's creation step set.</summary>
    private sealed class Spawner : Component
    {
        public Template Inner = null!;
        public bool InnerAwokeBeforeInstantiateReturned;
        public override void Awake()
        {
            var made = World.Instantiate(Inner, Object);
            // Read in the same Awake, straight after Instantiate. If the inner Awake were put off
            // until the outer one ended, SeenInAwake would still be -1 and the flag would stay
            // false.
            InnerAwokeBeforeInstantiateReturned = made.GetComponent<Configured>()!.SeenInAwake == 42;
        }
    }

    private sealed class StartsAnother : Component
    {
        public CallLog Calls = null!;
        public override void Start()
        {
            Calls.Add($"f{World.Frame} parent start");
            // Calls is set in the initializer because Recorder's Awake already writes to it;
            // assigning it after AddComponent could come too late and hit a null log.
            World.CreateObject("Late").AddComponent(new Recorder { Calls = Calls });
        }
        public override void Update() => Calls.Add($"f{World.Frame} parent update");
    }

    [Fact]
    public void Creation_step_runs_before_instantiate_returns_and_sees_what_the_template_set()
    {
        using var game = new TestGame(_ => { });
        Configured? made = null;
        SceneObject? child = null;
        Template template = (w, parent) =>
        {
            var root = w.CreateObject("Made", parent);
            child = w.CreateObject("Child", root);
            made = root.AddComponent<Configured>();
            // Assigned after AddComponent on purpose. Awake can see 42 and the child only if
            // Instantiate holds the creation step back until these lines have run.
            made.Value = 42;
            made.Child = child;
            return root;
        };

        var root = game.World.Instantiate(template);

        Assert.Equal(42, made!.SeenInAwake);
        Assert.True(made.ChildWasThere);
        Assert.Same(made.Object, root);
    }

    [Fact]
    public void A_template_instantiated_inside_a_creation_step_is_created_before_that_instantiate_returns()
    {
        using var game = new TestGame(_ => { });
        Template inner = (w, parent) =>
        {
            var o = w.CreateObject("Inner", parent);
            o.AddComponent<Configured>().Value = 42;
            return o;
        };
        Template outer = (w, parent) =>
        {
            var o = w.CreateObject("Outer", parent);
            // Spawner's Awake passes Inner on to Instantiate, so this late assignment also depends
            // on Awake waiting for the template.
            o.AddComponent<Spawner>().Inner = inner;
            return o;
        };

        var made = game.World.Instantiate(outer);

        Assert.True(made.GetComponent<Spawner>()!.InnerAwokeBeforeInstantiateReturned);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_update_runs_every_frame()
    {
        var log = new CallLog();
        using var game = new TestGame(w => w.CreateObject("A").AddComponent(new Recorder { Calls = log }));

        game.Host.Frames(3);

        // Start and the first Update share frame 1, and frames 2 and 3 bring an Update alone, so
        // three frames give one start and three updates after the awake of frame 0.
        Assert.Equal(new[] { "f0 A: awake", "f1 A: start", "f1 A: update", "f2 A: update", "f3 A: update" }, log.Entries);
    }

    [Fact]
    public void A_component_created_during_a_start_starts_in_the_same_frame_before_the_updates()
    {
        var log = new CallLog();
        using var game = new TestGame(w => w.CreateObject("Parent").AddComponent(new StartsAnother { Calls = log }));

        game.Host.Frame();

        // Late is created halfway through the frame's starts yet still gets its own Start before
        // any Update runs. Its Update then follows the parent's in the same frame.
        Assert.Equal(new[] { "f1 parent start", "f1 Late: awake", "f1 Late: start", "f1 parent update", "f1 Late: update" }, log.Entries);
    }

    [Fact]
    public void A_disabled_component_gets_no_steps_until_enabled_and_then_starts_first()
    {
        var log = new CallLog();
        Recorder? c = null;
        using var game = new TestGame(w =>
        {
            c = w.CreateObject("A").AddComponent(new Recorder { Calls = log });
            // Cleared during the build, yet the awake entry is still expected: the flag holds back
            // Start and Update only.
            c.Enabled = false;
        });
        // Frames 1 and 2 pass while disabled. Enabling logs nothing by itself; Start and Update
        // both arrive on frame 3, so a late start keeps the usual order.
        game.Steps()
            .Frames(2)
            .Check("only the creation step ran", () => Assert.Equal(new[] { "f0 A: awake" }, log.Entries))
            .Do("enable it", () => c!.Enabled = true)
            .Frame()
            .Check("it starts, then updates", () => Assert.Equal(new[] { "f0 A: awake", "f3 A: start", "f3 A: update" }, log.Entries));
    }

    [Theory]
    [InlineData("the object itself")]
    [InlineData("its parent")]
    public void An_inactive_object_is_created_when_activated_and_starts_on_the_next_frame(string whichIsInactive)
    {
        var log = new CallLog();
        SceneObject? switched = null;
        using var game = new TestGame(w =>
        {
            var parent = w.CreateObject("Parent");
            var child = w.CreateObject("Child", parent);
            switched = whichIsInactive == "its parent" ? parent : child;
            // Must come before the Recorder is added, so that Child is already inactive in the
            // hierarchy, through its own flag or its parent's, when the component arrives.
            switched.SetActive(false);
            child.AddComponent(new Recorder { Calls = log });
        });
        // Awake runs inside SetActive(true), between frames, and so logs f2; Start and Update wait
        // for frame 3. After the second deactivation the count stays at those three entries
        // although another frame passes.
        game.Steps()
            .Frames(2)
            .Check("nothing ran while inactive", () => Assert.Empty(log.Entries))
            .Do("activate", () => switched!.SetActive(true))
            .Check("the creation step ran during activation", () => Assert.Equal(new[] { "f2 Child: awake" }, log.Entries))
            .Frame()
            .Check("it starts and updates", () => Assert.Equal(new[] { "f2 Child: awake", "f3 Child: start", "f3 Child: update" }, log.Entries))
            .Do("deactivate again", () => switched!.SetActive(false))
            .Frame()
            .Check("no update while inactive", () => Assert.Equal(3, log.Entries.Count));
    }

    [Fact]
    public void An_object_made_under_an_inactive_parent_wakes_when_moved_under_an_active_one()
    {
        var log = new CallLog();
        using var game = new TestGame(_ => { });
        var hidden = game.World.CreateObject("Hidden");
        hidden.SetActive(false);
        var o = game.World.CreateObject("O", hidden);
        o.AddComponent(new Recorder { Calls = log });
        Assert.Empty(log.Entries);

        // No frame is stepped here, so the f0 entry shows that the move itself triggers Awake.
        // Becoming a root is enough, since no inactive parent is left above the object.
        o.SetParent(null);

        Assert.Equal(new[] { "f0 O: awake" }, log.Entries);
    }

    [Fact]
    public void A_destroy_takes_effect_at_the_end_of_the_frame_for_the_object_its_children_and_their_components()
    {
        var log = new CallLog();
        SceneObject? parent = null, child = null;
        using var game = new TestGame(w =>
        {
            parent = w.CreateObject("Parent");
            child = w.CreateObject("Child", parent);
            parent.AddComponent(new Recorder { Calls = log });
            child.AddComponent(new Recorder { Calls = log });
        });
        // Fetched before the destroy so that its own IsAlive can still be read once the object is
        // gone.
        var childComponent = child!.GetComponent<Recorder>()!;
        // Clearing the log drops the entries of frames 0 and 1, leaving only what follows the
        // destroy. The pending objects get no Update on frame 2, and OnDestroy runs at its end,
        // child before parent. Destroying the dead parent again must add nothing, so the count
        // stays at 2.
        game.Steps()
            .Frame()
            .Do("destroy the parent between frames", () => { log.Clear(); game.World.Destroy(parent); })
            .Check("it is still alive, with the destroy pending", () => parent!.IsAlive && parent.IsDestroyPending)
            .Frame()
            .Check("neither got a step after the destroy call; both were destroyed, the child first",
                () => Assert.Equal(new[] { "f2 Child: destroyed", "f2 Parent: destroyed" }, log.Entries))
            .Check("object, child and component read as destroyed", () => !parent!.IsAlive && !child.IsAlive && !childComponent.IsAlive)
            .Check("the parent has left the scene", () => !game.World.Roots.Contains(parent!))
            .Do("destroy it again", () => game.World.Destroy(parent))
            .Frame()
            .Check("nothing more ran", () => Assert.Equal(2, log.Entries.Count));
    }

    [Fact]
    public void Destroying_one_component_keeps_the_object_and_removes_the_component_at_the_end_of_the_frame()
    {
        var log = new CallLog();
        SceneObject? o = null;
        using var game = new TestGame(w =>
        {
            o = w.CreateObject("O");
            o.AddComponent(new Recorder { Calls = log });
            o.AddComponent<RectTransform>();
        });
        var steps = o!.GetComponent<Recorder>()!;
        game.World.Destroy(steps);
        // Destroy only marks the component; until the frame ends, lookups still return the same
        // instance.
        Assert.Same(steps, o.GetComponent<Recorder>());

        game.Host.Frame();

        Assert.Null(o.GetComponent<Recorder>());
        Assert.NotNull(o.GetComponent<RectTransform>());
        Assert.True(o.IsAlive);
        Assert.False(steps.IsAlive);
        // Looks at the last entry only, because the awake entry from the build is also in the log.
        Assert.Equal("f1 O: destroyed", log.Entries[^1]);
    }

    [Fact]
    public void A_component_never_created_because_its_object_stayed_inactive_gets_no_destroyed_step()
    {
        var log = new CallLog();
        SceneObject? o = null;
        using var game = new TestGame(w =>
        {
            o = w.CreateObject("O");
            // Deactivated before the Recorder is added, so Awake never runs. OnDestroy is paired
            // with Awake: without the first, the second is skipped, though the object itself still
            // dies.
            o.SetActive(false);
            o.AddComponent(new Recorder { Calls = log });
        });
        game.World.Destroy(o);
        game.Host.Frame();

        Assert.Empty(log.Entries);
        Assert.False(o!.IsAlive);
    }
}

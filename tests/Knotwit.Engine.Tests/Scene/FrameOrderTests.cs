/*
 * Pins down the sequence of calls the world makes over three frames by comparing one complete log.
 * Probe hooks into every phase and sets off further work from Start and Update, while Plain
 * records the basic life of an ordinary component. Entries carry the frame number and object name,
 * so a call that slips into another phase or frame breaks the comparison. Frame 1 shows the starts
 * and the work they set off, frame 2 the destroys and the scene change, and frame 3 the new
 * scene's first steps.
 */
using System.Collections;
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Scene;

/// <summary>The order of everything the world calls in a frame, written down once.</summary>
public class FrameOrderTests
{
    private sealed class Probe : Component, ILateUpdate, IPointerDownHandler, ITriggerEnter2D
    {
        public CallLog Calls = null!;
        public SceneObject? Doomed;

        private void Note(string what) => Calls.Add($"f{World.Frame} {Name}: {what}");

        public override void Awake() => Note("awake");

        /// <summary>
        /// Sets off a delayed call, a routine and a tween at the same moment, so their places in
        /// the log show the order of the phases and not of these lines.
        /// </summary>
        public override void Start()
        {
            Note("start");
            // A delay of 0 still does not run at once: the call comes after the updates of the
            // same frame.
            Invoke(nameof(Delayed), 0);
            // The routine runs up to its first yield inside this call, which is why step 1 is
            // logged ahead of the pointer event.
            StartRoutine(Steps());
            // Lasts a single frame's time, so it finishes in frame 1. Moving up by 10 leaves the
            // object still overlapping Zone.
            World.Tweens.MoveLocal(Object, new Vector3(0, 10, 0), 1f / 60f).WhenDone(() => Note("tween done"));
        }

        private IEnumerator Steps()
        {
            Note("routine step 1");
            // Resumes in the next frame, after the updates.
            yield return null;
            Note("routine step 2");
            // Resumes later in the same frame, after the late updates but before objects are
            // destroyed.
            yield return Wait.EndOfFrame;
            Note("routine at end of frame");
        }

        private void Delayed() => Note("delayed call");

        public override void Update()
        {
            Note("update");
            // Acts in frame 2 alone. Both requests are carried out at the end of that frame, so
            // Probe still gets its late update and the end of its routine.
            if (World.Frame != 2) return;
            World.Destroy(Doomed);
            World.LoadScene("Next");
        }

        public void LateUpdate() => Note("late update");
        public void OnPointerDown(PointerEventData e) => Note("pointer down");
        public void OnTriggerEnter2D(Collider2D other) => Note($"trigger enter {other.Name}");
        public override void OnDestroy() => Note("destroyed");
    }

    private sealed class Plain : Component
    {
        public CallLog Calls = null!;
        private void Note(string what) => Calls.Add($"f{World.Frame} {Name}: {what}");
        public override void Awake() => Note("awake");
        public override void Start() => Note("start");
        public override void Update() => Note("update");
        public override void OnDestroy() => Note("destroyed");
    }

    [Fact]
    public void One_frame_runs_posted_work_starts_pointer_events_updates_delayed_calls_routines_physics_tweens_late_steps_destroys_and_the_scene_load_in_that_order()
    {
        var log = new CallLog();
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            var probe = UiKit.Element(w, canvas, "Probe", 0, 0, 200, 200);
            probe.AddComponent<BoxCollider2D>().IsTrigger = true;
            // Covers x 50 to 550 and so overlaps Probe, which reaches to 100. Only Probe's
            // collider is a trigger, and that is enough for the enter.
            var zone = UiKit.Element(w, canvas, "Zone", 300, 0, 500, 100, image: false);
            zone.AddComponent<BoxCollider2D>();
            var doomed = w.CreateObject("Doomed");
            // Added before Probe, so its entries come first wherever both are called in the same
            // phase.
            doomed.AddComponent(new Plain { Calls = log });
            probe.AddComponent(new Probe { Calls = log, Doomed = doomed });
        });
        // The callback builds the scene when it is loaded, so its awake is logged in frame 2 and
        // not here.
        game.World.RegisterScene("Next", w => w.CreateObject("Next").AddComponent(new Plain { Calls = log }));
        game.World.SceneLoaded += name => log.Add($"f{game.World.Frame} scene loaded: {name}");

        // Awake has already run during setup, while the frame counter is still 0. The log is then
        // cleared so that the long list starts with frame 1.
        Assert.Equal(new[] { "f0 Doomed: awake", "f0 Probe: awake" }, log.Entries);
        log.Clear();

        // The posted work and the touch are both queued before a frame runs. Frame 1 takes the
        // work before any start, but the touch only after the starts.
        game.World.Post(() => log.Add($"f{game.World.Frame} posted work"));
        game.Host.Touch.Down(0, game.Host.ToScreen(Vector2.Zero));
        game.Host.Frames(3);

        // After the load, Next is awake in frame 2 but starts only in frame 3, just as the first
        // scene's objects woke before their first frame.
        Assert.Equal(new[]
        {
            "f1 posted work",
            "f1 Doomed: start",
            "f1 Probe: start",
            "f1 Probe: routine step 1",
            "f1 Probe: pointer down",
            "f1 Doomed: update",
            "f1 Probe: update",
            "f1 Probe: delayed call",
            "f1 Probe: trigger enter Zone",
            "f1 Probe: tween done",
            "f1 Probe: late update",

            "f2 Doomed: update",
            "f2 Probe: update",
            "f2 Probe: routine step 2",
            "f2 Probe: late update",
            "f2 Probe: routine at end of frame",
            "f2 Doomed: destroyed",
            "f2 Probe: destroyed",
            "f2 Next: awake",
            "f2 scene loaded: Next",

            "f3 Next: start",
            "f3 Next: update",
        }, log.Entries);
    }
}

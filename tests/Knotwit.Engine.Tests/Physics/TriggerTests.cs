/*
 * Checks the enter, stay and exit reports that trigger colliders send when UI elements overlap,
 * part or disappear. Most tests use a Pair, a Key and a Lock on one canvas that start apart, then
 * move the Key by setting its local position and advance frames so that contacts are worked out
 * anew. Both elements record into a shared log, and the world's ContactCount shows whether a
 * contact has been left behind.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Destroys its own object when it first touches anything.</summary>
    private sealed class Fragile : Component, ITriggerEnter2D
    {
        /// <summary>
        /// Runs in the middle of contact reporting, so the world has to cope with an object being
        /// destroyed while its contacts are being handed out.
        /// </summary>
        public void OnTriggerEnter2D(Collider2D other) => World.Destroy(Object);
    }

    /// <summary>
    /// Key is a box and Lock a circle, both on elements 100 wide and 300 apart. The trigger
    /// argument names which of them is a trigger; a word other than key, lock or both, such as
    /// none, leaves both solid.
    /// </summary>
    private sealed class Pair : IDisposable
    {
        public readonly TestGame Game;
        public readonly CallLog Log = new();
        public SceneObject Key = null!, Lock = null!;
        public ContactRecorder KeyRec = null!, LockRec = null!;

        public Pair(string trigger, bool fragileKey = false)
        {
            Game = new TestGame(w =>
            {
                var canvas = UiKit.Canvas(w);
                Key = UiKit.Element(w, canvas, "Key", -300, 0, 100, 100);
                Key.AddComponent<BoxCollider2D>().IsTrigger = trigger is "key" or "both";
                KeyRec = Key.AddComponent(new ContactRecorder { Calls = Log });
                if (fragileKey) Key.AddComponent<Fragile>();
                Lock = UiKit.Element(w, canvas, "Lock", 0, 0, 100, 100);
                Lock.AddComponent<CircleCollider2D>().IsTrigger = trigger is "lock" or "both";
                LockRec = Lock.AddComponent(new ContactRecorder { Calls = Log });
            });
        }

        /// <summary>
        /// At 60 the Key covers x 10 to 110 and the Lock -50 to 50, so they overlap without sharing
        /// a centre.
        /// </summary>
        public void MoveKeyOntoLock() => Key.LocalPosition = new Vector3(60, 0, 0);
        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData("key")]
    [InlineData("lock")]
    [InlineData("both")]
    public void Enter_stay_and_exit_reach_both_objects_whichever_is_the_trigger(string trigger)
    {
        using var p = new Pair(trigger);
        // The order of the steps matters: contacts change only when a frame runs, so each move is
        // followed by a frame before its check. The enter frame counts no stay, hence three
        // further frames give exactly three.
        p.Game.Steps()
            .Frame()
            .Check("apart, nothing", () => Assert.Empty(p.Log.Entries))
            .Do("move the key onto the lock", p.MoveKeyOntoLock)
            .Frame()
            .Check("both got the enter", () =>
                Assert.Equal(new[] { "Key: trigger enter Lock", "Lock: trigger enter Key" }, p.Log.Entries.OrderBy(e => e)))
            .Frames(3)
            .Check("both got a stay for every later frame", () => p.KeyRec.Stays == 3 && p.LockRec.Stays == 3)
            .Do("move it away", () => p.Key.LocalPosition = new Vector3(300, 0, 0))
            .Frame()
            .Check("both got the exit", () =>
                Assert.Equal(new[] { "Key: trigger exit Lock", "Lock: trigger exit Key" }, p.Log.Entries.Skip(2).OrderBy(e => e)))
            .Check("no contact is left", () => p.Game.World.Physics.ContactCount == 0);
    }

    /// <summary>
    /// Whatever way the Key drops out, the Lock must hear of it exactly once. Both elements sit on
    /// the same canvas, so deactivating the parent takes the Lock down too, and it is still owed
    /// its exit.
    /// </summary>
    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    [InlineData("its parent deactivated")]
    [InlineData("its collider disabled")]
    [InlineData("its collider destroyed")]
    public void The_other_object_gets_an_exit_when_one_is(string how)
    {
        using var p = new Pair("key");
        p.MoveKeyOntoLock();
        // Two frames let the contact begin and then persist, so the change below interrupts an
        // established contact.
        p.Game.Host.Frames(2);
        var w = p.Game.World;

        switch (how)
        {
            case "deactivated": p.Key.SetActive(false); break;
            case "destroyed": w.Destroy(p.Key); break;
            case "its parent deactivated": p.Key.Parent!.SetActive(false); break;
            case "its collider disabled": p.Key.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "its collider destroyed": w.Destroy(p.Key.GetComponent<BoxCollider2D>()); break;
        }
        // More frames than one, so that a repeated exit would show up in the log.
        p.Game.Host.Frames(3);

        // Only the Lock's entries are compared; what the Key hears as it goes is left open.
        Assert.Equal(new[] { "Lock: trigger enter Key", "Lock: trigger exit Key" }, p.Log.Of("Lock"));
        Assert.Equal(0, w.Physics.ContactCount);
    }

    /// <summary>
    /// The enter and the exit must fall in separate frames: the first frame reports the touch
    /// during which the Key destroys itself, and the second notices that it is gone. No stay may
    /// come between them.
    /// </summary>
    [Fact]
    public void An_object_destroyed_by_its_own_enter_leaves_the_other_an_exit_on_the_next_frame()
    {
        using var p = new Pair("key", fragileKey: true);
        p.MoveKeyOntoLock();

        p.Game.Host.Frame();
        Assert.Equal(new[] { "Lock: trigger enter Key" }, p.Log.Of("Lock"));
        p.Game.Host.Frame();

        Assert.False(p.Key.IsAlive);
        Assert.Equal(new[] { "Lock: trigger enter Key", "Lock: trigger exit Key" }, p.Log.Of("Lock"));
        Assert.Equal(0, p.LockRec.Stays);
    }

    /// <summary>
    /// The Key is moved onto the Lock all the same, so the empty log shows that overlap alone is
    /// not enough when neither is a trigger.
    /// </summary>
    [Fact]
    public void Two_solid_colliders_without_a_moving_body_report_nothing()
    {
        using var p = new Pair("none");
        p.MoveKeyOntoLock();

        p.Game.Host.Frames(3);

        Assert.Empty(p.Log.Entries);
    }

    [Fact]
    public void Overlapping_triggers_on_one_object_do_not_touch_each_other_and_many_pairs_are_tracked()
    {
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            for (var i = 0; i < 6; i++)
            {
                // Elements 120 wide at a spacing of 50 overlap at distances 50 and 100 but not at
                // 150. If the box and circle of one object counted as touching, the total would be
                // 6 higher, 42 in place of 36.
                var o = UiKit.Element(w, canvas, $"T{i}", i * 50, 0, 120, 120);
                o.AddComponent<BoxCollider2D>().IsTrigger = true;
                o.AddComponent(new CircleCollider2D { IsTrigger = true });
            }
        });

        game.Host.Frame();

        // Neighbours one and two steps apart overlap: 5 + 4 object pairs, each with 2 × 2 collider pairs.
        Assert.Equal(36, game.World.Physics.ContactCount);
    }
}

/*
 * Runs an Animator inside a small game and reads back the poses it applies. Each test builds its
 * world through Game(), calls Play or Stop, advances the host by frames and then looks at the
 * object's x. Because Slide writes the state's own time into x, the position doubles as a clock
 * reading. The expected numbers rest on 60 frames to the second, so 15 frames are 0.25 s.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A state that puts its time into the object's x, so the test can read what was applied.</summary>
    private static AnimationState Slide(string name, float duration, bool loop = false) =>
        new(name, duration, (o, t) => o.LocalPosition = new Vector3(t, 0, 0), loop);

    private static (TestGame Game, SceneObject Obj, Animator Animator) Game(string? defaultState = null)
    {
        // Filled in by the callback below. The o! after the constructor holds only because
        // TestGame runs that callback before it returns.
        SceneObject? o = null;
        var game = new TestGame(w =>
        {
            o = w.CreateObject("Hand");
            var a = o.AddComponent<Animator>();
            a.AddState(Slide("Wave", 0.5f)).AddState(Slide("Idle", 0.25f, loop: true));
            // Left null, no state plays until Play is called; a name here makes that state start
            // on the first frame.
            a.DefaultState = defaultState;
        });
        return (game, o!, o!.GetComponent<Animator>()!);
    }

    [Fact]
    public void A_state_plays_by_name_from_its_start_and_ends_on_its_last_pose()
    {
        var (game, o, animator) = Game();
        using var _g = game;
        game.Host.Frame();
        // Wave lasts 0.5 s. After 15 frames x is 0.25; after 35 frames about 0.583 s have passed,
        // so the time must be held at 0.5 and not run past it.
        game.Steps()
            .Do("play Wave", () => animator.Play("Wave"))
            .Check("its first pose is applied at once", () => animator.CurrentState == "Wave" && o.LocalPosition.X == 0)
            .Frames(15)
            .Check("a quarter second in", () => Assert.Equal(0.25f, o.LocalPosition.X, 4))
            .Frames(20)
            .Check("it ended on its last pose", () =>
            {
                Assert.Equal(0.5f, o.LocalPosition.X);
                Assert.False(animator.IsPlaying);
                Assert.Null(animator.CurrentState);
            });
    }

    [Fact]
    public void A_looping_state_wraps_its_time_and_keeps_playing()
    {
        var (game, o, animator) = Game();
        using var _g = game;
        animator.Play("Idle");

        // 18 frames are 0.3 s, and Idle lasts 0.25 s, so the wrapped time is 0.3 - 0.25 = 0.05.
        game.Host.Frames(18);

        Assert.True(animator.IsPlaying);
        Assert.Equal(0.05f, o.LocalPosition.X, 3);
    }

    [Fact]
    public void An_unknown_name_changes_nothing_and_a_default_state_plays_on_the_first_frame()
    {
        var (game, o, animator) = Game(defaultState: "Idle");
        using var _g = game;

        game.Host.Frame();
        Assert.Equal("Idle", animator.CurrentState);
        // Dance was never added, so Idle must stay current; the call neither throws nor stops what
        // is playing.
        animator.Play("Dance");

        Assert.Equal("Idle", animator.CurrentState);
        Assert.False(animator.HasState("Dance"));
        Assert.True(animator.HasState("Wave"));
        animator.Stop();
        Assert.False(animator.IsPlaying);
    }
}

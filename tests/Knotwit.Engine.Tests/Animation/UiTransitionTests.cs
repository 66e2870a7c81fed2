/*
 * Checks that a UiTransition animates its object from Trigger until Stop, either with the built-in
 * scale pulse or with a custom Effect and Reset pair. Each test sets up the object in the world
 * callback, triggers the transition, advances time and then verifies that Stop undoes what was
 * shown.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Animation;

public class UiTransitionTests
{
    [Fact]
    public void A_triggered_pulse_repeats_until_stopped_and_stopping_puts_the_element_back()
    {
        SceneObject? o = null;
        using var game = new TestGame(w =>
        {
            o = w.CreateObject("Hint");
            // A size other than 1 shows that the pulse multiplies the object's own scale and that
            // Stop restores that scale, not a fixed one.
            o.LocalScale = new Vector3(2, 2, 1);
            o.AddComponent<UiTransition>();
        });
        var t = o!.GetComponent<UiTransition>()!;
        game.Steps()
            .Do("trigger it", t.Trigger)
            .Seconds(0.25f)
            .Check("half a period in, it is at its largest", () =>
            {
                Assert.True(t.IsPlaying);
                // A quarter second is half a period, where Pulse peaks at 1 and the scale factor
                // at 1.18, so x is 2 * 1.18 = 2.36.
                Assert.Equal(1, t.Pulse, 2);
                Assert.Equal(2 * 1.18f, o.LocalScale.X, 2);
            })
            .Do("trigger it again while it plays", t.Trigger)
            .Seconds(1.1f)
            .Check("it still pulses", () => t.IsPlaying && t.TriggerCount == 2)
            .Do("stop it", t.Stop)
            .Check("it is back to its size before the first trigger", () => o.LocalScale == new Vector3(2, 2, 1) && t.Pulse == 0)
            .Frames(5)
            .Check("and stays there", () => o.LocalScale == new Vector3(2, 2, 1));
    }

    [Fact]
    public void A_custom_effect_runs_in_place_of_the_pulse_and_its_reset_runs_on_stop()
    {
        SceneObject? o = null;
        using var game = new TestGame(w =>
        {
            o = w.CreateObject("Arrow");
            var t = o.AddComponent<UiTransition>();
            t.Effect = (obj, time) => obj.LocalPosition = new Vector3(time, 0, 0);
            t.Reset = obj => obj.LocalPosition = Vector3.Zero;
        });
        var t = o!.GetComponent<UiTransition>()!;

        t.Trigger();
        game.Host.Frames(30);
        Assert.Equal(0.5f, o.LocalPosition.X, 3);
        // An untouched scale proves the pulse did not run beside the custom effect.
        Assert.Equal(Vector3.One, o.LocalScale);
        t.Stop();

        Assert.Equal(Vector3.Zero, o.LocalPosition);
        Assert.False(t.IsPlaying);
    }
}

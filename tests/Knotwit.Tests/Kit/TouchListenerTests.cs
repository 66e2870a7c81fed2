/*
 * Checks that TouchListenerUI raises its static OnTouch event once for each touch that begins
 * inside its area, whether or not another control lies on top. The event is shared by all
 * listeners, so a test has to unsubscribe its handlers before it ends.
 */
using System.Numerics;
using Knotwit.Engine;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Kit;

public class TouchListenerTests
{
    [Fact]
    public void Touches_beginning_over_the_listener_reach_every_subscriber_even_through_a_button_on_top()
    {
        using var stage = new KitStage();
        UiKit.Element(stage.World, stage.Canvas, "Listener", 0, 200, 400, 400).AddComponent<TouchListenerUI>();
        var clicks = 0;
        UiKit.Button(stage.World, stage.Canvas, "Button", "", 0, 200, 200, 100, () => clicks++);
        stage.Host.Frame();
        var a = 0;
        var b = 0;
        void A() => a++;
        void B() => b++;
        TouchListenerUI.OnTouch += A;
        TouchListenerUI.OnTouch += B;
        try
        {
            stage.Host.Tap(new Vector2(0, 200));       // on the button over the listener
            stage.Host.Tap(new Vector2(150, 350));     // on the listener alone
            stage.Host.Tap(new Vector2(0, -300));      // outside it
            stage.Host.Press(new Vector2(0, 100), 0.5f); // a held finger counts once
            // The listener covers y from 0 to 400, so three of the four touches count and the one
            // at -300 does not. Only the first lands on the button, which spans y from 150 to 250.
            Assert.Equal((3, 3, 1), (a, b, clicks));
            TouchListenerUI.OnTouch -= B;
            stage.Host.Tap(new Vector2(0, 200));
            Assert.Equal((4, 3), (a, b));
        }
        finally
        {
            // Runs even when an assertion fails; a handler left on the static event would break
            // the test that expects zero subscribers.
            TouchListenerUI.OnTouch -= A;
            TouchListenerUI.OnTouch -= B;
        }
    }

    [Fact]
    public void A_tap_with_nobody_listening_does_nothing()
    {
        using var stage = new KitStage();
        UiKit.Element(stage.World, stage.Canvas, "Listener", 0, 0, 720, 1280).AddComponent<TouchListenerUI>();
        stage.Host.Frame();
        Assert.Equal(0, TouchListenerUI.SubscriberCount);
        stage.Host.Tap(Vector2.Zero);
        stage.Host.Frame();
    }
}

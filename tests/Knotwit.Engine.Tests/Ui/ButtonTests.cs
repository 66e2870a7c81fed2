/*
 * Checks what counts as a click on a button, and how its tint follows its state. Fixture builds
 * one button inside a larger area and counts clicks through an OnClick listener. Tests drive it
 * with simulated touches, given in canvas units and turned into screen positions by the host, or
 * call the button directly. Touch changes made by hand need a frame afterwards before their effect
 * is checked. The area matters as the button's parent: tests give it a drag handler or a locked
 * group.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Ui;

public class ButtonTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestGame Game;
        public SceneObject Area = null!, ButtonObject = null!;
        public Button Button = null!;
        public int Clicks;

        public Fixture()
        {
            Game = new TestGame(w =>
            {
                var canvas = UiKit.Canvas(w);
                // Built without an image, the area is no pointer target itself. It is there so
                // that components added to it affect the button inside.
                Area = UiKit.Element(w, canvas, "Area", 0, 0, 600, 600, image: false);
                // The button spans x from -100 to 100 and y from 60 to 140, so (0, 100) is its
                // centre and (0, -200) lies off it but still inside the area.
                ButtonObject = UiKit.Element(w, Area, "Play", 0, 100, 200, 80);
                Button = ButtonObject.AddComponent<Button>();
                Button.OnClick.AddListener(() => Clicks++);
            });
        }

        public HeadlessHost Host => Game.Host;
        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The strings choose the case in the switch below and must match its labels exactly, since a
    /// name without a case performs no gesture.
    /// </summary>
    [Theory]
    [InlineData("a tap on it", 1)]
    [InlineData("a long press on it", 1)]
    [InlineData("a wobble smaller than a drag", 1)]
    [InlineData("a press on it released off it", 0)]
    [InlineData("a press off it released on it", 0)]
    [InlineData("a slide off and back before release", 1)]
    [InlineData("a tap while not interactable", 0)]
    [InlineData("a tap in a group that is not interactable", 0)]
    [InlineData("a tap while the button is disabled", 0)]
    [InlineData("a tap while events are off", 0)]
    [InlineData("a drag taken by the area under it", 0)]
    [InlineData("a tap with a second finger held elsewhere", 1)]
    public void A_button_clicks_only_when_press_and_release_are_on_it_and_no_drag_took_it(string gesture, int clicks)
    {
        using var f = new Fixture();
        var on = new Vector2(0, 100);
        var off = new Vector2(0, -200);
        var host = f.Host;

        switch (gesture)
        {
            case "a tap on it": host.Tap(on); break;
            case "a long press on it": host.Press(on, 2); break;
            case "a wobble smaller than a drag":
                // With a drag handler on the parent, a movement that counted as a drag would be
                // taken by the area and cost the click. Five units must stay below that limit.
                f.Area.AddComponent<DragRecorder>();
                host.Drag(on, on + new Vector2(5, 0), 0.1f);
                break;
            case "a press on it released off it": host.Drag(on, off); break;
            case "a press off it released on it": host.Drag(off, on); break;
            case "a slide off and back before release":
                // Nothing here handles drags, so leaving the button does not cancel the press;
                // only where the finger lifts decides. Each move gets its own frame so that the
                // position off the button is really seen.
                host.Touch.Down(0, host.ToScreen(on));
                host.Frame();
                host.Touch.Move(0, host.ToScreen(off));
                host.Frame();
                host.Touch.Move(0, host.ToScreen(on));
                host.Frame();
                host.Touch.Up(0);
                host.Frame();
                break;
            case "a tap while not interactable": f.Button.Interactable = false; host.Tap(on); break;
            case "a tap in a group that is not interactable": f.Area.AddComponent<CanvasGroup>().Interactable = false; host.Tap(on); break;
            case "a tap while the button is disabled": f.Button.Enabled = false; host.Tap(on); break;
            case "a tap while events are off": f.Game.World.Events.Enabled = false; host.Tap(on); break;
            case "a drag taken by the area under it":
                f.Area.AddComponent<DragRecorder>();
                // The finger is still over the button at (0, 130), below its top edge at 140. The
                // click is lost only because the area took the drag.
                host.Drag(on, on + new Vector2(0, 30), 0.2f);
                break;
            case "a tap with a second finger held elsewhere":
                // Finger 1 stays down off the button during the tap, which shows that fingers are
                // tracked separately.
                host.Touch.Down(1, host.ToScreen(off));
                host.Tap(on);
                host.Touch.Up(1);
                host.Frame();
                break;
        }

        Assert.Equal(clicks, f.Clicks);
    }

    /// <summary>
    /// A press belongs to the scene and event state it began in. In the scene load case the finger
    /// rests where the first scene has no button and the next scene puts one under it; in the other
    /// case it rests on the button while events go off and on. Lifting it must not click, yet a
    /// fresh tap must.
    /// </summary>
    [Theory]
    [InlineData("a scene load")]
    [InlineData("events switched off and on")]
    public void A_finger_held_through_a_scene_load_or_while_events_were_off_clicks_nothing_when_lifted(string what)
    {
        using var f = new Fixture();
        // Kept outside the scene so that the count can be read after the load, next to the
        // fixture's own counter.
        var clicksInNext = 0;
        f.Game.World.RegisterScene("Next", w =>
        {
            var canvas = UiKit.Canvas(w);
            var b = UiKit.Element(w, canvas, "Next", 0, -200, 300, 200).AddComponent<Button>();
            b.OnClick.AddListener(() => clicksInNext++);
        });
        var host = f.Host;
        // Over the next scene's button, or over this scene's button.
        var spot = host.ToScreen(new Vector2(0, what == "a scene load" ? -200 : 100));
        // Switching events on is harmless after a scene load, where they were not switched off.
        // The wiggle of 2 pixels gives the held finger a movement to report before it lifts. Both
        // counters are zero before the last tap, so a sum of 1 means exactly one click.
        f.Game.Steps()
            .Do("hold a finger down", () => host.Touch.Down(0, spot))
            .Frame()
            .Do(what, () =>
            {
                if (what == "a scene load") f.Game.World.LoadScene("Next");
                else f.Game.World.Events.Enabled = false;
            })
            .Frames(2)
            .Do("switch events back on", () => f.Game.World.Events.Enabled = true)
            .Do("wiggle and lift the finger", () => host.Touch.Move(0, spot + new Vector2(2, 0)))
            .Frame()
            .Do("lift", () => host.Touch.Up(0))
            .Frame()
            .Check("nothing was clicked", () => clicksInNext == 0 && f.Clicks == 0)
            .Do("tap afresh", () => host.Tap(new Vector2(0, what == "a scene load" ? -200 : 100)))
            .Check("a new tap clicks", () => clicksInNext + f.Clicks == 1);
    }

    [Fact]
    public void A_held_button_shows_pressed_and_a_button_that_cannot_be_used_shows_dimmed()
    {
        using var f = new Fixture();
        var host = f.Host;
        // The tint is checked after a frame for touches, but straight after the group is locked,
        // so it has to follow the group's state without waiting for a frame.
        f.Game.Steps()
            .Check("at rest it is white", () => f.Button.CurrentTint == Color.White)
            .Do("hold it", () => host.Touch.Down(0, host.ToScreen(new Vector2(0, 100))))
            .Frame()
            .Check("it reads as pressed", () => f.Button.IsPressed && f.Button.CurrentTint == f.Button.PressedTint)
            .Do("release", () => host.Touch.Up(0))
            .Frame()
            .Check("it is back to white", () => !f.Button.IsPressed && f.Button.CurrentTint == Color.White)
            .Do("lock its group", () => f.Area.AddComponent<CanvasGroup>().Interactable = false)
            .Check("it is dimmed and cannot be used", () => f.Button.CurrentTint == f.Button.DisabledTint && !f.Button.IsInteractable());
    }

    [Fact]
    public void Pressing_from_code_clicks_once_and_lights_the_button_briefly_unless_it_cannot_be_used()
    {
        using var f = new Fixture();

        f.Button.Press();
        Assert.Equal(1, f.Clicks);
        Assert.Equal(f.Button.PressedTint, f.Button.CurrentTint);
        // The tint from a press in code has to wear off by itself within 0.2 seconds, as no finger
        // is there to release it.
        f.Host.Seconds(0.2f);
        Assert.Equal(Color.White, f.Button.CurrentTint);

        f.Button.Interactable = false;
        f.Button.Press();
        Assert.Equal(1, f.Clicks);
    }
}

/*
 * Checks how finger actions on the simulated touch screen become touches, phases and pointer
 * values in InputState. Tests call Down, Move and Up on Host.Touch, run a frame, and read the
 * result from World.Input. A finger takes on one phase per frame, so quick actions are spread over
 * several frames and not merged or lost. Describe turns the whole touch list into one string,
 * which lets a single comparison cover order, finger, phase, position and movement.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Input;

public class TouchScreenTests
{
    /// <summary>
    /// Finger 0 moved from 100,200 to 130,190 reads "0 Moved 130,190 d30,-10". Touches are joined
    /// in list order, so a changed order fails the comparison too.
    /// </summary>
    private static string Describe(InputState input) =>
        string.Join(" | ", input.Touches.Select(t => $"{t.FingerId} {t.Phase} {t.Position.X},{t.Position.Y} d{t.DeltaPosition.X},{t.DeltaPosition.Y}"));

    [Fact]
    public void A_finger_goes_through_began_moved_stationary_and_ended_with_its_movement()
    {
        using var game = new TestGame(_ => { });
        var touch = game.Host.Touch;
        var input = game.World.Input;
        // An ended touch stays in the list for one frame with its last position and no movement,
        // and is gone on the next. On that last frame PrimaryReleased is true and PrimaryHeld
        // already false.
        game.Steps()
            .Do("put a finger down", () => touch.Down(0, new Vector2(100, 200)))
            .Frame()
            .Check("it began", () => Assert.Equal("0 Began 100,200 d0,0", Describe(input)))
            .Check("the primary pointer is pressed", () => input.PrimaryPressed && input.PrimaryHeld && !input.PrimaryReleased)
            .Do("move it", () => touch.Move(0, new Vector2(130, 190)))
            .Frame()
            .Check("it moved by the difference", () => Assert.Equal("0 Moved 130,190 d30,-10", Describe(input)))
            .Check("the pointer follows", () => input.PointerPosition == new Vector2(130, 190) && input.PointerDelta == new Vector2(30, -10))
            .Frame()
            .Check("held still it is stationary", () => Assert.Equal("0 Stationary 130,190 d0,0", Describe(input)))
            .Do("lift it", () => touch.Up(0))
            .Frame()
            .Check("it ended where it was", () => Assert.Equal("0 Ended 130,190 d0,0", Describe(input)))
            .Check("the primary pointer is released", () => input.PrimaryReleased && !input.PrimaryHeld)
            .Frame()
            .Check("then it is gone", () => input.TouchCount == 0 && !input.PrimaryHeld);
    }

    [Fact]
    public void When_the_first_of_two_fingers_lifts_the_other_becomes_touch_zero()
    {
        using var game = new TestGame(_ => { });
        var touch = game.Host.Touch;
        var input = game.World.Input;

        touch.Down(0, new Vector2(10, 10));
        touch.Down(1, new Vector2(500, 500));
        game.Host.Frame();
        Assert.Equal(new[] { 0, 1 }, input.Touches.Select(t => t.FingerId));
        touch.Up(0);
        game.Host.Frame();
        // The lifted finger still holds place 0 during its Ended frame; the other moves up only
        // when it has gone.
        Assert.Equal("0 Ended 10,10 d0,0 | 1 Stationary 500,500 d0,0", Describe(input));
        touch.Move(1, new Vector2(520, 500));
        game.Host.Frame();

        Assert.Equal(1, input.TouchCount);
        // GetTouch takes a place in the list, not a finger number: place 0 now holds finger 1,
        // which keeps its number.
        Assert.Equal(1, input.GetTouch(0).FingerId);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        Assert.Equal(new[] { 1 }, touch.FingersDown);
    }

    /// <summary>
    /// Both actions arrive before a frame runs. The lift has to wait a frame, or a quick tap would
    /// never be seen as pressed.
    /// </summary>
    [Fact]
    public void A_finger_put_down_and_lifted_within_a_frame_begins_then_ends_on_the_next_frame()
    {
        using var game = new TestGame(_ => { });
        var touch = game.Host.Touch;
        var input = game.World.Input;
        touch.Down(0, new Vector2(40, 60));
        touch.Up(0);
        game.Host.Frame();
        Assert.Equal("0 Began 40,60 d0,0", Describe(input));
        Assert.True(input.PrimaryPressed);
        game.Host.Frame();
        Assert.Equal("0 Ended 40,60 d0,0", Describe(input));
        game.Host.Frame();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void A_finger_lifted_and_put_down_again_within_a_frame_ends_first_and_begins_on_the_next_frame()
    {
        using var game = new TestGame(_ => { });
        var touch = game.Host.Touch;

        touch.Down(0, new Vector2(10, 10));
        game.Host.Frame();
        touch.Up(0);
        touch.Down(0, new Vector2(300, 300));
        // The second Down is held back until the lift has been reported, so the finger does not
        // count as down yet. Reporting it at once would hide the Ended phase and look like a jump
        // from 10,10 to 300,300.
        Assert.False(touch.IsDown(0));
        game.Host.Frame();
        Assert.Equal("0 Ended 10,10 d0,0", Describe(game.World.Input));
        game.Host.Frame();

        Assert.Equal("0 Began 300,300 d0,0", Describe(game.World.Input));
        Assert.True(touch.IsDown(0));
        Assert.Equal(new Vector2(300, 300), touch.PositionOf(0));
    }

    [Fact]
    public void The_Mouse_X_axis_is_a_tenth_of_the_primary_fingers_sideways_movement_in_pixels()
    {
        using var game = new TestGame(_ => { });
        var touch = game.Host.Touch;
        var input = game.World.Input;

        touch.Down(0, new Vector2(100, 100));
        game.Host.Frame();
        // The first frame of a touch has no earlier position to differ from, so landing at 100
        // gives no movement.
        Assert.Equal(0, input.GetAxis("Mouse X"));
        touch.Move(0, new Vector2(130, 80));
        game.Host.Frame();

        // The finger moved by 30 and -20 pixels, and a tenth of that is 3 and -2.
        Assert.Equal(3, input.GetAxis("Mouse X"), 4);
        Assert.Equal(-2, input.GetAxis("Mouse Y"), 4);
        // Finger movement feeds the mouse axes alone, not this one.
        Assert.Equal(0, input.GetAxis("Horizontal"));
        game.Host.Frame();
        // The axis is movement per frame, so a resting finger reads 0 even though it is still
        // down.
        Assert.Equal(0, input.GetAxis("Mouse X"));
    }
}

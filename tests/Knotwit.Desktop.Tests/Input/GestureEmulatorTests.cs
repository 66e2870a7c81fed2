/*
 * Runs a gesture emulator against a real engine world, with a virtual touch screen between them.
 * Frame is the path nearly every test takes: it changes the shared desktop frame, lets the
 * emulator turn it into touches, keys and readings, steps the world once and returns the touches
 * the engine then reports. The desktop frame, emulator and world live for a whole test, so held
 * buttons, the pointer and unfinished gestures carry over, and the order of the Frame calls is
 * part of each scenario. An empty Frame call lets one more step pass without new input.
 */
using System.Numerics;
using Knotwit.Desktop.Input;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Input;

/// <summary>Feeds the emulator desktop frames and reads what the engine receives, frame by frame.</summary>
public sealed class GestureEmulatorTests : IDisposable
{
    private readonly VirtualTouchScreen m_Touch = new();
    private readonly GestureEmulator m_Emulator;
    private readonly World m_World;
    /// <summary>
    /// The pointer starts on the canvas at (300, 500), the place expected wherever a test presses
    /// without moving it first.
    /// </summary>
    private readonly DesktopInputFrame m_Frame = new() { PointerOverCanvas = true, Pointer = new Vector2(300, 500) };

    public GestureEmulatorTests()
    {
        m_Emulator = new GestureEmulator(m_Touch);
        m_World = new World(new WorldOptions { InputSource = m_Touch });
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>One frame: the change to the desktop state, then what the engine saw.</summary>
    private (HostCommands Commands, List<Touch> Touches) Frame(Action<DesktopInputFrame>? change = null)
    {
        // The order is fixed: begin the frame, change it, let the emulator write to the touch
        // screen, then step the world that reads it. Stepping before Apply would show the engine
        // the previous frame's input.
        m_Frame.BeginFrame();
        change?.Invoke(m_Frame);
        var commands = m_Emulator.Apply(m_Frame);
        m_World.Step(1f / 60f);
        // Copied to a list, so a test can still compare this frame's touches after later frames
        // have run.
        return (commands, m_World.Input.Touches.ToList());
    }

    /// <summary>
    /// Needs at least two touches, and is the full distance between the fingers rather than the
    /// distance from their middle.
    /// </summary>
    private static float Spread(List<Touch> t) => Vector2.Distance(t[0].Position, t[1].Position);

    [Fact]
    public void The_left_button_is_finger_zero_for_taps_and_drags()
    {
        var down = Frame(f => f.Press(PointerButton.Left)).Touches;
        var moved = Frame(f => f.Pointer = new Vector2(320, 480)).Touches;
        var held = Frame().Touches;
        var up = Frame(f => f.Release(PointerButton.Left)).Touches;
        var after = Frame().Touches;

        Assert.Equal(new Touch(0, new Vector2(300, 500), Vector2.Zero, TouchPhase.Began), Assert.Single(down));
        // The delta is the way from the last position: (320 - 300, 480 - 500) = (20, -20).
        Assert.Equal(new Touch(0, new Vector2(320, 480), new Vector2(20, -20), TouchPhase.Moved), Assert.Single(moved));
        Assert.Equal(TouchPhase.Stationary, Assert.Single(held).Phase);
        Assert.Equal(TouchPhase.Ended, Assert.Single(up).Phase);
        Assert.Empty(after);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_released_within_one_frame_is_still_a_tap_of_its_finger_where_it_was_pressed(bool left)
    {
        var button = left ? PointerButton.Left : PointerButton.Right;
        var at = new Vector2(310, 520);
        // Press and release arrive together, but the engine must see Began in one step and Ended
        // in the next, so the release is held back by a frame.
        var pressed = Frame(f => { f.Press(button, at); f.Release(button); }).Touches;
        var next = Frame().Touches;

        var id = left ? GestureEmulator.LeftFinger : GestureEmulator.RightFinger;
        Assert.Equal(new Touch(id, at, Vector2.Zero, TouchPhase.Began), Assert.Single(pressed));
        Assert.Equal(TouchPhase.Ended, Assert.Single(next).Phase);
        Assert.Empty(Frame().Touches);
    }

    /// <summary>A flick: by the first frame that hears of the press, the pointer is already on its way.</summary>
    [Fact]
    public void A_press_goes_down_where_it_happened_and_follows_the_pointer_from_the_next_frame()
    {
        var pressedAt = new Vector2(200, 300);
        // The pointer is already at (260, 340) when the press is heard of; the finger must still
        // land at (200, 300).
        var down = Frame(f => { f.Press(PointerButton.Left, pressedAt); f.Pointer = new Vector2(260, 340); }).Touches;
        var moved = Frame(f => f.Pointer = new Vector2(320, 380)).Touches;

        Assert.Equal(new Touch(0, pressedAt, Vector2.Zero, TouchPhase.Began), Assert.Single(down));
        // The delta counts from where the finger landed, not from the pointer's place in that
        // frame: (320 - 200, 380 - 300) = (120, 80).
        Assert.Equal(new Touch(0, new Vector2(320, 380), new Vector2(120, 80), TouchPhase.Moved), Assert.Single(moved));
    }

    [Fact]
    public void A_press_without_a_place_goes_down_where_the_pointer_was_at_the_last_frame()
    {
        Frame(f => f.Pointer = new Vector2(200, 300));
        // The press carries no place, and the pointer's new position in the same frame must not be
        // taken for it.
        var down = Frame(f => { f.Press(PointerButton.Left); f.Pointer = new Vector2(260, 340); }).Touches;
        Assert.Equal(new Vector2(200, 300), Assert.Single(down).Position);
    }

    [Fact]
    public void Two_presses_and_releases_within_one_frame_are_two_taps()
    {
        var began = 0;
        // Two taps spread out as Began, Ended, Began, Ended take four frames; the fifth would
        // reveal a tap too many. Input is given only in the first.
        for (var i = 0; i < 5; i++)
        {
            var touches = Frame(f =>
            {
                if (i == 0) { f.Press(PointerButton.Left); f.Release(PointerButton.Left); f.Press(PointerButton.Left); f.Release(PointerButton.Left); }
            }).Touches;
            began += touches.Count(t => t.Phase == TouchPhase.Began);
        }
        Assert.Equal(2, began);
    }

    [Fact]
    public void A_press_on_the_bars_outside_the_canvas_touches_nothing()
    {
        Assert.Empty(Frame(f => { f.Press(PointerButton.Left, f.Pointer, overCanvas: false); f.PointerOverCanvas = false; }).Touches);
        // The button is still held as the pointer comes back over the canvas; a press that began
        // outside must not turn into a touch on the way in.
        Assert.Empty(Frame(f => f.PointerOverCanvas = true).Touches);
        Assert.Empty(Frame(f => f.Release(PointerButton.Left)).Touches);
    }

    /// <summary>Two fingers with one mouse: the finger put down first stays, the pointer carries the other.</summary>
    [Theory]
    [InlineData(PointerButton.Left)]
    [InlineData(PointerButton.Right)]
    public void With_both_buttons_held_the_first_finger_stays_and_the_pointer_carries_the_second(PointerButton first)
    {
        var second = first == PointerButton.Left ? PointerButton.Right : PointerButton.Left;
        // The button's numeric value serves as its finger id, which lets one body test both orders
        // of pressing.
        int firstId = (int)first, secondId = (int)second;
        var alone = Frame(f => f.Press(first)).Touches;
        Assert.Equal((firstId, TouchPhase.Began), (Assert.Single(alone).FingerId, alone[0].Phase));
        // Alone, it follows the pointer.
        Assert.Equal(new Vector2(310, 500), Frame(f => f.Pointer = new Vector2(310, 500)).Touches[0].Position);

        var both = Frame(f => f.Press(second)).Touches;
        // The touches come in order of finger id, whichever button went down first.
        Assert.Equal([0, 1], both.Select(t => t.FingerId));
        // The second finger lands at the pointer, on top of the first; only the pointer's next
        // move parts them.
        Assert.Equal(new Vector2(310, 500), both.Single(t => t.FingerId == secondId).Position);
        var spread = Frame(f => f.Pointer = new Vector2(410, 500)).Touches;
        Assert.Equal(new Vector2(410, 500), spread.Single(t => t.FingerId == secondId).Position);
        Assert.Equal(new Vector2(310, 500), spread.Single(t => t.FingerId == firstId).Position);

        var released = Frame(f => f.Release(second)).Touches;
        Assert.Equal(TouchPhase.Ended, released.Single(t => t.FingerId == secondId).Phase);
        // The lifted finger reports Ended for one frame and is then gone, while the first is still
        // down.
        Assert.Equal([firstId], Frame().Touches.Select(t => t.FingerId));
    }

    [Theory]
    [InlineData(1, GestureEmulator.PinchStartPixels + GestureEmulator.NotchPixels)]
    [InlineData(-1, GestureEmulator.PinchStartPixels - GestureEmulator.NotchPixels)]
    [InlineData(2, GestureEmulator.PinchStartPixels + 2 * GestureEmulator.NotchPixels)]
    public void Each_wheel_notch_is_a_two_finger_pinch_around_the_pointer(float notches, float expectedSpread)
    {
        var landed = Frame(f => f.Wheel = notches).Touches;
        Assert.Equal(2, landed.Count);
        Assert.All(landed, t => Assert.Equal(TouchPhase.Began, t.Phase));
        Assert.Equal(GestureEmulator.PinchStartPixels, Spread(landed), 3);
        // The pointer must be the midpoint of the pair, so that the pinch is centred on it.
        Assert.Equal(m_Frame.Pointer, (landed[0].Position + landed[1].Position) / 2);

        var spreads = new List<float>();
        // Declared outside the loop because the touches that end it are checked afterwards: they
        // must be the pair being lifted. The cap of 60 frames keeps a pinch that never ends from
        // hanging the test.
        List<Touch> t;
        var frames = 0;
        while ((t = Frame().Touches).Count == 2 && t[0].Phase != TouchPhase.Ended && frames++ < 60) spreads.Add(Spread(t));
        // It moves over a few frames, never jumping more than a notch's share, and ends where the notches say.
        Assert.InRange(spreads.Count(s => s != spreads[^1]), 1, (int)(MathF.Abs(notches) * GestureEmulator.NotchFrames));
        // One notch forward ends NotchPixels wider than the start, one back the same amount
        // narrower, and two forward twice as much wider.
        Assert.Equal(expectedSpread, spreads[^1], 3);
        Assert.All(t, x => Assert.Equal(TouchPhase.Ended, x.Phase));
        Assert.Empty(Frame().Touches);
    }

    [Fact]
    public void The_wheel_away_from_the_canvas_does_nothing()
    {
        Assert.Empty(Frame(f => { f.Wheel = 1; f.PointerOverCanvas = false; }).Touches);
        // A second frame shows that the notch was dropped, not merely put off.
        Assert.Empty(Frame().Touches);
    }

    [Fact]
    public void Ctrl_and_a_left_drag_upwards_spreads_two_fingers_and_releasing_lifts_both()
    {
        var landed = Frame(f => { f.Ctrl = true; f.Press(PointerButton.Left); }).Touches;
        Assert.Equal(2, landed.Count);
        Assert.DoesNotContain(landed, t => t.FingerId == 0 && landed.Count == 1);
        var up = Frame(f => f.Pointer += new Vector2(0, 50)).Touches;
        // Each finger moves as far as the pointer, in opposite directions, so 50 pixels up widen
        // the spread by 100.
        Assert.Equal(GestureEmulator.PinchStartPixels + 100, Spread(up), 3);
        var down = Frame(f => f.Pointer -= new Vector2(0, 80)).Touches;
        // The spread follows the pointer's total way since the press: 50 up and 80 down leave 30
        // down, which is 60 narrower than the start.
        Assert.Equal(GestureEmulator.PinchStartPixels - 60, Spread(down), 3);
        var released = Frame(f => f.Release(PointerButton.Left)).Touches;
        Assert.All(released, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Empty(Frame().Touches);
    }

    [Fact]
    public void A_brisk_back_and_forth_of_the_window_reads_as_a_strong_shake()
    {
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            // Five full swings in 60 frames, or 12 frames each, reaching 100 pixels to either side
            // of 500.
            var x = 500 + 100 * MathF.Sin(MathF.Tau * 5 * i / 60f);
            Frame(f => f.WindowPosition = new Vector2(x, 300));
            // The reading includes gravity, so its length is 1 at rest; the peak over all frames
            // counts because a swing is strong only in parts.
            peak = MathF.Max(peak, m_World.Input.Acceleration.Length());
        }
        Assert.True(peak > 5.5f, $"peak {peak} g");
    }

    [Theory]
    [InlineData(0f, 0f)]   // still
    [InlineData(10f, 0f)]  // moved steadily: no acceleration
    [InlineData(0f, 20f)]  // a slow drag that the window system delivers in jerky steps
    public void Calm_window_movement_reads_close_to_rest(float perFrame, float jerk)
    {
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            // The integer division makes the window stand for one frame and jump in the next: a
            // jerk of 20 gives 0, 0, 20, 20, 40, 40, an average of 10 pixels a frame.
            var x = 400 + perFrame * i + (jerk > 0 ? jerk * (i / 2) : 0);
            Frame(f => f.WindowPosition = new Vector2(x, 300));
            peak = MathF.Max(peak, m_World.Input.Acceleration.Length());
        }
        // Still or steady movement must stay within 0.01 of rest. Jerky delivery may read up to 3,
        // well under the 5.5 that the shake test demands.
        Assert.InRange(peak, 0.99f, jerk > 0 ? 3f : 1.01f);
    }

    [Fact]
    public void A_jump_made_by_the_host_itself_is_not_a_shake()
    {
        // Several frames in one place first, so the emulator has a settled history before the
        // jump.
        for (var i = 0; i < 6; i++) Frame(f => f.WindowPosition = new Vector2(400, 300));
        // The window leaps from (400, 300) to the corner in one frame; the flag tells the emulator
        // that the host did it, not the player's hand.
        Frame(f => { f.WindowPosition = new Vector2(0, 0); f.WindowPlacedByHost = true; });
        var peak = 0f;
        for (var i = 0; i < 6; i++)
        {
            Frame(f => f.WindowPosition = Vector2.Zero);
            peak = MathF.Max(peak, m_World.Input.Acceleration.Length());
        }
        // A length of 1 is gravity alone, so the leap has left no trace in the frames that follow
        // it.
        Assert.Equal(1f, peak, 3);
    }

    [Fact]
    public void Ctrl_shift_s_sends_a_short_burst_of_strong_readings_and_types_nothing()
    {
        Frame(f => { f.Ctrl = f.Shift = true; f.PressKey(Key.S); });
        // The first reading belongs to the frame of the key press itself, so the burst has to
        // start at once for the count below to come out.
        var readings = new List<Vector3> { m_World.Input.Acceleration };
        Assert.Empty(m_World.Input.KeysPressed);
        for (var i = 0; i < 8; i++)
        {
            // The release of S must stay hidden just as its press was, or the game would see a key
            // go up that never went down.
            Frame(f => { if (i == 0) f.ReleaseKey(Key.S); });
            Assert.Empty(m_World.Input.KeysReleased);
            readings.Add(m_World.Input.Acceleration);
        }
        Assert.Equal(GestureEmulator.ShakeBurstFrames, readings.Count(r => r.Length() >= 6));
        // Once the burst is over, every later reading is plain gravity, pointing down with length
        // 1.
        Assert.All(readings.Skip(GestureEmulator.ShakeBurstFrames), r => Assert.Equal(new Vector3(0, -1, 0), r));
        // Side to side, not all one way.
        Assert.Contains(readings, r => r.X > 0);
        Assert.Contains(readings, r => r.X < 0);
    }

    [Fact]
    public void Keys_reach_the_game_but_the_hosts_shortcuts_do_not()
    {
        var (commands, _) = Frame(f => { f.Alt = true; f.PressKey(Key.Enter); });
        Assert.Equal(HostCommands.ToggleFullscreen, commands);
        Assert.False(m_World.Input.GetKeyDown(Key.Enter));
        // Alt and Enter go up together. Since the press was kept from the game, the release must
        // be as well, although Alt is no longer held in this frame.
        Frame(f => { f.Alt = false; f.ReleaseKey(Key.Enter); });
        Assert.False(m_World.Input.GetKeyUp(Key.Enter));

        Frame(f => { f.Ctrl = true; f.PressKey(Key.C); });
        Assert.False(m_World.Input.GetKeyDown(Key.C));

        // The commands are flags, so two shortcuts in one frame are both reported.
        Assert.Equal(HostCommands.ToggleFullscreen | HostCommands.ToggleHelp, Frame(f => f.F11Pressed = f.F1Pressed = true).Commands);

        // With the modifiers up, the same Enter that served as a shortcut now goes to the game.
        Frame(f => { f.Ctrl = false; f.PressKey(Key.Enter); f.PressKey(Key.Escape); f.PressKey(Key.D7); });
        Assert.True(m_World.Input.GetKeyDown(Key.Enter) && m_World.Input.GetKeyDown(Key.Escape) && m_World.Input.GetKeyDown(Key.D7));
        Frame(f => f.ReleaseKey(Key.Escape));
        Assert.True(m_World.Input.GetKeyUp(Key.Escape));
        // Enter was pressed two frames ago and not released, so it still counts as held while
        // Escape goes up.
        Assert.True(m_World.Input.GetKey(Key.Enter));
    }

    [Theory]
    [InlineData("aabbcc")]
    [InlineData("incorrectly")]
    public void Keys_typed_within_one_frame_each_reach_the_game_in_order(string typed)
    {
        Frame(f => { foreach (var c in typed) f.TapKey(KeyNames.FromCharacter(c)); });
        // Doubled letters show that presses are kept as an ordered list: a set of keys would turn
        // "aabbcc" into "abc".
        Assert.Equal(typed, string.Concat(m_World.Input.KeysPressed.Select(k => KeyNames.Character(k))));
    }

    [Fact]
    public void A_key_pressed_again_without_its_release_is_pressed_again()
    {
        Frame(f => f.PressKey(Key.A));
        Frame(f => f.PressKey(Key.A));
        // This reads the second frame's presses only, so the repeat itself must have been
        // reported, not just the key still being held.
        Assert.Equal([Key.A], m_World.Input.KeysPressed);
    }

    [Fact]
    public void Every_key_the_game_reads_is_pressed_and_released_through()
    {
        // One world serves all the keys, and each is released before the next is pressed. The
        // messages name the key, as the loop would otherwise hide which one failed.
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
        {
            Frame(f => f.PressKey(key));
            Assert.True(m_World.Input.GetKeyDown(key), $"{key} was not pressed");
            Frame(f => f.ReleaseKey(key));
            Assert.True(m_World.Input.GetKeyUp(key), $"{key} was not released");
        }
    }

    [Fact]
    public void Finger_positions_list_every_finger_that_is_down()
    {
        Frame(f => f.Press(PointerButton.Left));
        Frame(f => f.Wheel = 1);
        Span<Vector2> into = stackalloc Vector2[4];
        var n = m_Emulator.FingerPositions(into);
        // The left button's finger and the two of the wheel's pinch make three; the buffer has
        // room for four, and the return value tells how many entries were filled.
        Assert.Equal(3, n);
        // The button's finger comes first in the list, ahead of the pinch's pair.
        Assert.Equal(new Vector2(300, 500), into[0]);
    }
}

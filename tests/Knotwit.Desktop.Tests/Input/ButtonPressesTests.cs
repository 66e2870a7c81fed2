using System.Globalization;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Input;
using Knotwit.Desktop.Rendering;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Tests.Input;

/// <summary>The button events of a window system without the X input extension (the window's own messages on
/// Windows, the content view's methods on macOS), fed headless as one frame would bring them, and read into that
/// frame as the X path is.</summary>
public class ButtonPressesTests
{
    private static readonly CanvasRect Canvas = new(0, 0, 720, 1280);

    /// <summary>Events as "L+ x,y" (left down at a window pixel from the top-left corner), "L-" (left up), "L2 x,y"
    /// (a double click's second press), "R+"/"R-", "move"; the frame as "L+ x,y" with the engine place (y up),
    /// "L-", and "!" after a press off the canvas.</summary>
    public static TheoryData<string, string> Sequences => new()
    {
        { "L+ 100,200; L-", "L+ 100,1080; L-" },                                    // a click inside one frame
        { "L+ 100,200; move; move", "L+ 100,1080" },                                // a flick: pressed where it began
        { "L+ 10,20; L-; L2 10,20; L-", "L+ 10,1260; L-; L+ 10,1260; L-" },         // a double click is two taps
        { "L+ 5,5; R+ 600,900; R-; L-", "L+ 5,1275; R+ 600,380; R-; L-" },          // both buttons, in order
        { "L+ -5,-3; L-", "L+ -5,1283 !; L-" },                                     // off the canvas's edge
        { "move", "" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_window_message_between_two_frames_reaches_the_frame_in_order_with_the_place_it_happened(string messages, string frame)
    {
        var presses = new Win32ButtonPresses();
        foreach (var m in Split(messages)) presses.Handle(Message(m), LParam(m));
        AssertFrame(presses, frame);
    }

    /// <summary>The same sequences as the view's methods are told them: its coordinates run up from its bottom
    /// edge, and the pointer's movements in between reach none of the followed methods.</summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_view_event_between_two_frames_reaches_the_frame_in_order_with_the_place_it_happened(string messages, string frame)
    {
        var presses = new CocoaButtonPresses(_ => throw new InvalidOperationException("no state read while events come"), new Lines());
        var view = new CocoaButtonPresses.ViewBounds(0, 0, 720, 1280, false);
        foreach (var m in Split(messages))
        {
            if (ViewMessage(m) is not { } message) continue;
            var (x, y) = Place(m);
            presses.Handle(message, x, 1280 - y, view);
        }
        AssertFrame(presses, frame);
    }

    private static void AssertFrame(IButtonPresses presses, string frame)
    {
        var events = new List<X11ButtonPresses.Event>();
        presses.Take(events);
        var f = new DesktopInputFrame { Pointer = new(700, 10) };
        f.BeginFrame();
        RaylibInput.AddButtonEvents(f, events, Canvas, 1f, () => throw new InvalidOperationException("every press has its place"));
        Assert.Equal(Split(frame), f.Buttons.Select(Describe));

        // Taken once: the next frame starts empty.
        events.Clear();
        presses.Take(events);
        Assert.Empty(events);
    }

    /// <summary>A view point (x, y) in a view whose bounds start at (10, 20) and are 700 by 1000 points, to the
    /// place from its top-left corner; a flipped view's coordinates already run down.</summary>
    [Theory]
    [InlineData(false, 10.0, 1020.0, 0, 0)]
    [InlineData(false, 110.6, 919.4, 100, 100)]   // within a point: the point it lies in
    [InlineData(false, 710.0, 20.0, 700, 1000)]
    [InlineData(true, 110.0, 120.0, 100, 100)]
    [InlineData(false, 5.0, 1030.0, -5, -10)]     // beside the view: negative, off the canvas
    public void A_view_press_is_placed_from_the_views_top_left_corner(bool flipped, double x, double y, int left, int top)
    {
        var e = CocoaButtonPresses.Decode(CocoaButtonPresses.Message.RightMouseDown, x, y, new(10, 20, 700, 1000, flipped));
        Assert.Equal(new X11ButtonPresses.Event(3, true, (left, top), true), e);
        Assert.Equal(new X11ButtonPresses.Event(1, false, null, true), CocoaButtonPresses.Decode(CocoaButtonPresses.Message.MouseUp, x, y, default));
    }

    [Fact]
    public void After_a_fault_in_the_views_events_the_buttons_are_read_from_the_window_state_and_it_is_said_once()
    {
        var left = false;
        var right = false;
        var log = new Lines();
        var unhooked = 0;
        var presses = new CocoaButtonPresses(b => b == 1 ? left : right, log, () => unhooked++);
        var view = new CocoaButtonPresses.ViewBounds(0, 0, 720, 1280, false);
        var events = new List<X11ButtonPresses.Event>();

        // A press came through, then something failed: the press stays, the release comes from the state.
        presses.Handle(CocoaButtonPresses.Message.MouseDown, 100, 1080, view);
        presses.Fail("a test's fault");
        presses.Handle(CocoaButtonPresses.Message.MouseUp, 100, 1080, view);
        left = true;
        presses.Take(events);
        Assert.Equal([new(1, true, (100, 200), true)], events);

        events.Clear();
        left = false;
        right = true;
        presses.Take(events);
        Assert.Equal([new(1, false, null, true), new(3, true, null, true)], events);

        events.Clear();
        presses.Take(events);
        Assert.Empty(events);
        presses.Dispose();
        Assert.Equal(["The mouse buttons are read once a frame (a test's fault), so a click shorter than a frame can be missed"], log.Said);
        Assert.True(unhooked >= 1, "the view keeps the methods put in front of it");
    }

    [Theory]
    [InlineData(true, false, 1)]   // over this window
    [InlineData(false, true, 1)]   // the pointer is over it now
    [InlineData(false, false, 0)]  // another window's press
    public void A_press_whose_place_is_unknown_counts_only_over_the_window(bool inside, bool cursorOnScreen, int presses)
    {
        var f = new DesktopInputFrame();
        RaylibInput.AddButtonEvents(f, [new(1, true, null, inside), new(1, false, null, inside)], Canvas, 1f, () => cursorOnScreen);
        Assert.Equal(presses, f.Buttons.Count(b => b.Down));
        Assert.Equal(1, f.Buttons.Count(b => !b.Down));
    }

    [Fact]
    public void The_place_is_scaled_from_window_units_to_pixels()
    {
        var f = new DesktopInputFrame();
        RaylibInput.AddButtonEvents(f, [new(1, true, (50, 100), true)], Canvas, 2f, () => true);
        Assert.Equal(new(100, 1080), f.Buttons.Single().At);
    }

    private static CocoaButtonPresses.Message? ViewMessage(string m) => m.Split(' ')[0] switch
    {
        "L+" or "L2" => CocoaButtonPresses.Message.MouseDown,
        "L-" => CocoaButtonPresses.Message.MouseUp,
        "R+" => CocoaButtonPresses.Message.RightMouseDown,
        "R-" => CocoaButtonPresses.Message.RightMouseUp,
        _ => null,
    };

    private static (int X, int Y) Place(string m)
    {
        var parts = m.Split(' ');
        if (parts.Length < 2) return (0, 0);
        var xy = parts[1].Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return (xy[0], xy[1]);
    }

    private static string[] Split(string s) => s.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static uint Message(string m) => m.Split(' ')[0] switch
    {
        "L+" => Win32ButtonPresses.WmLButtonDown,
        "L2" => Win32ButtonPresses.WmLButtonDblClk,
        "L-" => Win32ButtonPresses.WmLButtonUp,
        "R+" => Win32ButtonPresses.WmRButtonDown,
        "R-" => Win32ButtonPresses.WmRButtonUp,
        _ => 0x0200, // the pointer moved
    };

    /// <summary>The place packed as the message carries it: x in the low word, y in the high one.</summary>
    private static nint LParam(string m)
    {
        var (x, y) = Place(m);
        return (nint)(((y & 0xFFFF) << 16) | (x & 0xFFFF));
    }

    private static string Describe(ButtonEvent b)
    {
        var name = (b.Button == PointerButton.Left ? "L" : "R") + (b.Down ? "+" : "-");
        if (b.At is not { } at) return name;
        return FormattableString.Invariant($"{name} {at.X:0},{at.Y:0}") + (b.OverCanvas ? "" : " !");
    }

    /// <summary>The lines logged, formatted.</summary>
    private sealed class Lines : ILogger
    {
        public List<string> Said { get; } = new();
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => true;
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            Said.Add(formatter(state, exception));
    }
}

using System.Globalization;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Input;
using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Tests.Input;

/// <summary>The button events of a window system without the X input extension (the window's own messages on
/// Windows), fed headless as the messages one frame would bring, and read into that frame as the X path is.</summary>
public class ButtonPressesTests
{
    private static readonly CanvasRect Canvas = new(0, 0, 720, 1280);

    /// <summary>Messages as "L+ x,y" (left down at a client pixel), "L-" (left up), "L2 x,y" (a double click's
    /// second press), "R+"/"R-", "move"; the frame as "L+ x,y" with the engine place (y up), "L-", and "!" after a
    /// press off the canvas.</summary>
    [Theory]
    [InlineData("L+ 100,200; L-", "L+ 100,1080; L-")]                                        // a click inside one frame
    [InlineData("L+ 100,200; move; move", "L+ 100,1080")]                                    // a flick: pressed where it began
    [InlineData("L+ 10,20; L-; L2 10,20; L-", "L+ 10,1260; L-; L+ 10,1260; L-")]             // a double click is two taps
    [InlineData("L+ 5,5; R+ 600,900; R-; L-", "L+ 5,1275; R+ 600,380; R-; L-")]            // both buttons, in order
    [InlineData("L+ -5,-3; L-", "L+ -5,1283 !; L-")]                                         // held past the window's edge
    [InlineData("move", "")]
    public void Each_press_and_release_between_two_frames_reaches_the_frame_in_order_with_the_place_it_happened(string messages, string frame)
    {
        var presses = new Win32ButtonPresses();
        foreach (var m in Split(messages)) presses.Handle(Message(m), LParam(m));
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
        var parts = m.Split(' ');
        if (parts.Length < 2) return 0;
        var xy = parts[1].Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return (nint)(((xy[1] & 0xFFFF) << 16) | (xy[0] & 0xFFFF));
    }

    private static string Describe(ButtonEvent b)
    {
        var name = (b.Button == PointerButton.Left ? "L" : "R") + (b.Down ? "+" : "-");
        if (b.At is not { } at) return name;
        return FormattableString.Invariant($"{name} {at.X:0},{at.Y:0}") + (b.OverCanvas ? "" : " !");
    }
}

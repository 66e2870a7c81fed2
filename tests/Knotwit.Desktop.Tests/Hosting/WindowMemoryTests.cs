using Knotwit.Desktop.Hosting;

namespace Knotwit.Desktop.Tests.Hosting;

public class WindowMemoryTests
{
    private static readonly MonitorArea Laptop = new(0, 0, 1280, 800);
    private static readonly MonitorArea Tall = new(1280, -200, 1200, 1920);

    public static TheoryData<WindowPlacement, (int W, int H, int X, int Y)?> Cases => new()
    {
        // left on the tall monitor, and it still fits there
        { new(1400, 0, 709, 1260, false), (709, 1260, 1400, 0) },
        // left on the laptop
        { new(100, 50, 400, 700, false), (400, 700, 100, 50) },
        // the tall monitor is gone: too tall for what is left, so the default
        { new(1400, 0, 709, 1260, false), null },
        // hanging over the top and the right of its monitor: pulled back whole onto it
        { new(1000, -30, 400, 700, false), (400, 700, 880, 0) },
        // on no monitor at all (one unplugged): centred on the first
        { new(5000, 5000, 400, 700, false), (400, 700, 440, 50) },
        // below the smallest window: the default
        { new(10, 10, 200, 300, false), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_opens_where_it_was_only_while_it_fits(WindowPlacement remembered, (int W, int H, int X, int Y)? expected)
    {
        // The third case is the first one after the tall monitor was unplugged.
        var monitors = remembered is { X: 1400, Y: 0 } && expected is null ? new[] { Laptop } : new[] { Laptop, Tall };
        var restored = WindowMemory.Restore(remembered, monitors);
        Assert.Equal(expected, restored is { } r ? (r.Size.Width, r.Size.Height, r.X, r.Y) : null);
    }

    [Theory]
    [InlineData(false, false, true, true)]    // left fullscreen: opens so
    [InlineData(false, true, true, false)]    // a size asked for is a window of that size
    [InlineData(true, true, false, true)]     // asked for
    [InlineData(false, false, false, false)]
    public void Fullscreen_comes_from_the_command_line_first_then_from_how_the_window_was_left(bool askedFullscreen, bool askedSize, bool leftFullscreen, bool expected)
    {
        var options = new HostOptions { Fullscreen = askedFullscreen, Window = askedSize ? new WindowSize(400, 700) : null };
        Assert.Equal(expected, WindowMemory.StartsFullscreen(options, new WindowPlacement(0, 0, 500, 900, leftFullscreen)));
    }
}

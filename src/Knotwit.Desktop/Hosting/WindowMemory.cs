namespace Knotwit.Desktop.Hosting;

/// <summary>A monitor's area on the desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>Where the window opens: what the command line asks, else where it was left, else the default.</summary>
public static class WindowMemory
{
    /// <summary>The remembered window, where it still fits: its size on the monitor under its centre (or the first
    /// monitor, where none is, with the window centred on it); null when it no longer fits any, or is below the
    /// smallest window, so the default is used.</summary>
    public static (WindowSize Size, int X, int Y)? Restore(WindowPlacement remembered, IReadOnlyList<MonitorArea> monitors)
    {
        var size = new WindowSize(remembered.Width, remembered.Height);
        if (monitors.Count == 0 || !HostOptions.IsWindowSizeAllowed(size)) return null;
        var cx = remembered.X + remembered.Width / 2;
        var cy = remembered.Y + remembered.Height / 2;
        foreach (var m in monitors)
        {
            if (!m.Contains(cx, cy)) continue;
            if (size.Width > m.Width || size.Height > m.Height) return null;
            // Kept whole on that monitor: a title bar pushed above the top cannot be grabbed again.
            var x = Math.Clamp(remembered.X, m.X, m.X + m.Width - size.Width);
            var y = Math.Clamp(remembered.Y, m.Y, m.Y + m.Height - size.Height);
            return (size, x, y);
        }
        var first = monitors[0];
        if (size.Width > first.Width || size.Height > first.Height) return null;
        return (size, first.X + (first.Width - size.Width) / 2, first.Y + (first.Height - size.Height) / 2);
    }

    /// <summary>Whether the window starts fullscreen: when asked, or when it was left so and no size is asked.</summary>
    public static bool StartsFullscreen(HostOptions options, WindowPlacement? remembered) =>
        options.Fullscreen || (options.Window is null && remembered is { Fullscreen: true });
}

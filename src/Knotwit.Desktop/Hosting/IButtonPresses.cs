using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Hosting;

/// <summary>The mouse buttons as the window system's events, in the order they happened, taken once a frame: a
/// press and release between two frames are both there, where the window's button state would show neither.</summary>
public interface IButtonPresses : IDisposable
{
    /// <summary>Moves the events since the last call into <paramref name="into"/>.</summary>
    void Take(List<X11ButtonPresses.Event> into);
}

/// <summary>Opens the listener this system has: the X input extension on X11, the window's own messages on Windows,
/// the content view's own events on macOS. Where there is none the window's button state is read once a frame.</summary>
public static class ButtonPresses
{
    /// <summary>Call with the game's window open.</summary>
    public static unsafe IButtonPresses? TryOpen(ILogger logger)
    {
        if (OperatingSystem.IsWindows()) return Win32ButtonPresses.TryOpen((IntPtr)Raylib_cs.Raylib.GetWindowHandle());
        if (OperatingSystem.IsMacOS()) return CocoaButtonPresses.TryOpen(logger);
        return X11ButtonPresses.TryOpen();
    }
}

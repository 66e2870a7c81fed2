using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// The mouse buttons on Windows as the window's own messages. The window's procedure is wrapped (the standard
/// subclassing of a window one does not own): each button message is queued with the place in it, then handed on
/// unchanged, so raylib sees everything it saw before. A click whose press and release both arrive between two
/// frames is two events here, and a press keeps the place it happened at however far the pointer moves after.
/// </summary>
public sealed unsafe class Win32ButtonPresses : IButtonPresses
{
    private const int GwlpWndProc = -4;
    internal const uint WmLButtonDown = 0x0201, WmLButtonUp = 0x0202, WmLButtonDblClk = 0x0203;
    internal const uint WmRButtonDown = 0x0204, WmRButtonUp = 0x0205, WmRButtonDblClk = 0x0206;

    /// <summary>The one wrapped window (the game has one): a window procedure cannot carry state of its own.</summary>
    private static Win32ButtonPresses? s_Current;

    private readonly IntPtr m_Window;
    private IntPtr m_Previous;
    private readonly List<X11ButtonPresses.Event> m_Queue = new(16);

    private Win32ButtonPresses(IntPtr window) => m_Window = window;

    /// <summary>The queue alone, for a test to feed messages to.</summary>
    internal Win32ButtonPresses() { }

    public static Win32ButtonPresses? TryOpen(IntPtr window)
    {
        if (!OperatingSystem.IsWindows() || window == IntPtr.Zero || s_Current is not null) return null;
        try
        {
            // Current before the swap: a message may come the moment the new procedure is in place.
            var presses = s_Current = new Win32ButtonPresses(window);
            delegate* unmanaged[Stdcall]<IntPtr, uint, nuint, nint, nint> proc = &WindowProc;
            presses.m_Previous = SetWindowLongPtrW(window, GwlpWndProc, (IntPtr)proc);
            if (presses.m_Previous != IntPtr.Zero) return presses;
            s_Current = null;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_Current = null;
            return null;
        }
    }

    /// <summary>Queues the button event a message stands for, if it is one.</summary>
    internal void Handle(uint message, nint lParam)
    {
        if (Decode(message, lParam) is { } e) m_Queue.Add(e);
    }

    /// <summary>A button message as an event: the place is in client pixels, the low and high signed words
    /// (negative left of or above the window while a drag holds the mouse).</summary>
    internal static X11ButtonPresses.Event? Decode(uint message, nint lParam)
    {
        var (button, down) = message switch
        {
            WmLButtonDown or WmLButtonDblClk => (1, true),
            WmLButtonUp => (1, false),
            WmRButtonDown or WmRButtonDblClk => (3, true),
            WmRButtonUp => (3, false),
            _ => (0, false),
        };
        if (button == 0) return null;
        if (!down) return new(button, false, null, true);
        var at = ((int)(short)(lParam & 0xFFFF), (int)(short)((lParam >> 16) & 0xFFFF));
        return new(button, true, at, true);
    }

    public void Take(List<X11ButtonPresses.Event> into)
    {
        into.AddRange(m_Queue);
        m_Queue.Clear();
    }

    public void Dispose()
    {
        if (m_Previous == IntPtr.Zero || !ReferenceEquals(s_Current, this)) return;
        SetWindowLongPtrW(m_Window, GwlpWndProc, m_Previous);
        s_Current = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint WindowProc(IntPtr window, uint message, nuint wParam, nint lParam)
    {
        var current = s_Current;
        current?.Handle(message, lParam);
        return current is { m_Previous: not 0 } ? CallWindowProcW(current.m_Previous, window, message, wParam, lParam)
            : DefWindowProcW(window, message, wParam, lParam);
    }

    [DllImport("user32.dll", ExactSpelling = true)]
    private static extern IntPtr SetWindowLongPtrW(IntPtr window, int index, IntPtr value);

    [DllImport("user32.dll", ExactSpelling = true)]
    private static extern nint DefWindowProcW(IntPtr window, uint message, nuint wParam, nint lParam);

    [DllImport("user32.dll", ExactSpelling = true)]
    private static extern nint CallWindowProcW(IntPtr previous, IntPtr window, uint message, nuint wParam, nint lParam);
}

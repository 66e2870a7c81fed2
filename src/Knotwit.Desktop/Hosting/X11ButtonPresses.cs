using System.Runtime.InteropServices;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// The mouse buttons on an X11 display as events, in the order they happened, each press with the place the pointer
/// had then. The window's own input is a state read once a frame, so a press and release that both arrive between
/// two frames (a plain <c>xdotool click</c>, a touchpad tap) leaves no trace there, and a press that the pointer
/// moves on from at once (a flick) is seen where the pointer went. This listens, on its own connection, to the X
/// input extension's raw button events, which any client may receive, and to the pointer's movements over the
/// game's window, which come in the same stream before the press. Where there is no X display (Wayland without
/// XWayland, Windows, macOS) there is no listener.
/// </summary>
public sealed unsafe class X11ButtonPresses : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;

    private const int MotionNotify = 6;
    private const int EnterNotify = 7;
    private const int LeaveNotify = 8;
    private const long PointerMotionMask = 1 << 6;
    private const long EnterWindowMask = 1 << 4;
    private const long LeaveWindowMask = 1 << 5;

    private IntPtr m_Display;
    private readonly int m_Opcode;
    /// <summary>The pointer over the game's window as its last movement said (window pixels), while that still holds.</summary>
    private (int X, int Y)? m_Pointer;
    private bool m_Inside;

    private X11ButtonPresses(IntPtr display, int opcode)
    {
        m_Display = display;
        m_Opcode = opcode;
    }

    /// <summary>A button's press or release: button 1 is the left one, 3 the right. <see cref="At"/> is the pointer
    /// in window pixels at a press over the game's window, where it is known.</summary>
    public readonly record struct Event(int Button, bool Down, (int X, int Y)? At, bool Inside);

    /// <summary>Opens a listener, or returns null where X or its input extension (version 2.2 or later) is missing.</summary>
    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        var display = IntPtr.Zero;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor).CompareTo((2, 2)) < 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            bits[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            var window = X11WindowSearch.OfProcess(display, Environment.ProcessId);
            // Any number of clients may follow a window's pointer movements (only its presses are one client's).
            if (window != 0) XSelectInput(display, window, PointerMotionMask | EnterWindowMask | LeaveWindowMask);
            XFlush(display);
            return new X11ButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            if (display != IntPtr.Zero) XCloseDisplay(display);
            return null;
        }
    }

    /// <summary>Adds what arrived since the last call, in order: presses and releases of the left and right buttons.</summary>
    public void Take(List<Event> into)
    {
        if (m_Display == IntPtr.Zero) return;
        var ev = stackalloc long[24];
        while (XPending(m_Display) > 0)
        {
            XNextEvent(m_Display, ev);
            var type = *(int*)ev;
            if (type is MotionNotify or EnterNotify or LeaveNotify)
            {
                // x and y follow type, serial, send_event, display and the window, root, subwindow and time.
                var at = (X: *(int*)((byte*)ev + 64), Y: *(int*)((byte*)ev + 68));
                m_Inside = type != LeaveNotify;
                m_Pointer = m_Inside ? at : null;
                continue;
            }
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != m_Opcode) continue;
            if (XGetEventData(m_Display, cookie) == 0) continue;
            if (cookie->EvType is XIRawButtonPress or XIRawButtonRelease)
            {
                var button = ((XIRawEvent*)cookie->Data)->Detail;
                var down = cookie->EvType == XIRawButtonPress;
                if (button is 1 or 3) into.Add(new Event(button, down, down ? m_Pointer : null, m_Inside));
                // While a button is held the window has the pointer to itself: no movements come here until the
                // release, so the place is unknown from then until the next movement.
                if (!down) m_Pointer = null;
            }
            XFreeEventData(m_Display, cookie);
        }
    }

    public void Dispose()
    {
        if (m_Display == IntPtr.Zero) return;
        XCloseDisplay(m_Display);
        m_Display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XSelectInput(IntPtr display, nuint window, long mask);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, long* ev);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11, CharSet = CharSet.Ansi)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}

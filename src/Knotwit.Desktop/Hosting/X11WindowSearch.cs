using System.Runtime.InteropServices;

namespace Knotwit.Desktop.Hosting;

/// <summary>Finds a process's top-level X window by the process id its toolkit puts on it (<c>_NET_WM_PID</c>), a
/// few levels down from the root (a window manager puts its frame between). Errors of the server while it looks (a
/// window closed meanwhile) are ignored for the length of the search, instead of ending the process as Xlib would.</summary>
internal static unsafe class X11WindowSearch
{
    private const string X11 = "libX11.so.6";
    private const int MaxDepth = 3;
    private const nuint XaCardinal = 6;

    public static nuint OfProcess(IntPtr display, int pid)
    {
        var atom = XInternAtom(display, "_NET_WM_PID", 1);
        if (atom == 0) return 0;
        var previous = XSetErrorHandler((nint)(delegate* unmanaged<nint, void*, int>)&Ignore);
        try
        {
            var found = Search(display, XDefaultRootWindow(display), atom, pid, 0);
            XSync(display, 0);
            return found;
        }
        finally
        {
            XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int Ignore(nint display, void* error) => 0;

    private static nuint Search(IntPtr display, nuint window, nuint atom, int pid, int depth)
    {
        if (depth > 0 && PidOf(display, window, atom) == pid) return window;
        if (depth == MaxDepth) return 0;
        if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0 || children == null) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var found = Search(display, children[i], atom, pid, depth + 1);
                if (found != 0) return found;
            }
            return 0;
        }
        finally
        {
            XFree(children);
        }
    }

    private static long PidOf(IntPtr display, nuint window, nuint atom)
    {
        if (XGetWindowProperty(display, window, atom, 0, 1, 0, XaCardinal, out _, out var format, out var items, out _, out var data) != 0 || data == null)
            return -1;
        try { return format == 32 && items == 1 ? *(long*)data : -1; }
        finally { XFree(data); }
    }

    [DllImport(X11)] private static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport(X11, CharSet = CharSet.Ansi)] private static extern nuint XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(X11)] private static extern nint XSetErrorHandler(nint handler);
    [DllImport(X11)] private static extern int XSync(IntPtr display, int discard);
    [DllImport(X11)] private static extern int XFree(void* data);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);
    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, nuint window, nuint property, long offset, long length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* data);
}

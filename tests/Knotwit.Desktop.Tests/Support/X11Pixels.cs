using System.Runtime.InteropServices;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>Reads what a window shows on the X screen, pixel by pixel, as a player would see it (the host's
/// overlays included, which a game's own capture leaves out).</summary>
internal static class X11Pixels
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;

    /// <summary>The colour at window point (<paramref name="x"/>, <paramref name="y"/>), or null where X cannot say.</summary>
    public static (byte R, byte G, byte B)? At(ulong window, int x, int y)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        try
        {
            var image = XGetImage(display, (nuint)window, x, y, 1, 1, ~0UL, ZPixmap);
            if (image == IntPtr.Zero) return null;
            var p = XGetPixel(image, 0, 0);
            XDestroyImage(image);
            return ((byte)(p >> 16), (byte)(p >> 8), (byte)p);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);
    [DllImport(X11)] private static extern ulong XGetPixel(IntPtr image, int x, int y);
    [DllImport(X11)] private static extern int XDestroyImage(IntPtr image);
}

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

    /// <summary>A rectangle of the window (window pixels), read in one request, as 0xRRGGBB per pixel row by row; null
    /// where X cannot say. <paramref name="display"/> is a connection from <see cref="Open"/>.</summary>
    public static unsafe int[]? Region(IntPtr display, ulong window, int x, int y, int width, int height)
    {
        var image = XGetImage(display, (nuint)window, x, y, (uint)width, (uint)height, ~0UL, ZPixmap);
        if (image == IntPtr.Zero) return null;
        try
        {
            var xi = (XImage*)image;
            if (xi->BitsPerPixel != 32) return null;
            var pixels = new int[width * height];
            for (var row = 0; row < height; row++)
                new ReadOnlySpan<int>(xi->Data + row * xi->BytesPerLine, width).CopyTo(pixels.AsSpan(row * width, width));
            for (var i = 0; i < pixels.Length; i++) pixels[i] &= 0xFFFFFF;
            return pixels;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>A connection to the X display for repeated reads (<see cref="Close"/> it); zero when there is none.</summary>
    public static IntPtr Open() => XOpenDisplay(IntPtr.Zero);

    public static void Close(IntPtr display) => XCloseDisplay(display);

    /// <summary>The head of Xlib's XImage, as far as a read of 32-bit pixels needs it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);
    [DllImport(X11)] private static extern ulong XGetPixel(IntPtr image, int x, int y);
    [DllImport(X11)] private static extern int XDestroyImage(IntPtr image);
}

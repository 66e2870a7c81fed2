using System.Runtime.InteropServices;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// Catches the X server's refusal of an image copy that no longer fits (the window was resized between the
/// driver sizing its buffer and the copy), which Xlib's default handler would turn into the end of the
/// process. Every other error goes on to the handler that was there before.
/// </summary>
public static unsafe class X11CopyRefusals
{
    private const string X11 = "libX11.so.6";
    private const byte BadValue = 2;
    private const byte BadMatch = 8;
    private const byte PutImage = 72;
    private const byte ShmPutImage = 3;

    private static delegate* unmanaged<nint, ErrorEvent*, int> s_Previous;
    private static int s_ShmOpcode = -1;
    private static int s_Refused;
    private static bool s_Installed;

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>Installs the handler once, for the connection the window's GL draws through.</summary>
    public static void Install(nint display)
    {
        if (s_Installed || display == 0) return;
        s_Installed = true;
        if (XQueryExtension(display, "MIT-SHM", out var opcode, out _, out _) != 0) s_ShmOpcode = opcode;
        s_Previous = (delegate* unmanaged<nint, ErrorEvent*, int>)XSetErrorHandler((nint)(delegate* unmanaged<nint, ErrorEvent*, int>)&OnError);
    }

    /// <summary>True when a copy was refused since the last call.</summary>
    public static bool TakeRefusal() => Interlocked.Exchange(ref s_Refused, 0) != 0;

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* e)
    {
        var copy = e->RequestCode == PutImage || (s_ShmOpcode >= 0 && e->RequestCode == s_ShmOpcode && e->MinorCode == ShmPutImage);
        if (copy && e->ErrorCode is BadValue or BadMatch)
        {
            Volatile.Write(ref s_Refused, 1);
            return 0;
        }
        return s_Previous is not null ? s_Previous(display, e) : 0;
    }

    [DllImport(X11)] private static extern nint XSetErrorHandler(nint handler);
    [DllImport(X11, CharSet = CharSet.Ansi)] private static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
}

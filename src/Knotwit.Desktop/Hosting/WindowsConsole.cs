using System.Runtime.InteropServices;

namespace Knotwit.Desktop.Hosting;

/// <summary>The Windows calls behind <see cref="CommandLineOutput"/>: the program's standard handles, its parent's
/// console, a message box. Each answers false or does nothing where the call is missing or fails.</summary>
internal static unsafe class WindowsConsole
{
    private const uint StdOutputHandle = unchecked((uint)-11), StdErrorHandle = unchecked((uint)-12);
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const uint FileTypeUnknown = 0;
    private const uint MbOk = 0, MbIconInformation = 0x40, MbSetForeground = 0x10000;

    /// <summary>Whether output or error was given a console, file or pipe by whoever started the program.</summary>
    public static bool HasStandardOutput()
    {
        try { return Usable(GetStdHandle(StdOutputHandle)) || Usable(GetStdHandle(StdErrorHandle)); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static bool Usable(nint handle) => handle != 0 && handle != -1 && GetFileType(handle) != FileTypeUnknown;

    public static bool AttachToParent()
    {
        try { return AttachConsole(AttachParentProcess) != 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    public static void ShowMessage(string title, string text)
    {
        try
        {
            fixed (char* t = text)
            fixed (char* c = title)
            {
                MessageBoxW(0, t, c, MbOk | MbIconInformation | MbSetForeground);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Nowhere left to say it.
        }
    }

    [DllImport("kernel32.dll", ExactSpelling = true)] private static extern nint GetStdHandle(uint which);
    [DllImport("kernel32.dll", ExactSpelling = true)] private static extern uint GetFileType(nint handle);
    [DllImport("kernel32.dll", ExactSpelling = true)] private static extern int AttachConsole(uint processId);
    [DllImport("user32.dll", ExactSpelling = true)] private static extern int MessageBoxW(nint owner, char* text, char* caption, uint type);
}

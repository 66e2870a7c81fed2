using System.Diagnostics;

namespace Knotwit.Platform;

/// <summary>Opens a folder in the system's file manager: the system's opener started directly, never through a
/// shell, with the folder as its one argument, so no character of the path is ever read as a command.</summary>
public static class LocalShareFolder
{
    public enum DesktopOs
    {
        Linux,
        MacOS,
        Windows,
    }

    public static DesktopOs Current =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux;

    public static ProcessStartInfo OpenCommand(string folder, DesktopOs system)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var start = new ProcessStartInfo
        {
            FileName = system switch
            {
                DesktopOs.Windows => "explorer.exe",
                DesktopOs.MacOS => "open",
                _ => "xdg-open",
            },
            UseShellExecute = false,
        };
        start.ArgumentList.Add(folder);
        return start;
    }

    /// <summary>Starts the opener and lets it run on its own.</summary>
    public static void Start(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}

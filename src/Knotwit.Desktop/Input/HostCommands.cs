namespace Knotwit.Desktop.Input;

/// <summary>Requests for the window that the keyboard made this frame.</summary>
[Flags]
public enum HostCommands
{
    None = 0,
    ToggleFullscreen = 1,
    ToggleHelp = 2,
}

namespace Knotwit.Desktop.Tests.Support;

/// <summary>Whether the tests that open the game's window can run here.</summary>
public static class Display
{
    public const string Missing = "no display: set DISPLAY, or run under xvfb-run as .ci/run does";

    public static bool Available =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}

using Knotwit.Engine;

namespace Knotwit.Desktop.Hosting;

/// <summary>The capture service of a run without a window: there is nothing to capture.</summary>
public sealed class HeadlessScreenCapture : IScreenCapture
{
    public const string Reason = "screenshots need a window, and this is a headless run (drop --headless to take them)";

    public bool TryCapture(string path, out string? error)
    {
        error = Reason;
        return false;
    }
}

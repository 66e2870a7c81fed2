using System.Runtime.CompilerServices;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>A test played with real X input: reported as skipped, with the reason, where it cannot run
/// (no display, no xdotool, a screen too small for the window).</summary>
public sealed class LiveFactAttribute : FactAttribute
{
    public LiveFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (LiveWindow.Unavailable is { } why) Skip = why;
    }
}

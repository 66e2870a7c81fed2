using System.Runtime.CompilerServices;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>Cases that open the game's window: reported as skipped, with the reason, where there is no display.</summary>
public sealed class WindowedTheoryAttribute : TheoryAttribute
{
    public WindowedTheoryAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (!Display.Available) Skip = Display.Missing;
    }
}

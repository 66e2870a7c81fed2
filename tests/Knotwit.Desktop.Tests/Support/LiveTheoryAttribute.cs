using System.Runtime.CompilerServices;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>Cases played with real X input: reported as skipped, with the reason, where they cannot run.</summary>
public sealed class LiveTheoryAttribute : TheoryAttribute
{
    public LiveTheoryAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (LiveWindow.Unavailable is { } why) Skip = why;
    }
}

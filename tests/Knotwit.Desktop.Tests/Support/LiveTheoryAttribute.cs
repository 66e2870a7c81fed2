namespace Knotwit.Desktop.Tests.Support;

/// <summary>Cases played with real X input: reported as skipped, with the reason, where they cannot run.</summary>
public sealed class LiveTheoryAttribute : TheoryAttribute
{
    public LiveTheoryAttribute()
    {
        if (LiveWindow.Unavailable is { } why) Skip = why;
    }
}

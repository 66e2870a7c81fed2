namespace Knotwit.Desktop.Tests.Support;

/// <summary>Cases that open the game's window: reported as skipped, with the reason, where there is no display.</summary>
public sealed class WindowedTheoryAttribute : TheoryAttribute
{
    public WindowedTheoryAttribute()
    {
        if (!Display.Available) Skip = Display.Missing;
    }
}

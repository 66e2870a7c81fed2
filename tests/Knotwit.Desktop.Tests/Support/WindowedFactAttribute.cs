namespace Knotwit.Desktop.Tests.Support;

/// <summary>A test that opens the game's window: reported as skipped, with the reason, where there is no display.</summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public WindowedFactAttribute()
    {
        if (!Display.Available) Skip = Display.Missing;
    }
}

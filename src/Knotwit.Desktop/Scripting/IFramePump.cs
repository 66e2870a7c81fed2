namespace Knotwit.Desktop.Scripting;

/// <summary>Runs one frame of a scripted run: steps the world by the fixed step, and draws where there is a window.</summary>
public interface IFramePump
{
    /// <summary>False when the run cannot go on (the window was closed, or the run interrupted).</summary>
    bool Frame();
}

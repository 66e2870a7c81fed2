namespace Knotwit.Desktop.Hosting;

/// <summary>Real time as the host sees it, and a way to wait for it; tests pass a clock they move themselves.</summary>
public interface IWallClock
{
    /// <summary>Seconds since some fixed moment; never goes back.</summary>
    double Seconds { get; }

    /// <summary>Waits about <paramref name="seconds"/>; may return a little late, never much early.</summary>
    void Sleep(double seconds);
}

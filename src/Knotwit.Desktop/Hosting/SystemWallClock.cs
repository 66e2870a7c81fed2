using System.Diagnostics;

namespace Knotwit.Desktop.Hosting;

/// <summary>The monotonic system clock; sleeping gives the processor back rather than spinning.</summary>
public sealed class SystemWallClock : IWallClock
{
    private readonly long m_Start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(m_Start).TotalSeconds;

    public void Sleep(double seconds)
    {
        if (seconds > 0) Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }
}

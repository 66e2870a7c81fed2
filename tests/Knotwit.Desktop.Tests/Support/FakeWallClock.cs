using Knotwit.Desktop.Hosting;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>Real time that passes only when told to: by the loop's waits, or by a frame that takes long to draw.</summary>
public sealed class FakeWallClock : IWallClock
{
    public double Seconds { get; private set; }

    public int Sleeps { get; private set; }

    public void Sleep(double seconds)
    {
        Assert.True(seconds > 0, $"slept {seconds} s");
        Sleeps++;
        Seconds += seconds;
    }

    public void Advance(double seconds) => Seconds += seconds;
}

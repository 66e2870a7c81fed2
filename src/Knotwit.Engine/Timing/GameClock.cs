namespace Knotwit.Engine;

/// <summary>Frame time and the local date; owned by the world, advanced once per frame.</summary>
public sealed class GameClock
{
    private DateTime m_LocalStart;
    private double m_SinceSet;

    public GameClock(DateTime localStart) => m_LocalStart = localStart;

    /// <summary>Duration of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>The local date and time: the start time plus elapsed game time.</summary>
    public DateTime Now => m_LocalStart.AddSeconds(m_SinceSet);

    /// <summary>Sets the local clock; it runs on from there.</summary>
    public void SetNow(DateTime local)
    {
        m_LocalStart = local;
        m_SinceSet = 0;
    }

    internal void Advance(float dt)
    {
        DeltaTime = dt;
        Time += dt;
        m_SinceSet += dt;
    }
}

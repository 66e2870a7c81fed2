namespace Knotwit.Desktop.Hosting;

/// <summary>
/// Keeps the world at one fixed step per step length of real time, whatever the drawing does: a frame runs
/// every step owed since the last one before it draws, so a slow display costs pictures, not game speed; a
/// fast one waits for the next step rather than stepping early. A long stall (a dragged window, a paused
/// process) is made up only to <see cref="MaxCatchUpSteps"/> steps and the rest is let go, so the catching up
/// cannot outgrow the frame it runs in.
/// </summary>
public sealed class FixedStepLoop
{
    /// <summary>A quarter of a second at 60 steps a second.</summary>
    public const int MaxCatchUpSteps = 15;

    private readonly IWallClock m_Clock;
    private readonly double m_Step;
    private readonly int m_MaxSteps;
    private bool m_Started;
    private double m_Last;
    private double m_LastFrame;
    private double m_Owed;

    public FixedStepLoop(float stepSeconds, IWallClock clock, int maxCatchUpSteps = MaxCatchUpSteps)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepSeconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxCatchUpSteps);
        StepSeconds = stepSeconds;
        m_Step = stepSeconds;
        m_Clock = clock;
        m_MaxSteps = maxCatchUpSteps;
    }

    public float StepSeconds { get; }

    public long Steps { get; private set; }
    public long Frames { get; private set; }

    /// <summary>Real time the world did not make up after stalls longer than the catch-up allows.</summary>
    public double DroppedSeconds { get; private set; }

    /// <summary>Real seconds between the starts of the last two frames.</summary>
    public float FrameSeconds { get; private set; }

    /// <summary>Waits until at least one step is owed, then says how many to run before the next picture
    /// (1 to <see cref="MaxCatchUpSteps"/>). The first call owes one step at once.</summary>
    public int WaitForSteps()
    {
        while (true)
        {
            var now = m_Clock.Seconds;
            if (!m_Started)
            {
                m_Started = true;
                m_Last = m_LastFrame = now;
                m_Owed = m_Step;
            }
            m_Owed += now - m_Last;
            m_Last = now;
            var due = (long)(m_Owed / m_Step);
            if (due > 0)
            {
                m_Owed -= due * m_Step;
                if (due > m_MaxSteps)
                {
                    DroppedSeconds += (due - m_MaxSteps) * m_Step;
                    due = m_MaxSteps;
                }
                FrameSeconds = (float)(now - m_LastFrame);
                m_LastFrame = now;
                return (int)due;
            }
            m_Clock.Sleep(m_Step - m_Owed);
        }
    }

    /// <summary>Runs frames until the target stops.</summary>
    public void Run(IFrameTarget target)
    {
        while (target.KeepGoing)
        {
            var due = WaitForSteps();
            target.BeginFrame(FrameSeconds);
            for (var i = 0; i < due && target.KeepGoing; i++)
            {
                target.Step(StepSeconds);
                Steps++;
            }
            target.EndFrame();
            Frames++;
        }
    }
}

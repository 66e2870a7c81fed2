namespace Knotwit.Engine;

/// <summary>The handle of work scheduled by <see cref="Component.Schedule"/>. A value, so that scheduling costs no
/// allocation beyond the work's delegate; the default handle is never pending and cancels nothing.</summary>
public readonly struct ScheduledCall
{
    private readonly Scheduler? m_Scheduler;
    private readonly long m_Sequence;

    internal ScheduledCall(Scheduler scheduler, long sequence)
    {
        m_Scheduler = scheduler;
        m_Sequence = sequence;
    }

    /// <summary>True until the work runs or is cancelled (its owner's destruction cancels it).</summary>
    public bool IsPending => m_Scheduler?.IsPending(m_Sequence) ?? false;

    /// <summary>Stops the work from running; does nothing once it has run.</summary>
    public void Cancel() => m_Scheduler?.Cancel(m_Sequence);
}

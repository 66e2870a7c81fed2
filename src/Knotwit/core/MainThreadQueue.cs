using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>Runs jobs handed over from other threads on the main thread, oldest first, every frame.</summary>
internal sealed class MainThreadQueue : Component
{
    public static MainThreadQueue? Wkr;

    private readonly Queue<Action> m_Jobs = new();

    public override void Awake() => Wkr = this;

    /// <summary>May be called from any thread.</summary>
    public void AddJob(Action job)
    {
        lock (m_Jobs) m_Jobs.Enqueue(job);
    }

    public override void Update()
    {
        // Jobs added while draining run in this same frame.
        while (true)
        {
            Action? job;
            lock (m_Jobs)
            {
                if (!m_Jobs.TryDequeue(out job)) return;
            }
            job();
        }
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(Wkr, this)) Wkr = null;
    }
}

using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>Runs jobs handed over from other threads on the main thread, oldest first, every frame.</summary>
internal sealed class MainThreadQueue : Component
{
    private sealed class Slot
    {
        public MainThreadQueue? Queue;
    }

    /// <summary>The running world's queue, set by the newest one to wake.</summary>
    public static MainThreadQueue? Wkr => RunState<Slot>.Current?.Queue;

    private readonly Queue<Action> m_Jobs = new();

    public override void Awake() => RunState<Slot>.Of(World).Queue = this;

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
        var slot = RunState<Slot>.Of(World);
        if (ReferenceEquals(slot.Queue, this)) slot.Queue = null;
    }
}

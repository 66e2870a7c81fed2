/*
 * Drives the world through its frames and shuts it down. Step runs the phases in a fixed order on
 * the calling thread; only the posted-work queue is locked, so other threads hand work over
 * through Post. The start and update phases copy components into the shared m_Buffer before
 * calling them, so those calls can change the live lists. Destroyed components stay in the lists
 * until Compact drops them near the end of the frame.
 */
using Microsoft.Extensions.Logging;

namespace Knotwit.Engine;

public sealed partial class World
{
    /// <summary>Queues work from any thread to run on the main thread at point 2 of the next frame.</summary>
    public void Post(Action work)
    {
        lock (m_Posted) m_Posted.Enqueue(work);
    }

    public void Quit()
    {
        QuitHasBeenRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/>. The frame order is given in the class summary.</summary>
    public void Step(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(m_Disposed, this);
        t_Current = this;
        Frame++;
        Clock.Advance(deltaSeconds);
        Input.BeginFrame();
        InputSource?.Fill(Input, Clock);

        RunPosted();
        RunStarts();
        Focus.Process();
        Events.Process();
        Focus.AfterEvents();
        RunPhase(m_Updatables, late: false);
        Scheduler.RunDue();
        Routines.Resume(RoutinePhase.Frame);
        Physics.Step(deltaSeconds);
        Tweens.Step(deltaSeconds);
        RunPhase(m_LateUpdatables, late: true);
        Routines.Resume(RoutinePhase.EndOfFrame);
        ApplyDestroys();
        ApplySceneLoad();
        Compact();
        Prefs.FlushIfDirty();
    }

    /// <summary>
    /// The lock covers only the dequeue, so work may itself call Post, and what it adds runs in
    /// this same drain. A failure is logged and leaves Step, skipping the rest of the frame; later
    /// items stay queued.
    /// </summary>
    private void RunPosted()
    {
        while (true)
        {
            Action? work;
            lock (m_Posted)
            {
                if (!m_Posted.TryDequeue(out work)) return;
            }
            try { work(); }
            catch (Exception e) { Logger.LogError(e, "Posted work failed"); throw; }
        }
    }

    private void RunStarts()
    {
        // Components created during a first-frame step start in the same phase, by order.
        while (true)
        {
            var ready = 0;
            EnsureBuffer(m_PendingStart.Count);
            for (var i = 0; i < m_PendingStart.Count; i++)
            {
                var c = m_PendingStart[i];
                if (c.IsAlive && !c.Started && c.IsActiveAndEnabled) m_Buffer[ready++] = c;
            }
            if (ready == 0) break;
            Array.Sort(m_Buffer, 0, ready, OrderComparer.Instance);
            for (var i = 0; i < ready; i++)
            {
                var c = m_Buffer[i];
                m_Buffer[i] = null!;
                // Checked again because an earlier Start in this batch may have destroyed or
                // disabled this one. A disabled component stays pending until it is enabled.
                if (!c.IsAlive || c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                c.Start();
            }
            m_PendingStart.RemoveAll(static c => c.Started || !c.IsAlive);
        }
    }

    /// <summary>
    /// Components registered during the phase are not in the copy, so they wait for a later one.
    /// Those awoken after RunStarts are skipped until started.
    /// </summary>
    private void RunPhase(List<Component> list, bool late)
    {
        var n = list.Count;
        EnsureBuffer(n);
        list.CopyTo(m_Buffer);
        for (var i = 0; i < n; i++)
        {
            var c = m_Buffer[i];
            m_Buffer[i] = null!;
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            if (late) ((ILateUpdate)c).LateUpdate(); else c.Update();
        }
    }

    /// <summary>
    /// Old contents are not carried over, so call this before filling. From 64 slots, 65 gives 128
    /// and 200 gives 200.
    /// </summary>
    private void EnsureBuffer(int n)
    {
        if (m_Buffer.Length < n) m_Buffer = new Component[Math.Max(n, m_Buffer.Length * 2)];
    }

    private void Compact()
    {
        m_Updatables.RemoveAll(static c => !c.IsAlive);
        m_LateUpdatables.RemoveAll(static c => !c.IsAlive);
        m_PendingAwake.RemoveAll(static c => !c.IsAlive);
        m_Cameras.RemoveAll(static c => !c.IsAlive);
        Scheduler.Compact();
        Routines.Compact();
    }

    public void Dispose()
    {
        if (m_Disposed) return;
        // Backwards, so a root leaving the list does not shift those still to visit.
        for (var i = m_Roots.Count - 1; i >= 0; i--) DestroyNow(m_Roots[i]);
        ApplyDestroys();
        // The last chance this run has: try even while a failing disk is being given a pause.
        Prefs.SaveNow();
        m_Disposed = true;
    }

    private sealed class OrderComparer : IComparer<Component>
    {
        public static readonly OrderComparer Instance = new();

        /// <summary>
        /// Array.Sort is unstable, so the creation index settles ties: (order 0, index 7), (0, 3),
        /// (-5, 9) run as 9, 3, 7.
        /// </summary>
        public int Compare(Component? a, Component? b) =>
            a!.Order != b!.Order ? a.Order.CompareTo(b.Order) : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}

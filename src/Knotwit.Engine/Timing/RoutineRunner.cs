/*
 * Steps iterator-based routines. Start adds a routine and runs it to its first yield; Resume later
 * walks the list for one phase and steps those whose wait is over, while Advance turns each yield
 * into the phase, wake time or condition that Resume tests next. Stopping only sets IsDone and
 * Compact removes the routine later, so Compact must not run while Resume is walking by index.
 */
using System.Collections;

namespace Knotwit.Engine;

/// <summary>Runs stepped routines: those waiting for a frame or for time at point 6 of the frame,
/// those waiting for the end of the frame at point 9.</summary>
public sealed class RoutineRunner
{
    /// <summary>
    /// Absorbs rounding in summed frame times: from time 0, three frames of 0.1f reach
    /// 0.3000000045, just short of a 0.3f wait's 0.3000000119, which would otherwise take a fourth
    /// frame.
    /// </summary>
    private const double Tolerance = 1e-6;
    private readonly World m_World;
    private readonly List<Routine> m_Routines = new();

    internal RoutineRunner(World world) => m_World = world;

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var r in m_Routines) if (!r.IsDone && r.Owner.IsAlive) n++;
            return n;
        }
    }

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        m_Routines.Add(r);
        // The first step runs at once, up to the first yield.
        Advance(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in m_Routines) if (ReferenceEquals(r.Owner, owner)) r.IsDone = true;
    }

    internal void Resume(RoutinePhase phase)
    {
        var now = m_World.Clock.Time + Tolerance;
        var frame = m_World.Frame;
        // Routines started by a step land past this count; Start has already run their first step.
        var count = m_Routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = m_Routines[i];
            if (r.IsDone) continue;
            if (!r.Owner.IsAlive || r.Owner.Object.IsDestroyPendingInHierarchy) { r.IsDone = true; continue; }
            if (r.Phase != phase) continue;
            if (phase == RoutinePhase.Frame)
            {
                // A routine already stepped in this frame, for instance by Start, waits for the
                // next one. The end-of-frame phase skips this check, so one frame can step a
                // routine at both points.
                if (r.LastFrame == frame) continue;
                if (r.WakeAt > now) continue;
                if (r.Until is not null && !r.Until()) continue;
            }
            Advance(r);
        }
    }

    private void Advance(Routine r)
    {
        r.LastFrame = m_World.Frame;
        // Clears the previous wait; after a plain null yield, a leftover condition would still
        // hold the routine back.
        r.Until = null;
        r.WakeAt = 0;
        if (!r.Steps.MoveNext()) { r.IsDone = true; return; }
        switch (r.Steps.Current)
        {
            case null:
                r.Phase = RoutinePhase.Frame;
                break;
            case WaitForSeconds w:
                r.Phase = RoutinePhase.Frame;
                r.WakeAt = m_World.Clock.Time + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Phase = RoutinePhase.EndOfFrame;
                break;
            case WaitUntil u:
                r.Phase = RoutinePhase.Frame;
                r.Until = u.Condition;
                break;
            default:
                // Waiting a frame for something unknown would hide the mistake until the game misbehaves.
                r.IsDone = true;
                throw new InvalidOperationException(
                    $"A routine of {r.Owner} yielded a {r.Steps.Current.GetType().Name}, which a routine cannot wait for: " +
                    "yield null (the next frame), Wait.Seconds, Wait.EndOfFrame or Wait.Until.");
        }
    }

    internal void Compact() => m_Routines.RemoveAll(static r => r.IsDone || !r.Owner.IsAlive);
}

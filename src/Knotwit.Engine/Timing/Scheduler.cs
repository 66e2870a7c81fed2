/*
 * Keeps delayed calls in an unsorted list and runs them once their time has come. Both Schedule
 * overloads go through Add, which stamps a due time and a unique sequence number; RunDue
 * repeatedly picks the earliest due entry, marks it done and calls it. Cancelling also only marks
 * entries, and Compact removes them later. Entries are structs, so a change is made on a copy and
 * written back by index. Compact shifts those indices, so it must not run inside RunDue.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Knotwit.Engine;

/// <summary>Delayed calls, by method name or as typed work. Runs due calls on the main thread at point 6 of the
/// frame, in due order; calls whose owner has been destroyed are dropped.</summary>
public sealed class Scheduler
{
    private const double Tolerance = 1e-6;
    /// <summary>
    /// Shared by all schedulers, hence the lock in Resolve. The key is the owner's runtime type,
    /// and failed lookups are not stored.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo> s_Methods = new();
    private readonly World m_World;
    private readonly List<Entry> m_Entries = new();
    private long m_Sequence;

    internal Scheduler(World world) => m_World = world;

    private struct Entry
    {
        public Component Owner;
        /// <summary>The method of a call by name; null for typed work.</summary>
        public MethodInfo? Method;
        /// <summary>Typed work; null for a call by name.</summary>
        public Action? Work;
        public double Due;
        public long Sequence;
        public bool Done;
    }

    public int PendingCount
    {
        get
        {
            var n = 0;
            foreach (var e in m_Entries) if (!e.Done && e.Owner.IsAlive) n++;
            return n;
        }
    }

    internal void Schedule(Component owner, string methodName, float seconds)
    {
        // Resolved now, so a missing method throws at the caller and not when the call falls due.
        var method = Resolve(owner.GetType(), methodName);
        Add(new Entry { Owner = owner, Method = method }, seconds);
    }

    internal ScheduledCall Schedule(Component owner, Action work, float seconds)
    {
        ArgumentNullException.ThrowIfNull(work);
        return new ScheduledCall(this, Add(new Entry { Owner = owner, Work = work }, seconds));
    }

    private long Add(Entry entry, float seconds)
    {
        // A negative delay counts as 0. Even then the call waits for a RunDue pass.
        entry.Due = m_World.Clock.Time + Math.Max(0, seconds);
        entry.Sequence = m_Sequence++;
        m_Entries.Add(entry);
        return entry.Sequence;
    }

    private static MethodInfo Resolve([DynamicallyAccessedMembers(Component.Members)] Type type, string name)
    {
        lock (s_Methods)
        {
            if (s_Methods.TryGetValue((type, name), out var m)) return m;
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                // Walking up the base types with DeclaredOnly also finds private methods of a base
                // class, which a lookup on the derived type leaves out; the most derived match
                // wins.
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m is not null) break;
            }
            if (m is null) throw new MissingMethodException($"{type.Name} has no parameterless method named '{name}' to call later.");
            s_Methods[(type, name)] = m;
            return m;
        }
    }

    internal void Cancel(Component owner, string methodName)
    {
        for (var i = 0; i < m_Entries.Count; i++)
        {
            var e = m_Entries[i];
            // Typed work has a null Method, so a name does not match it. The loop goes on after a
            // match, because the same method may be scheduled several times.
            if (ReferenceEquals(e.Owner, owner) && e.Method?.Name == methodName) { e.Done = true; m_Entries[i] = e; }
        }
    }

    internal void CancelAll(Component owner)
    {
        for (var i = 0; i < m_Entries.Count; i++)
        {
            var e = m_Entries[i];
            if (ReferenceEquals(e.Owner, owner)) { e.Done = true; m_Entries[i] = e; }
        }
    }

    internal bool IsPending(Component owner, string methodName)
    {
        foreach (var e in m_Entries)
        {
            if (!e.Done && ReferenceEquals(e.Owner, owner) && e.Method?.Name == methodName) return true;
        }
        return false;
    }

    internal void Cancel(long sequence)
    {
        for (var i = 0; i < m_Entries.Count; i++)
        {
            var e = m_Entries[i];
            if (e.Sequence != sequence) continue;
            e.Done = true;
            m_Entries[i] = e;
            return;
        }
    }

    internal bool IsPending(long sequence)
    {
        foreach (var e in m_Entries)
        {
            if (e.Sequence == sequence) return !e.Done && e.Owner.IsAlive;
        }
        return false;
    }

    internal void RunDue()
    {
        var now = m_World.Clock.Time + Tolerance;
        // Calls scheduled while running wait at least until the next frame.
        var count = m_Entries.Count;
        while (true)
        {
            // Scans afresh after each call, since that call may have cancelled others. With due
            // times and sequences (1.0, 3), (0.8, 7) and (1.0, 5), the order is 7, 3, 5.
            var best = -1;
            for (var i = 0; i < count; i++)
            {
                var e = m_Entries[i];
                if (e.Done || e.Due > now) continue;
                if (best < 0 || e.Due < m_Entries[best].Due || (e.Due == m_Entries[best].Due && e.Sequence < m_Entries[best].Sequence)) best = i;
            }
            if (best < 0) return;
            var entry = m_Entries[best];
            // Marked before the call, so work that throws is not repeated and its handle stops
            // being pending while it runs. Due entries not yet reached stay for the next RunDue.
            entry.Done = true;
            m_Entries[best] = entry;
            if (!entry.Owner.IsAlive || entry.Owner.Object.IsDestroyPendingInHierarchy) continue;
            if (entry.Work is { } work)
            {
                work();
                continue;
            }
            try { entry.Method!.Invoke(entry.Owner, null); }
            catch (TargetInvocationException tie) when (tie.InnerException is not null)
            {
                // Reflection wraps what the method threw; this rethrows the inner exception with
                // its stack trace, so callers see the same type as from typed work.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(tie.InnerException).Throw();
            }
        }
    }

    internal void Compact() => m_Entries.RemoveAll(static e => e.Done || !e.Owner.IsAlive);
}

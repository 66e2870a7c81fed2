namespace Knotwit.Desktop.Rendering;

/// <summary>
/// Finds what changed between two frames from what each drew: a fingerprint and the pixels it may touch per
/// drawn thing, in drawing order. Where the lists differ, the old and the new places are damaged; things the
/// same at the same place and in the same order are not. Anything the lists cannot show (the window's size,
/// the fonts) goes into a frame key, and a new key damages the whole window.
/// </summary>
public sealed class DamageTracker
{
    private List<DamageEntry> m_Last = new(256);
    private List<DamageEntry> m_Next = new(256);
    private readonly List<int> m_NextSource = new(256);
    private int m_LastKey;
    private bool m_HasLast;

    /// <summary>Starts listing this frame's things.</summary>
    public void Begin()
    {
        m_Next.Clear();
        m_NextSource.Clear();
    }

    /// <param name="source">Where the thing comes from (its draw command's index), for <see cref="FirstChanged"/>.</param>
    public void Add(int fingerprint, PixelRect bounds, int source = -1)
    {
        m_Next.Add(new DamageEntry(fingerprint, bounds));
        m_NextSource.Add(source);
    }

    /// <summary>After <see cref="Finish"/>: the source of this frame's first thing drawn differently from the last
    /// frame (everything listed before it is drawn as it was, in the same order), or <see cref="int.MaxValue"/> when
    /// nothing changed but what follows the last thing listed; -1 when the whole window changed.</summary>
    public int FirstChanged { get; private set; }

    /// <summary>Puts what changed since the last frame into <paramref name="region"/> and keeps this frame's list.</summary>
    public void Finish(int frameKey, DamageRegion region)
    {
        if (!m_HasLast || frameKey != m_LastKey)
        {
            region.MarkFull();
            FirstChanged = -1;
        }
        else
        {
            var at = Compare(m_Last, m_Next, region);
            FirstChanged = at < m_Next.Count ? m_NextSource[at] : int.MaxValue;
        }
        (m_Last, m_Next) = (m_Next, m_Last);
        m_LastKey = frameKey;
        m_HasLast = true;
    }

    /// <summary>The window no longer shows the last frame (it was drawn over, or lost): the next one is whole.</summary>
    public void Forget() => m_HasLast = false;

    /// <summary>How far ahead a thing is looked for in the other list when the lists part: a thing that appears or
    /// goes shifts the rest by a few places, and the rest should still pair up.</summary>
    private const int LookAhead = 16;

    /// <returns>The position in <paramref name="next"/> of the first difference; int.MaxValue when none.</returns>
    private static int Compare(List<DamageEntry> last, List<DamageEntry> next, DamageRegion region)
    {
        // What both lists hold in the same order is drawn the same; everything else damages its old and new places.
        int i = 0, j = 0;
        var first = int.MaxValue;
        while (i < last.Count && j < next.Count)
        {
            if (last[i] == next[j])
            {
                i++;
                j++;
                continue;
            }
            if (first == int.MaxValue) first = j;
            var gone = Find(last, i, next[j]);
            var come = Find(next, j, last[i]);
            if (gone > 0 && (come < 0 || gone <= come))
            {
                for (var k = i; k < i + gone; k++) region.Add(last[k].Bounds);
                i += gone;
            }
            else if (come > 0)
            {
                for (var k = j; k < j + come; k++) region.Add(next[k].Bounds);
                j += come;
            }
            else
            {
                region.Add(last[i++].Bounds);
                region.Add(next[j++].Bounds);
            }
            if (region.IsFull) return first;
        }
        if (first == int.MaxValue && (i < last.Count || j < next.Count)) first = j;
        for (; i < last.Count; i++) region.Add(last[i].Bounds);
        for (; j < next.Count; j++) region.Add(next[j].Bounds);
        return first;
    }

    /// <summary>How many places after <paramref name="from"/> <paramref name="entry"/> comes in <paramref name="list"/>; -1 if not near.</summary>
    private static int Find(List<DamageEntry> list, int from, DamageEntry entry)
    {
        var end = Math.Min(list.Count, from + 1 + LookAhead);
        for (var k = from + 1; k < end; k++)
        {
            if (list[k] == entry) return k - from;
        }
        return -1;
    }
}

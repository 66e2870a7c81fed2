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
    private int m_LastKey;
    private bool m_HasLast;

    /// <summary>Starts listing this frame's things.</summary>
    public void Begin() => m_Next.Clear();

    public void Add(int fingerprint, PixelRect bounds) => m_Next.Add(new DamageEntry(fingerprint, bounds));

    /// <summary>Puts what changed since the last frame into <paramref name="region"/> and keeps this frame's list.</summary>
    public void Finish(int frameKey, DamageRegion region)
    {
        if (!m_HasLast || frameKey != m_LastKey) region.MarkFull();
        else Compare(m_Last, m_Next, region);
        (m_Last, m_Next) = (m_Next, m_Last);
        m_LastKey = frameKey;
        m_HasLast = true;
    }

    /// <summary>The window no longer shows the last frame (it was drawn over, or lost): the next one is whole.</summary>
    public void Forget() => m_HasLast = false;

    private static void Compare(List<DamageEntry> last, List<DamageEntry> next, DamageRegion region)
    {
        var start = 0;
        while (start < last.Count && start < next.Count && last[start] == next[start]) start++;
        int lastEnd = last.Count, nextEnd = next.Count;
        while (lastEnd > start && nextEnd > start && last[lastEnd - 1] == next[nextEnd - 1])
        {
            lastEnd--;
            nextEnd--;
        }
        if (lastEnd - start == nextEnd - start)
        {
            // Same count between: pair them up, so two far-apart changes stay two small pieces.
            for (var i = start; i < lastEnd; i++)
            {
                if (last[i] == next[i]) continue;
                region.Add(last[i].Bounds);
                region.Add(next[i].Bounds);
            }
            return;
        }
        for (var i = start; i < lastEnd; i++) region.Add(last[i].Bounds);
        for (var i = start; i < nextEnd; i++) region.Add(next[i].Bounds);
    }
}

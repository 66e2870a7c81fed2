namespace Knotwit.Desktop.Rendering;

/// <summary>
/// The parts of the window to draw again: a few rectangles, merged where they meet, or the whole window once
/// they cover most of it (drawing many pieces then costs more than one whole frame).
/// </summary>
public sealed class DamageRegion
{
    /// <summary>More pieces than this are merged, the pair that grows least first.</summary>
    public const int MaxRects = 6;

    /// <summary>Pieces this close are drawn as one: each piece draws everything under it again.</summary>
    public const int MergeGap = 16;

    /// <summary>Past this share of the window the whole window is drawn.</summary>
    public const double FullShare = 0.6;

    private readonly PixelRect[] m_Rects;
    private readonly int m_MaxRects;
    private readonly double m_FullShare;
    private PixelRect m_Window;
    private int m_Count;

    /// <param name="maxRects">The most pieces kept apart: more where a piece costs little beside its pixels.</param>
    /// <param name="fullShare">The share of the window past which the whole window is drawn.</param>
    public DamageRegion(int maxRects = MaxRects, double fullShare = FullShare)
    {
        m_MaxRects = maxRects;
        m_FullShare = fullShare;
        m_Rects = new PixelRect[maxRects + 1];
    }

    public bool IsFull { get; private set; }
    public bool IsEmpty => !IsFull && m_Count == 0;

    /// <summary>The whole window as one piece.</summary>
    public ReadOnlySpan<PixelRect> WholeWindow => new(in m_Window);

    /// <summary>The pieces, or the whole window when full.</summary>
    public ReadOnlySpan<PixelRect> Rects => IsFull ? WholeWindow : m_Rects.AsSpan(0, m_Count);

    /// <summary>Starts a frame's region of a window this size, with nothing in it.</summary>
    public void Reset(int width, int height)
    {
        m_Window = new PixelRect(0, 0, Math.Max(0, width), Math.Max(0, height));
        m_Count = 0;
        IsFull = false;
    }

    public void MarkFull()
    {
        IsFull = true;
        m_Count = 0;
    }

    public void Add(PixelRect rect)
    {
        if (IsFull) return;
        rect = rect.Intersect(m_Window);
        if (rect.IsEmpty) return;
        // A piece that meets others swallows them; the grown piece may then meet more.
        for (var i = 0; i < m_Count;)
        {
            if (!m_Rects[i].Near(rect, MergeGap))
            {
                i++;
                continue;
            }
            rect = rect.Union(m_Rects[i]);
            m_Rects[i] = m_Rects[--m_Count];
            i = 0;
        }
        m_Rects[m_Count++] = rect;
        if (m_Count > m_MaxRects) MergeCheapestPair();
        long area = 0;
        for (var i = 0; i < m_Count; i++) area += m_Rects[i].Area;
        if (area > m_Window.Area * m_FullShare) MarkFull();
    }

    private void MergeCheapestPair()
    {
        var best = (A: 0, B: 1);
        var bestGrowth = long.MaxValue;
        for (var a = 0; a < m_Count; a++)
        {
            for (var b = a + 1; b < m_Count; b++)
            {
                var growth = m_Rects[a].Union(m_Rects[b]).Area - m_Rects[a].Area - m_Rects[b].Area;
                if (growth < bestGrowth)
                {
                    bestGrowth = growth;
                    best = (a, b);
                }
            }
        }
        var merged = m_Rects[best.A].Union(m_Rects[best.B]);
        // B lies after A: taking B out first leaves A where it is.
        m_Rects[best.B] = m_Rects[--m_Count];
        m_Rects[best.A] = m_Rects[--m_Count];
        // The merged piece may now meet another.
        Add(merged);
    }
}

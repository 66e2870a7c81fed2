using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Tests.Rendering;

/// <summary>
/// The parts of a 1000×1000 window drawn again: whatever is added must stay covered (a part left out shows
/// last frame's pixels), while far-apart changes stay small pieces and a mostly changed window becomes whole.
/// </summary>
public sealed class DamageRegionTests
{
    private readonly DamageRegion m_Region = new();

    public DamageRegionTests() => m_Region.Reset(1000, 1000);

    private static bool Covers(ReadOnlySpan<PixelRect> parts, PixelRect r)
    {
        // Every pixel of r lies in some part (checked on a grid fine enough for these rectangles).
        for (var y = r.Y; y < r.Bottom; y += 1)
        {
            for (var x = r.X; x < r.Right; x += 1)
            {
                var inside = false;
                foreach (var p in parts) inside |= x >= p.X && x < p.Right && y >= p.Y && y < p.Bottom;
                if (!inside) return false;
            }
        }
        return true;
    }

    [Fact]
    public void Pieces_that_meet_become_one_and_far_ones_stay_apart()
    {
        m_Region.Add(new PixelRect(100, 100, 50, 50));
        m_Region.Add(new PixelRect(160, 100, 50, 50));   // 10 px away: one piece
        m_Region.Add(new PixelRect(800, 800, 40, 40));   // far: a piece of its own
        Assert.Equal(2, m_Region.Rects.Length);
        Assert.Contains(new PixelRect(100, 100, 110, 50), m_Region.Rects.ToArray());
        Assert.Contains(new PixelRect(800, 800, 40, 40), m_Region.Rects.ToArray());
    }

    [Fact]
    public void A_piece_that_grows_into_another_swallows_it_too()
    {
        m_Region.Add(new PixelRect(0, 0, 40, 40));
        m_Region.Add(new PixelRect(200, 0, 40, 40));
        // Bridges the two: all three are one piece, not a merged pair still overlapping the other.
        m_Region.Add(new PixelRect(30, 0, 180, 40));
        Assert.Equal([new PixelRect(0, 0, 240, 40)], m_Region.Rects.ToArray());
    }

    [Theory]
    [InlineData(6, 12)]
    [InlineData(24, 40)]
    public void Past_the_most_pieces_the_closest_merge_and_everything_stays_covered(int maxRects, int pieces)
    {
        var region = new DamageRegion(maxRects);
        region.Reset(1000, 1000);
        var added = new List<PixelRect>();
        for (var i = 0; i < pieces; i++)
        {
            var r = new PixelRect(40 + i % 8 * 120, 40 + i / 8 * 180, 30, 30);
            added.Add(r);
            region.Add(r);
        }
        Assert.InRange(region.Rects.Length, 1, maxRects);
        Assert.False(region.IsFull);
        foreach (var r in added) Assert.True(Covers(region.Rects, r), $"{r} is not drawn again");
        var parts = region.Rects.ToArray();
        for (var a = 0; a < parts.Length; a++)
        {
            for (var b = a + 1; b < parts.Length; b++) Assert.True(parts[a].Intersect(parts[b]).IsEmpty, $"{parts[a]} overlaps {parts[b]}: drawn twice");
        }
    }

    [Fact]
    public void Most_of_the_window_changed_means_the_whole_window()
    {
        m_Region.Add(new PixelRect(0, 0, 1000, 500));
        Assert.False(m_Region.IsFull);
        m_Region.Add(new PixelRect(0, 600, 1000, 200));
        Assert.True(m_Region.IsFull);
        Assert.Equal([new PixelRect(0, 0, 1000, 1000)], m_Region.Rects.ToArray());
        m_Region.Add(new PixelRect(5, 5, 5, 5));
        Assert.True(m_Region.IsFull);
    }

    [Theory]
    [InlineData(-50, -50, 100, 100, 0, 0, 50, 50)]          // cut to the window
    [InlineData(990, 500, 40, 10, 990, 500, 10, 10)]
    [InlineData(1200, 0, 50, 50, 0, 0, 0, 0)]               // wholly outside: nothing
    [InlineData(10, 10, 0, 20, 0, 0, 0, 0)]                 // empty
    public void Pieces_are_cut_to_the_window(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        m_Region.Add(new PixelRect(x, y, w, h));
        var expected = new PixelRect(ex, ey, ew, eh);
        if (expected.IsEmpty) Assert.True(m_Region.IsEmpty);
        else Assert.Equal([expected], m_Region.Rects.ToArray());
    }
}

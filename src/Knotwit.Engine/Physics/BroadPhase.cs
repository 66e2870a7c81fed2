using System.Numerics;

namespace Knotwit.Engine;

/// <summary>
/// Finds the pairs of colliders whose bounds overlap, in time that grows with the number of colliders rather
/// than its square, however they are laid out (a long column of UI elements sorted along x compares every
/// element with every other). Bounds go into a uniform grid of square cells about as large as a typical
/// collider, put into buckets (see <see cref="BucketMap"/>) and grouped with a counting sort; a pair is tested only in the one cell where
/// both bounds begin to share (the owner cell), so it is reported once. A collider that would cover many cells
/// (a full-screen trigger) is kept out of the grid and tested against every other. The arrays only grow, so a
/// steady step allocates nothing.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>A collider covering more cells than this is tested against all others instead.</summary>
    internal const int MaxCellsPerCollider = 16;

    /// <summary>Cell coordinates are kept within ±2^20 cells; beyond it they are clamped (still correct, only slower).</summary>
    private const int CellLimit = 1 << 20;

    private readonly record struct Cells(int X0, int Y0, int X1, int Y1);

    private readonly record struct Entry(int Collider, int X, int Y);

    // Per collider, by its index in the list: bounds copied side by side (the pair tests read nothing else),
    // the cells they cover, and whether they cover too many for the grid.
    private Vector4[] m_Bounds = [];
    private Cells[] m_Cells = [];
    private bool[] m_Large = [];
    private int[] m_LargeIndex = [];
    private Entry[] m_Entries = [];
    private Entry[] m_Sorted = [];
    private int[] m_BucketEnd = [];

    /// <summary>Candidate pairs looked at in the last search: the work it did.</summary>
    internal int Compared { get; private set; }

    /// <summary>Calls <paramref name="pair"/> once for every two colliders of <paramref name="colliders"/> whose
    /// bounds overlap (touching edges do not count), the lower index first; in order of the lower index for
    /// the grid's pairs, so the colliders are visited in the order they are listed.</summary>
    public void FindPairs<TPairs>(List<Collider2D> colliders, ref TPairs pair) where TPairs : struct, IPairSink
    {
        var n = colliders.Count;
        Compared = 0;
        if (n < 2) return;
        Grow(ref m_Bounds, n);
        Grow(ref m_Cells, n);
        Grow(ref m_Large, n);
        Grow(ref m_LargeIndex, n);

        var inverse = 1f / CellSize(colliders);
        var largeCount = 0;
        var entryCount = 0;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        for (var i = 0; i < n; i++)
        {
            var c = colliders[i];
            m_Bounds[i] = new Vector4(c.BoundsMin, c.BoundsMax.X, c.BoundsMax.Y);
            var cells = new Cells(CellOf(c.BoundsMin.X, inverse), CellOf(c.BoundsMin.Y, inverse), CellOf(c.BoundsMax.X, inverse), CellOf(c.BoundsMax.Y, inverse));
            m_Cells[i] = cells;
            var count = (long)(cells.X1 - cells.X0 + 1) * (cells.Y1 - cells.Y0 + 1);
            m_Large[i] = count > MaxCellsPerCollider;
            if (m_Large[i])
            {
                m_LargeIndex[largeCount++] = i;
                continue;
            }
            entryCount += (int)count;
            minX = Math.Min(minX, cells.X0);
            minY = Math.Min(minY, cells.Y0);
            maxX = Math.Max(maxX, cells.X1);
            maxY = Math.Max(maxY, cells.Y1);
        }

        // A counting sort of the cells into buckets: the entries of a bucket stay in ascending collider order.
        var map = BucketMap.For(entryCount, minX, minY, maxX, maxY);
        var buckets = map.Count;
        Grow(ref m_Entries, entryCount);
        Grow(ref m_Sorted, entryCount);
        Grow(ref m_BucketEnd, buckets);
        Array.Clear(m_BucketEnd, 0, buckets);
        var e = 0;
        for (var i = 0; i < n; i++)
        {
            if (m_Large[i]) continue;
            var cells = m_Cells[i];
            for (var y = cells.Y0; y <= cells.Y1; y++)
            {
                for (var x = cells.X0; x <= cells.X1; x++)
                {
                    m_Entries[e++] = new Entry(i, x, y);
                    m_BucketEnd[map.Of(x, y)]++;
                }
            }
        }
        var sum = 0;
        for (var b = 0; b < buckets; b++)
        {
            sum += m_BucketEnd[b];
            m_BucketEnd[b] = sum;
        }
        // Filled from the back, so each bucket's entries keep their order and each end is left at the bucket's start.
        for (var k = entryCount - 1; k >= 0; k--)
        {
            var entry = m_Entries[k];
            m_Sorted[--m_BucketEnd[map.Of(entry.X, entry.Y)]] = entry;
        }
        // Now m_BucketEnd[b] is where bucket b starts; it ends where bucket b + 1 starts.

        var compared = 0;
        for (var i = 0; i < n; i++)
        {
            if (m_Large[i]) continue;
            var cells = m_Cells[i];
            var bounds = m_Bounds[i];
            for (var y = cells.Y0; y <= cells.Y1; y++)
            {
                for (var x = cells.X0; x <= cells.X1; x++)
                {
                    var b = map.Of(x, y);
                    var end = b + 1 < buckets ? m_BucketEnd[b + 1] : entryCount;
                    for (var q = m_BucketEnd[b]; q < end; q++)
                    {
                        var other = m_Sorted[q];
                        var j = other.Collider;
                        if (j <= i) continue;
                        compared++;
                        // Another cell that only hashes to the same bucket.
                        if (other.X != x || other.Y != y) continue;
                        // Counted only in the owner cell, where both bounds begin to share, so once however many cells the two share.
                        var oc = m_Cells[j];
                        if (Math.Max(cells.X0, oc.X0) != x || Math.Max(cells.Y0, oc.Y0) != y) continue;
                        if (!BoundsOverlap(bounds, m_Bounds[j])) continue;
                        pair.Pair(colliders[i], colliders[j]);
                    }
                }
            }
        }

        for (var k = 0; k < largeCount; k++)
        {
            var i = m_LargeIndex[k];
            var bounds = m_Bounds[i];
            for (var j = 0; j < n; j++)
            {
                if (j == i || (m_Large[j] && j < i)) continue;
                compared++;
                if (!BoundsOverlap(bounds, m_Bounds[j])) continue;
                if (i < j) pair.Pair(colliders[i], colliders[j]);
                else pair.Pair(colliders[j], colliders[i]);
            }
        }
        Compared = compared;
    }

    /// <summary>Bounds as (min x, min y, max x, max y).</summary>
    private static bool BoundsOverlap(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

    /// <summary>About the mean larger side of the bounds, so a typical collider covers one to four cells.</summary>
    private static float CellSize(List<Collider2D> colliders)
    {
        double sum = 0;
        var counted = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var size = colliders[i].BoundsMax - colliders[i].BoundsMin;
            var side = MathF.Max(size.X, size.Y);
            if (!float.IsFinite(side) || side <= 0) continue;
            sum += side;
            counted++;
        }
        var mean = counted > 0 ? (float)(sum / counted) : 1f;
        return MathF.Max(mean, 1e-3f);
    }

    private static int CellOf(float v, float inverse)
    {
        var c = MathF.Floor(v * inverse);
        if (!(c > -CellLimit)) return -CellLimit;
        if (c > CellLimit) return CellLimit;
        return (int)c;
    }

    /// <summary>Where a cell's entries go. Where the occupied cells span a rectangle not much larger than the
    /// entries, every cell of it has its own bucket, in rows, so neighbouring colliders read neighbouring
    /// memory; otherwise the cell is hashed (the top bits of a multiplicative hash) into twice as many buckets
    /// as entries, so most buckets hold one cell.</summary>
    private readonly struct BucketMap
    {
        private readonly int m_MinX, m_MinY, m_Width, m_Shift;

        public int Count { get; }

        private BucketMap(int minX, int minY, int width, int count, int shift)
        {
            m_MinX = minX;
            m_MinY = minY;
            m_Width = width;
            m_Shift = shift;
            Count = count;
        }

        public static BucketMap For(int entries, int minX, int minY, int maxX, int maxY)
        {
            var want = Math.Max(16, entries * 2);
            if (entries > 0)
            {
                var width = (long)maxX - minX + 1;
                var area = width * ((long)maxY - minY + 1);
                if (area <= want) return new BucketMap(minX, minY, (int)width, (int)area, 0);
            }
            var shift = 32 - BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)want));
            return new BucketMap(0, 0, 0, 1 << (32 - shift), shift);
        }

        public int Of(int x, int y) => m_Shift == 0
            ? (x - m_MinX) + (y - m_MinY) * m_Width
            : unchecked((int)(((uint)(x * 73856093) ^ (uint)(y * 19349663)) * 2654435769u >> m_Shift));
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length) array = new T[Math.Max(length, array.Length * 2)];
    }
}

/// <summary>What <see cref="BroadPhase"/> hands its pairs to; a struct, so the call is direct and allocates nothing.</summary>
internal interface IPairSink
{
    void Pair(Collider2D a, Collider2D b);
}

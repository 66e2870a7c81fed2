using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Something the keyboard can reach, as it stands this frame: its bounds and the point a tap on it uses,
/// in screen pixels (y up).</summary>
public readonly record struct FocusSpot(SceneObject Object, Vector2 Min, Vector2 Max, Vector2 TapPoint)
{
    public Vector2 Center => (Min + Max) / 2;
}

/// <summary>Reading order (rows from the top, left to right within a row) and the nearest spot in a direction.
/// Pure: given spots, no world.</summary>
public static class FocusOrder
{
    /// <summary>Centres closer than this, vertically, share a row (screen pixels at the canvas's reference size).</summary>
    public const float RowTolerance = 40;

    /// <summary>Sorts <paramref name="spots"/> into reading order; <paramref name="scale"/> is screen pixels per canvas unit.</summary>
    public static void Sort(List<FocusSpot> spots, float scale)
    {
        // Top first, then rows gathered from the top one by one, each read left to right: unlike a comparer that
        // treats close heights as equal, this stays a consistent order whatever the spacing.
        spots.Sort(static (a, b) => b.Center.Y.CompareTo(a.Center.Y) is var c && c != 0 ? c : a.Center.X.CompareTo(b.Center.X));
        var tolerance = RowTolerance * scale;
        var start = 0;
        while (start < spots.Count)
        {
            var end = start + 1;
            var top = spots[start].Center.Y;
            while (end < spots.Count && top - spots[end].Center.Y < tolerance) end++;
            spots.Sort(start, end - start, s_ByX);
            start = end;
        }
    }

    private static readonly Comparer<FocusSpot> s_ByX = Comparer<FocusSpot>.Create(static (a, b) =>
        a.Center.X.CompareTo(b.Center.X) is var c && c != 0 ? c : b.Center.Y.CompareTo(a.Center.Y));

    /// <summary>The index of the spot nearest <paramref name="from"/> in <paramref name="direction"/> (a unit axis,
    /// y up), or -1. Sideways distance counts double, so the arrow keeps to its line before it jumps across.</summary>
    public static int Nearest(List<FocusSpot> spots, Vector2 from, Vector2 direction, SceneObject? except)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < spots.Count; i++)
        {
            if (ReferenceEquals(spots[i].Object, except)) continue;
            var d = spots[i].Center - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 1) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = along + 2 * across;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        return best;
    }

    /// <summary>The first spot after the point <paramref name="from"/> in reading order, wrapping; backwards with
    /// <paramref name="back"/>. For jumping a held piece from where it is to the next place.</summary>
    public static int After(List<FocusSpot> spots, Vector2 from, bool back, float scale)
    {
        if (spots.Count == 0) return -1;
        var tolerance = RowTolerance * scale;
        if (!back)
        {
            for (var i = 0; i < spots.Count; i++) if (Before(from, spots[i].Center, tolerance)) return i;
            return 0;
        }
        for (var i = spots.Count - 1; i >= 0; i--) if (Before(spots[i].Center, from, tolerance)) return i;
        return spots.Count - 1;
    }

    private static bool Before(Vector2 a, Vector2 b, float tolerance) =>
        a.Y - b.Y >= tolerance || (MathF.Abs(a.Y - b.Y) < tolerance && b.X - a.X > 1);
}

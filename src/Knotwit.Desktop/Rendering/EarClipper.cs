using System.Numerics;

namespace Knotwit.Desktop.Rendering;

/// <summary>Triangulates a simple polygon (convex or not, either winding) by ear clipping.</summary>
public static class EarClipper
{
    private const float Epsilon = 1e-7f;

    /// <summary>Appends triangles as index triples into <paramref name="polygon"/>; returns how many triangles.
    /// <paramref name="work"/> is scratch space. A self-crossing polygon still yields triangles (clipped anyway)
    /// rather than looping.</summary>
    public static int Triangulate(ReadOnlySpan<Vector2> polygon, List<int> triangles, List<int> work)
    {
        var n = polygon.Length;
        if (n < 3) return 0;
        work.Clear();
        var ccw = SignedArea(polygon) >= 0;
        for (var i = 0; i < n; i++) work.Add(ccw ? i : n - 1 - i);

        var made = 0;
        var guard = 0;
        var i0 = 0;
        while (work.Count > 3 && guard < work.Count)
        {
            var count = work.Count;
            var ia = work[(i0 + count - 1) % count];
            var ib = work[i0 % count];
            var ic = work[(i0 + 1) % count];
            var a = polygon[ia];
            var b = polygon[ib];
            var c = polygon[ic];
            var cross = Cross(b - a, c - b);
            if (MathF.Abs(cross) <= Epsilon * Scale(a, b, c))
            {
                // A vertex on a straight line (or a spike back along it) adds no area: drop it.
                work.RemoveAt(i0 % count);
                guard = 0;
                continue;
            }
            if (cross > 0 && !AnyInside(polygon, work, ia, ib, ic, a, b, c))
            {
                triangles.Add(ia);
                triangles.Add(ib);
                triangles.Add(ic);
                made++;
                work.RemoveAt(i0 % count);
                guard = 0;
                continue;
            }
            i0 = (i0 + 1) % count;
            guard++;
        }
        if (work.Count > 3)
        {
            // No ear left: the polygon crosses itself. Fan what remains so something sensible is drawn.
            for (var k = 1; k + 1 < work.Count; k++)
            {
                triangles.Add(work[0]);
                triangles.Add(work[k]);
                triangles.Add(work[k + 1]);
                made++;
            }
        }
        else if (work.Count == 3)
        {
            var a = polygon[work[0]];
            var b = polygon[work[1]];
            var c = polygon[work[2]];
            if (MathF.Abs(Cross(b - a, c - b)) > Epsilon * Scale(a, b, c))
            {
                triangles.Add(work[0]);
                triangles.Add(work[1]);
                triangles.Add(work[2]);
                made++;
            }
        }
        return made;
    }

    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        var area = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) area += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return area / 2;
    }

    private static bool AnyInside(ReadOnlySpan<Vector2> polygon, List<int> work, int ia, int ib, int ic, Vector2 a, Vector2 b, Vector2 c)
    {
        for (var k = 0; k < work.Count; k++)
        {
            var idx = work[k];
            if (idx == ia || idx == ib || idx == ic) continue;
            var p = polygon[idx];
            // A vertex sitting exactly on a corner of the ear (a polygon touching itself) does not block it.
            if (p == a || p == b || p == c) continue;
            if (InTriangle(p, a, b, c)) return true;
        }
        return false;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static float Scale(Vector2 a, Vector2 b, Vector2 c) => 1 + (b - a).LengthSquared() + (c - b).LengthSquared();
}

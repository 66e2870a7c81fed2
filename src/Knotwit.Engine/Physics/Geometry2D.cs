/*
 * Decides whether two collider shapes overlap in world space and gives a push along the axis of
 * least overlap. Overlap reads the bounds, points, centre and radius that UpdateWorldShape left on
 * each collider, so both must be brought up to date before the call. It rejects on bounds first,
 * then chooses a test by shape: bounds alone for two square boxes, distance for two circles, and
 * projection on candidate axes for the rest. Apply, Bounds and PolygonContains serve the colliders
 * themselves, when they build their world shape or answer a point query.
 */
using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Overlap tests between convex polygons and circles (separating axes).</summary>
internal static class Geometry2D
{
    public static Vector2 Apply(Matrix4x4 m, Vector2 p)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>
    /// With no points both corners become zero, an empty box at the origin.
    /// </summary>
    public static void Bounds(Vector2[] pts, int n, out Vector2 min, out Vector2 max)
    {
        min = max = n > 0 ? pts[0] : Vector2.Zero;
        for (var i = 1; i < n; i++) { min = Vector2.Min(min, pts[i]); max = Vector2.Max(max, pts[i]); }
    }

    /// <summary>
    /// Checks that the point lies on the same side of each edge, so either winding works but the
    /// polygon must be convex. A zero cross product is skipped, which makes boundary points count
    /// as inside: for the square (0,0) (2,0) (2,2) (0,2) and the point (1,0) the products are 0, 2,
    /// 4, 2.
    /// </summary>
    public static bool PolygonContains(Vector2[] pts, int n, Vector2 p)
    {
        if (n < 3) return false;
        var sign = 0;
        for (var i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (cross == 0) continue;
            var s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>True when the shapes overlap with a positive depth; <paramref name="push"/> moves <paramref name="a"/> out of <paramref name="b"/>.</summary>
    public static bool Overlap(Collider2D a, Collider2D b, out Vector2 push)
    {
        push = Vector2.Zero;
        // Shapes that only touch do not overlap, hence <=. BoxBox relies on this check having
        // passed and does not repeat it.
        if (a.BoundsMax.X <= b.BoundsMin.X || b.BoundsMax.X <= a.BoundsMin.X ||
            a.BoundsMax.Y <= b.BoundsMin.Y || b.BoundsMax.Y <= a.BoundsMin.Y) return false;
        if (a.IsAxisAligned && b.IsAxisAligned) return BoxBox(a, b, out push);
        if (a.IsCircle && b.IsCircle)
        {
            var d = a.WorldCenter - b.WorldCenter;
            var r = a.WorldRadius + b.WorldRadius;
            var len = d.Length();
            if (len >= r) return false;
            // Centres that nearly coincide give no direction and would divide by about zero, so a
            // is pushed straight up by the full r. Otherwise radii 1 and 2 with centres 2 apart
            // give a push of length 1.
            push = len > 1e-6f ? d / len * (r - len) : new Vector2(0, r);
            return true;
        }
        if (a.IsCircle) return CirclePolygon(a.WorldCenter, a.WorldRadius, b.WorldPoints, b.PointCount, out push);
        if (b.IsCircle)
        {
            var hit = CirclePolygon(b.WorldCenter, b.WorldRadius, a.WorldPoints, a.PointCount, out var p);
            // CirclePolygon pushes the circle out of the polygon; here the circle is b, so the
            // sign is turned to move a.
            push = -p;
            return hit;
        }
        return PolygonPolygon(a.WorldPoints, a.PointCount, b.WorldPoints, b.PointCount, out push);
    }

    /// <summary>Two boxes square to the axes (most UI elements): their bounds overlap, so they do. The push is the
    /// one the separating-axis test gives: along the shallower axis, y on a tie, away from b.</summary>
    private static bool BoxBox(Collider2D a, Collider2D b, out Vector2 push)
    {
        var ox = MathF.Min(a.BoundsMax.X, b.BoundsMax.X) - MathF.Max(a.BoundsMin.X, b.BoundsMin.X);
        var oy = MathF.Min(a.BoundsMax.Y, b.BoundsMax.Y) - MathF.Max(a.BoundsMin.Y, b.BoundsMin.Y);
        // Twice the distance between the centres; only its signs are used.
        var d = a.BoundsMin + a.BoundsMax - (b.BoundsMin + b.BoundsMax);
        push = ox < oy ? new Vector2(d.X > 0 ? ox : -ox, 0) : new Vector2(0, d.Y < 0 ? -oy : oy);
        return true;
    }

    private static bool PolygonPolygon(Vector2[] a, int na, Vector2[] b, int nb, out Vector2 push)
    {
        push = Vector2.Zero;
        // Shared by both Axes calls, so the shallowest overlap among the normals of both polygons
        // wins.
        var best = float.MaxValue;
        if (!Axes(a, na, a, na, b, nb, ref best, ref push)) return false;
        if (!Axes(b, nb, a, na, b, nb, ref best, ref push)) return false;
        // Point the push from b to a.
        if (Vector2.Dot(Center(a, na) - Center(b, nb), push) < 0) push = -push;
        return true;
    }

    /// <summary>
    /// Tests the normals of one polygon's edges and returns false at the first one that shows a
    /// gap. By then push may already hold a value from an earlier axis, so it means nothing after
    /// false.
    /// </summary>
    private static bool Axes(Vector2[] edges, int ne, Vector2[] a, int na, Vector2[] b, int nb, ref float best, ref Vector2 push)
    {
        for (var i = 0; i < ne; i++)
        {
            var e = edges[(i + 1) % ne] - edges[i];
            var axis = new Vector2(-e.Y, e.X);
            var len = axis.Length();
            // Repeated points make an edge with no direction; it is skipped before the division.
            if (len < 1e-9f) continue;
            // Unit length makes overlaps true distances, comparable between edges.
            axis /= len;
            Project(a, na, axis, out var amin, out var amax);
            Project(b, nb, axis, out var bmin, out var bmax);
            var overlap = MathF.Min(amax, bmax) - MathF.Max(amin, bmin);
            if (overlap <= 0) return false;
            if (overlap < best) { best = overlap; push = axis * overlap; }
        }
        return true;
    }

    private static bool CirclePolygon(Vector2 c, float r, Vector2[] pts, int n, out Vector2 push)
    {
        push = Vector2.Zero;
        var best = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            var e = pts[(i + 1) % n] - pts[i];
            var axis = Vector2.Normalize(new Vector2(-e.Y, e.X));
            if (!AxisCircle(axis, c, r, pts, n, ref best, ref push)) return false;
        }
        // Axis from the nearest vertex to the centre.
        var nearest = pts[0];
        // Edge normals alone would report a hit near a corner. With a square's corner at (1,1) and
        // a circle of radius 1 at (1.8,1.8), both x and y overlap by 0.2, yet the corner is about
        // 1.13 away; only this axis shows the gap.
        for (var i = 1; i < n; i++) if (Vector2.DistanceSquared(pts[i], c) < Vector2.DistanceSquared(nearest, c)) nearest = pts[i];
        var v = c - nearest;
        if (v.LengthSquared() > 1e-12f && !AxisCircle(Vector2.Normalize(v), c, r, pts, n, ref best, ref push)) return false;
        // An edge normal may point either way, so the push is turned to lead from the polygon
        // towards the circle.
        if (Vector2.Dot(c - Center(pts, n), push) < 0) push = -push;
        return true;
    }

    /// <summary>
    /// The circle covers cc - r to cc + r on the axis, which holds only when the axis has unit
    /// length.
    /// </summary>
    private static bool AxisCircle(Vector2 axis, Vector2 c, float r, Vector2[] pts, int n, ref float best, ref Vector2 push)
    {
        Project(pts, n, axis, out var pmin, out var pmax);
        var cc = Vector2.Dot(c, axis);
        var overlap = MathF.Min(cc + r, pmax) - MathF.Max(cc - r, pmin);
        if (overlap <= 0) return false;
        if (overlap < best) { best = overlap; push = axis * overlap; }
        return true;
    }

    private static void Project(Vector2[] pts, int n, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(pts[0], axis);
        for (var i = 1; i < n; i++)
        {
            var d = Vector2.Dot(pts[i], axis);
            if (d < min) min = d; else if (d > max) max = d;
        }
    }

    /// <summary>
    /// The mean of the vertices, not the centre of area; it serves to choose the side of the push.
    /// </summary>
    private static Vector2 Center(Vector2[] pts, int n)
    {
        var s = Vector2.Zero;
        for (var i = 0; i < n; i++) s += pts[i];
        return s / n;
    }
}

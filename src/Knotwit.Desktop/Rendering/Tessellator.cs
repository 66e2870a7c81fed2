using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Desktop.Rendering;

/// <summary>
/// Turns vector shapes into triangles in their own units (y up). Curves get as many segments as their size
/// on screen needs (<c>pixelsPerUnit</c>). Outlines are drawn centred on the edge with mitred corners; open
/// lines and arcs get round caps. With <see cref="FringePixels"/> set, every edge also gets a soft band that
/// fades from the shape's colour to nothing over that many pixels: antialiasing without multisampling.
/// Holds scratch lists so that building a mesh allocates nothing once warm.
/// </summary>
public sealed class Tessellator
{
    /// <summary>
    /// Longest corner offset, in half widths: a very sharp corner is held at 4 half widths instead
    /// of shooting out into a spike.
    /// </summary>
    private const float MiterLimit = 4;
    /// <summary>
    /// Largest gap, in pixels, between a curve and its chords that SegmentsFor aims for.
    /// </summary>
    private const float PixelTolerance = 0.2f;

    private readonly List<Vector2> m_Path = new(256);
    private readonly List<Vector2> m_Clean = new(256);
    private readonly List<Vector2> m_Left = new(256);
    private readonly List<Vector2> m_Right = new(256);
    private readonly List<int> m_Indices = new(768);
    private readonly List<int> m_Work = new(256);
    private readonly List<Vector2> m_Outer = new(256);
    private Vector2[] m_Span = new Vector2[256];

    /// <summary>The width of the soft band along every edge, in pixels; 0 leaves edges hard (for a driver that
    /// multisamples).</summary>
    public float FringePixels { get; init; }

    /// <summary>Appends a picture shape: its fill, then its outline.</summary>
    public void AddShape(Mesh mesh, Shape s, float pixelsPerUnit, Color tint)
    {
        switch (s.Kind)
        {
            case ShapeKind.Circle:
            case ShapeKind.Ellipse:
                EllipsePath(s.Center, s.Size / 2, pixelsPerUnit);
                FillAndOutline(mesh, s, tint, convex: true, closed: true, pixelsPerUnit);
                break;
            case ShapeKind.Rectangle:
                RoundedRectPath(s.Center, s.Size, 0, s.Rotation, pixelsPerUnit);
                FillAndOutline(mesh, s, tint, convex: true, closed: true, pixelsPerUnit);
                break;
            case ShapeKind.RoundedRectangle:
                RoundedRectPath(s.Center, s.Size, s.Radius, s.Rotation, pixelsPerUnit);
                FillAndOutline(mesh, s, tint, convex: true, closed: true, pixelsPerUnit);
                break;
            case ShapeKind.Triangle:
            case ShapeKind.Polygon:
                m_Path.Clear();
                m_Path.AddRange(s.Points);
                FillAndOutline(mesh, s, tint, convex: false, closed: true, pixelsPerUnit);
                break;
            case ShapeKind.Line:
                m_Path.Clear();
                m_Path.AddRange(s.Points);
                if (s.Outline is { } lc) Stroke(mesh, lc.Tint(tint), s.OutlineWidth, closed: false, roundCaps: true, pixelsPerUnit);
                break;
            case ShapeKind.Arc:
                if (s.Fill is { } pie)
                {
                    // A filled arc is a pie slice.
                    ArcPath(s.Center, s.Radius, s.From, s.To, pixelsPerUnit);
                    m_Path.Add(s.Center);
                    mesh.BeginRun(pie.Tint(tint));
                    FillPolygon(mesh);
                    FringeClosed(mesh, pixelsPerUnit);
                    mesh.EndRun();
                }
                ArcPath(s.Center, s.Radius, s.From, s.To, pixelsPerUnit);
                if (s.Outline is { } ac) Stroke(mesh, ac.Tint(tint), s.OutlineWidth, closed: false, roundCaps: true, pixelsPerUnit);
                break;
        }
    }

    /// <summary>Appends a (rounded) rectangle centred on <paramref name="center"/>. An outline lies inside the
    /// rectangle's edge, so an element never draws beyond its rectangle.</summary>
    public void AddRect(Mesh mesh, Vector2 center, Vector2 size, float radius, Color? fill, Color? outline, float outlineWidth, float pixelsPerUnit)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        if (fill is { A: > 0 } f)
        {
            RoundedRectPath(center, size, radius, 0, pixelsPerUnit);
            mesh.BeginRun(f);
            FillConvex(mesh);
            if (!CoversEdge(outline, outlineWidth, pixelsPerUnit)) FringeClosed(mesh, pixelsPerUnit);
            mesh.EndRun();
        }
        if (outline is { A: > 0 } o && outlineWidth > 0)
        {
            var w = MathF.Min(outlineWidth, MathF.Min(size.X, size.Y) / 2);
            RoundedRectPath(center, size - new Vector2(w, w), MathF.Max(0, radius - w / 2), 0, pixelsPerUnit);
            Stroke(mesh, o, w, closed: true, roundCaps: false, pixelsPerUnit);
        }
    }

    /// <summary>Appends a band of <paramref name="width"/> just outside a rounded rectangle (for glows).</summary>
    public void AddRing(Mesh mesh, Vector2 size, float radius, float offset, float width, Color color, float pixelsPerUnit)
    {
        var grow = 2 * (offset + width / 2);
        RoundedRectPath(Vector2.Zero, size + new Vector2(grow, grow), radius + offset + width / 2, 0, pixelsPerUnit);
        // A glow is soft already.
        Stroke(mesh, color, width, closed: true, roundCaps: false, pixelsPerUnit, softSides: false);
    }

    /// <summary>Appends a filled disc.</summary>
    public void AddDisc(Mesh mesh, Vector2 center, float radius, Color color, float pixelsPerUnit)
    {
        EllipsePath(center, new Vector2(radius, radius), pixelsPerUnit);
        mesh.BeginRun(color);
        FillConvex(mesh);
        FringeClosed(mesh, pixelsPerUnit);
        mesh.EndRun();
    }

    /// <summary>Segments for a full turn of a curve of this radius, so the chord error stays under a fraction of a pixel.</summary>
    public static int SegmentsFor(float radius, float pixelsPerUnit)
    {
        var r = MathF.Abs(radius * pixelsPerUnit);
        if (r <= PixelTolerance) return 8;
        // A chord spanning angle s strays r(1 − cos(s/2)) from the curve; this solves that for s
        // at the tolerance. A 20 pixel radius gives about 0.283 radians, so 23 segments. The cap
        // of 160 takes over a little above 1000 pixels, where the error may pass the tolerance.
        var step = 2 * MathF.Acos(MathF.Max(-1, 1 - PixelTolerance / r));
        return Math.Clamp((int)MathF.Ceiling(MathF.Tau / step), 8, 160);
    }

    // ---- paths -----------------------------------------------------------------------

    private void EllipsePath(Vector2 c, Vector2 radii, float ppu)
    {
        m_Path.Clear();
        // The larger radius sets the count, so the flatter axis gets more points than it needs.
        var n = SegmentsFor(MathF.Max(radii.X, radii.Y), ppu);
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Tau * i / n;
            m_Path.Add(c + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y));
        }
    }

    private void RoundedRectPath(Vector2 c, Vector2 size, float radius, float rotationDegrees, float ppu)
    {
        m_Path.Clear();
        var h = size / 2;
        // Limits the radius to half the shorter side: 30 on a 100 × 40 rectangle becomes 20.
        // Math.Clamp throws if that half is negative, so sizes must not be; AddRect returns early
        // on such sizes.
        var r = Math.Clamp(radius, 0, MathF.Min(h.X, h.Y));
        var rot = rotationDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(rot);
        if (r <= 0)
        {
            Add(new(h.X, h.Y));
            Add(new(-h.X, h.Y));
            Add(new(-h.X, -h.Y));
            Add(new(h.X, -h.Y));
            return;
        }
        var perCorner = Math.Max(2, SegmentsFor(r, ppu) / 4);
        // Corners counter-clockwise from the top right, each a quarter turn.
        Span<Vector2> centres = [new(h.X - r, h.Y - r), new(-h.X + r, h.Y - r), new(-h.X + r, -h.Y + r), new(h.X - r, -h.Y + r)];
        for (var k = 0; k < 4; k++)
        {
            // Both ends of the quarter turn are included, since the straight sides are just the
            // joins between one corner's last point and the next one's first. At 23 segments per
            // turn, perCorner is 5 and each corner gets 6 points.
            for (var i = 0; i <= perCorner; i++)
            {
                var a = (k + i / (float)perCorner) * (MathF.PI / 2);
                Add(centres[k] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        }

        // Rotates about the rectangle's own centre first, then moves it into place.
        void Add(Vector2 local) => m_Path.Add(c + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos));
    }

    private void ArcPath(Vector2 c, float radius, float fromDegrees, float toDegrees, float ppu)
    {
        m_Path.Clear();
        var sweep = toDegrees - fromDegrees;
        // The sweep's share of a full turn, rounded up: 90 degrees at 23 segments gives 6 segments
        // and 7 points. A zero sweep gives three equal points, which Stroke merges into one and
        // draws as a dot.
        var n = Math.Max(2, (int)MathF.Ceiling(SegmentsFor(radius, ppu) * MathF.Abs(sweep) / 360f));
        for (var i = 0; i <= n; i++)
        {
            var a = (fromDegrees + sweep * i / n) * (MathF.PI / 180f);
            m_Path.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    // ---- fills -------------------------------------------------------------------------

    private void FillAndOutline(Mesh mesh, Shape s, Color tint, bool convex, bool closed, float ppu)
    {
        if (s.Fill is { } fill)
        {
            mesh.BeginRun(fill.Tint(tint));
            if (convex) FillConvex(mesh); else FillPolygon(mesh);
            if (!CoversEdge(s.Outline, s.OutlineWidth, ppu)) FringeClosed(mesh, ppu);
            mesh.EndRun();
        }
        if (s.Outline is { } outline && s.OutlineWidth > 0) Stroke(mesh, outline.Tint(tint), s.OutlineWidth, closed, roundCaps: false, ppu);
    }

    /// <summary>
    /// Fans triangles from the average of the points, which lies inside a convex path; a concave
    /// one could be filled beyond its edge.
    /// </summary>
    private void FillConvex(Mesh mesh)
    {
        var n = m_Path.Count;
        if (n < 3) return;
        var centre = Vector2.Zero;
        for (var i = 0; i < n; i++) centre += m_Path[i];
        centre /= n;
        for (var i = 0; i < n; i++) mesh.Triangle(centre, m_Path[i], m_Path[(i + 1) % n]);
    }

    private void FillPolygon(Mesh mesh)
    {
        var n = m_Path.Count;
        if (n < 3) return;
        // The old contents need no copying, because the whole path is written over them next.
        if (m_Span.Length < n) m_Span = new Vector2[Math.Max(n, m_Span.Length * 2)];
        m_Path.CopyTo(m_Span);
        m_Indices.Clear();
        var span = new ReadOnlySpan<Vector2>(m_Span, 0, n);
        EarClipper.Triangulate(span, m_Indices, m_Work);
        for (var i = 0; i + 2 < m_Indices.Count; i += 3) mesh.Triangle(span[m_Indices[i]], span[m_Indices[i + 1]], span[m_Indices[i + 2]]);
    }

    // ---- strokes -----------------------------------------------------------------------

    /// <summary>Strokes <see cref="m_Path"/> with a band of <paramref name="width"/> centred on it.</summary>
    private void Stroke(Mesh mesh, Color color, float width, bool closed, bool roundCaps, float ppu, bool softSides = true)
    {
        if (width <= 0 || color.A == 0) return;
        // Points closer than a sliver of the width are one point: a near-zero segment has no usable direction
        // (a fully round rectangle's path ends a rounding error away from where it starts).
        var merge = MathF.Max(1e-6f, width * 1e-3f);
        CleanPath(merge * merge, closed);
        var n = m_Clean.Count;
        var fringe = softSides ? Fringe(ppu) : 0;
        // With soft sides the solid core is narrower by half a band on each side, so the line keeps its weight.
        var hw = fringe > 0 ? MathF.Max((width - fringe) / 2, width / 4) : width / 2;
        mesh.BeginRun(color);
        if (n == 1)
        {
            if (roundCaps) Cap(mesh, m_Clean[0], Vector2.UnitX, hw, ppu, full: true, fringe);
            mesh.EndRun();
            return;
        }
        if (n < 2) { mesh.EndRun(); return; }
        m_Left.Clear();
        m_Right.Clear();
        for (var i = 0; i < n; i++)
        {
            var p = m_Clean[i];
            var hasPrev = closed || i > 0;
            var hasNext = closed || i < n - 1;
            var dPrev = hasPrev ? Vector2.Normalize(p - m_Clean[(i - 1 + n) % n]) : Vector2.Zero;
            var dNext = hasNext ? Vector2.Normalize(m_Clean[(i + 1) % n] - p) : Vector2.Zero;
            Vector2 offset;
            if (!hasPrev) offset = Perp(dNext) * hw;
            else if (!hasNext) offset = Perp(dPrev) * hw;
            else
            {
                var n0 = Perp(dPrev);
                var miter = n0 + Perp(dNext);
                if (miter.LengthSquared() < 1e-8f) offset = n0 * hw;
                else
                {
                    miter = Vector2.Normalize(miter);
                    var cos = Vector2.Dot(miter, n0);
                    offset = miter * (hw / MathF.Max(cos, 1 / MiterLimit));
                }
            }
            m_Left.Add(p + offset);
            m_Right.Add(p - offset);
        }
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % n;
            mesh.Quad(m_Left[i], m_Right[i], m_Right[j], m_Left[j]);
        }
        if (fringe > 0)
        {
            // Each side's soft band continues its mitred offset outwards by the fringe's width.
            var grow = fringe / hw;
            for (var i = 0; i < segments; i++)
            {
                var j = (i + 1) % n;
                mesh.Fringe(m_Left[i], m_Left[j], m_Left[j] + (m_Left[j] - m_Clean[j]) * grow, m_Left[i] + (m_Left[i] - m_Clean[i]) * grow);
                mesh.Fringe(m_Right[i], m_Right[j], m_Right[j] + (m_Right[j] - m_Clean[j]) * grow, m_Right[i] + (m_Right[i] - m_Clean[i]) * grow);
            }
        }
        if (!closed && roundCaps)
        {
            Cap(mesh, m_Clean[0], Vector2.Normalize(m_Clean[0] - m_Clean[1]), hw, ppu, full: false, fringe);
            Cap(mesh, m_Clean[n - 1], Vector2.Normalize(m_Clean[n - 1] - m_Clean[n - 2]), hw, ppu, full: false, fringe);
        }
        mesh.EndRun();
    }

    /// <summary>A half disc at a line's end facing <paramref name="outwards"/> (or a whole disc for a dot).</summary>
    private static void Cap(Mesh mesh, Vector2 at, Vector2 outwards, float radius, float ppu, bool full, float fringe)
    {
        // An even count puts a vertex exactly at the tip, so the line reaches its full length.
        var segments = Math.Max(4, SegmentsFor(radius, ppu) / (full ? 1 : 2));
        segments += segments % 2;
        var start = MathF.Atan2(outwards.Y, outwards.X) - (full ? 0 : MathF.PI / 2);
        var sweep = full ? MathF.Tau : MathF.PI;
        var prev = at + new Vector2(MathF.Cos(start), MathF.Sin(start)) * radius;
        // The soft band continues each radius outwards by the band's width.
        var grow = fringe > 0 ? fringe / radius : 0;
        for (var i = 1; i <= segments; i++)
        {
            var a = start + sweep * i / segments;
            var next = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            mesh.Triangle(at, prev, next);
            if (grow > 0) mesh.Fringe(prev, next, next + (next - at) * grow, prev + (prev - at) * grow);
            prev = next;
        }
    }

    /// <summary>
    /// Turns a direction a quarter turn counter-clockwise, (1, 0) to (0, 1), so m_Left lies to the
    /// left of travel with y up.
    /// </summary>
    private static Vector2 Perp(Vector2 d) => new(-d.Y, d.X);

    /// <summary>Copies <see cref="m_Path"/> into <see cref="m_Clean"/> without points closer than
    /// √<paramref name="mergeSquared"/> to the one before (and, when closed, to the first).</summary>
    private void CleanPath(float mergeSquared, bool closed)
    {
        m_Clean.Clear();
        for (var i = 0; i < m_Path.Count; i++)
        {
            if (m_Clean.Count == 0 || Vector2.DistanceSquared(m_Clean[^1], m_Path[i]) > mergeSquared) m_Clean.Add(m_Path[i]);
        }
        while (closed && m_Clean.Count > 2 && Vector2.DistanceSquared(m_Clean[0], m_Clean[^1]) <= mergeSquared) m_Clean.RemoveAt(m_Clean.Count - 1);
    }

    // ---- soft edges --------------------------------------------------------------------

    /// <summary>The soft band's width in the shape's own units; 0 when edges stay hard.</summary>
    private float Fringe(float ppu) => FringePixels > 0 && ppu > 0 ? FringePixels / ppu : 0;

    /// <summary>True when an outline at least as wide as the soft band lies over the fill's edge, so the fill
    /// needs no band of its own.</summary>
    private bool CoversEdge(Color? outline, float outlineWidth, float ppu) =>
        outline is { A: 255 } && outlineWidth / 2 * ppu >= FringePixels;

    /// <summary>A soft band outside the closed path in <see cref="m_Path"/>, whichever way it winds.</summary>
    private void FringeClosed(Mesh mesh, float ppu)
    {
        var w = Fringe(ppu);
        if (w <= 0) return;
        // Repeated points have no direction; the band follows the distinct ones.
        CleanPath(w * w * 1e-6f, closed: true);
        var n = m_Clean.Count;
        if (n < 3) return;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = m_Clean[i];
            var b = m_Clean[(i + 1) % n];
            area += a.X * b.Y - a.Y * b.X;
        }
        if (MathF.Abs(area) < 1e-12f) return;
        // The left normal points inwards on a counter-clockwise path.
        var outwards = area > 0 ? -1f : 1f;
        m_Outer.Clear();
        for (var i = 0; i < n; i++)
        {
            var p = m_Clean[i];
            var n0 = Perp(Vector2.Normalize(p - m_Clean[(i - 1 + n) % n])) * outwards;
            var n1 = Perp(Vector2.Normalize(m_Clean[(i + 1) % n] - p)) * outwards;
            var miter = n0 + n1;
            if (miter.LengthSquared() < 1e-8f) { m_Outer.Add(p + n0 * w); continue; }
            miter = Vector2.Normalize(miter);
            m_Outer.Add(p + miter * (w / MathF.Max(Vector2.Dot(miter, n0), 1 / MiterLimit)));
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            mesh.Fringe(m_Clean[i], m_Clean[j], m_Outer[j], m_Outer[i]);
        }
    }
}

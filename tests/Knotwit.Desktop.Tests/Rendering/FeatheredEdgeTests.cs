/*
 * Tessellates small shapes with a one-pixel soft fringe and checks the resulting mesh by plain
 * geometry. Each case adds one shape to the shared mesh, then reads its vertices, its coverage
 * bytes (255 solid, 0 faded out) and its runs side by side, three vertices to a triangle. The
 * private helpers at the end supply the expected areas and distances without calling the
 * tessellator, so the two can disagree. Tests that look at a run by number rely on the fill coming
 * first and the outline second.
 */
using System.Numerics;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Rendering;

/// <summary>Soft edges in place of multisampling: a band outside every edge fading to nothing.</summary>
public class FeatheredEdgeTests
{
    /// <summary>
    /// Four pixels to a unit makes the band 0.25 units, which a float holds exactly, so expected
    /// values such as 6.125 bring no rounding of their own.
    /// </summary>
    private const float Ppu = 4;
    private const float Band = 1 / Ppu; // one pixel, in units

    /// <summary>
    /// The fringe of 1 pixel has to agree with Band, since the expected positions are worked out
    /// from Band alone.
    /// </summary>
    private readonly Tessellator m_Soft = new() { FringePixels = 1 };
    /// <summary>
    /// xUnit builds a new instance for each case, so the mesh starts empty and run 0 is the first
    /// run that the case adds.
    /// </summary>
    private readonly Mesh m_Mesh = new();

    private static readonly Color Red = new(255, 0, 0);
    private static readonly Color Blue = new(0, 0, 255);

    private static readonly Vector2[] Square = [new(0, 0), new(20, 0), new(20, 20), new(0, 20)];
    /// <summary>
    /// The corner at (10, 10) turns inwards, which the square has none of; the area is 300 against
    /// the square's 400.
    /// </summary>
    private static readonly Vector2[] Ell = [new(0, 0), new(20, 0), new(20, 10), new(10, 10), new(10, 20), new(0, 20)];

    public static TheoryData<string> Shapes => new() { "square anticlockwise", "square clockwise", "L anticlockwise", "L clockwise" };

    private static Vector2[] Points(string name)
    {
        var points = name.StartsWith("square") ? Square : Ell;
        // The space before "clockwise" matters: without it "anticlockwise" would match too, and
        // both windings would test the same order.
        return name.EndsWith(" clockwise") ? points.Reverse().ToArray() : points;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_band_lies_outside_the_fill_whichever_way_the_outline_winds(string name)
    {
        var points = Points(name);
        m_Soft.AddShape(m_Mesh, new Shape { Kind = ShapeKind.Polygon, Points = points, Fill = Red }, Ppu, Color.White);

        Assert.True(m_Mesh.HasSoftEdges);
        var vertices = m_Mesh.Vertices.ToArray();
        var coverage = m_Mesh.Coverage.ToArray();
        var solidArea = 0f;
        for (var i = 0; i < vertices.Length; i += 3)
        {
            // A band triangle has at least one corner at 0, so asking for 255 at all three corners
            // leaves only the fill in the sum.
            if (coverage[i] == 255 && coverage[i + 1] == 255 && coverage[i + 2] == 255) solidArea += TriangleArea(vertices[i], vertices[i + 1], vertices[i + 2]);
        }
        // The fill keeps its own area; the band adds to it, it does not eat into it.
        Assert.Equal(Math.Abs(SignedArea(points)), solidArea, 0.01);
        for (var i = 0; i < vertices.Length; i++)
        {
            // Distance alone does not tell the side, so faded vertices are also put through
            // Inside. With a band of 0.25 the allowed distance runs from about 0.25 to 1; a square
            // corner's mitre lies at 0.25 times the root of 2, about 0.35.
            var distance = DistanceToOutline(points, vertices[i]);
            if (coverage[i] == 255)
            {
                Assert.True(distance < 1e-3f, $"{vertices[i]} is fully covered but off the shape's outline");
            }
            else
            {
                Assert.Equal(0, coverage[i]);
                Assert.False(Inside(points, vertices[i]), $"{vertices[i]} fades inside the shape");
                // A convex corner's mitre reaches further than the band's width, but not by more than its limit.
                Assert.InRange(distance, Band * 0.99f, Band * 4f);
            }
        }
    }

    [Fact]
    public void Hard_edges_are_left_without_a_band()
    {
        var hard = new Tessellator();
        hard.AddShape(m_Mesh, new Shape { Kind = ShapeKind.Circle, Size = new(10, 10), Fill = Red }, Ppu, Color.White);
        Assert.False(m_Mesh.HasSoftEdges);
        Assert.All(m_Mesh.Coverage.ToArray(), c => Assert.Equal(255, c));
    }

    [Fact]
    public void A_fill_under_a_wide_opaque_outline_has_no_band_and_the_outline_fades_on_both_sides()
    {
        var shape = new Shape { Kind = ShapeKind.Circle, Size = new(10, 10), Fill = Red, Outline = Blue, OutlineWidth = 2 };
        m_Soft.AddShape(m_Mesh, shape, Ppu, Color.White);

        // Run 0 is the fill. Radii answers NaN when no vertex of the asked kind exists, which here
        // is the wanted result.
        var (fillMin, fillMax) = Radii(0, soft: true);
        Assert.True(float.IsNaN(fillMin) && float.IsNaN(fillMax), "the fill got a band the outline hides");
        // Run 1 is the outline, centred on the radius of 5 and 2 wide, so it spans 4 to 6. Half a
        // band beyond that puts the faded vertices at 3.875 and 6.125.
        var (innerFade, outerFade) = Radii(1, soft: true);
        // The solid core gives up half a band on each side, so the ring keeps its weight of two units.
        Assert.Equal(4 - Band / 2, innerFade, 0.02);
        Assert.Equal(6 + Band / 2, outerFade, 0.02);
    }

    [Fact]
    public void A_thin_outline_leaves_the_fill_its_own_band()
    {
        // The width is the same 2 as in the opaque case; what differs is the alpha of 128, through
        // which the fill's edge can be seen.
        var shape = new Shape { Kind = ShapeKind.Circle, Size = new(10, 10), Fill = Red, Outline = new Color(0, 0, 255, 128), OutlineWidth = 2 };
        m_Soft.AddShape(m_Mesh, shape, Ppu, Color.White);
        var (_, fillFade) = Radii(0, soft: true);
        // A fill's band lies wholly outside its edge, giving 5.25, whereas an outline's band
        // straddles its edge by half.
        Assert.Equal(5 + Band, fillFade, 0.02);
    }

    [Fact]
    public void A_line_fades_past_its_round_caps_keeping_its_weight()
    {
        m_Soft.AddShape(m_Mesh, new Shape { Kind = ShapeKind.Line, Points = [new(0, 0), new(100, 0)], Outline = Red, OutlineWidth = 4 }, Ppu, Color.White);
        // Half the width of 4 is added by each round cap, so the line from 0 to 100 reaches from
        // -2 to 102, and half a band more gives -2.125 and 102.125. The last argument of these
        // asserts is a number of decimal places, not a tolerance.
        var xs = m_Mesh.Vertices.ToArray().Select(v => v.X).ToList();
        Assert.Equal(-2 - Band / 2, xs.Min(), 2);
        Assert.Equal(102 + Band / 2, xs.Max(), 2);
        var ys = m_Mesh.Vertices.ToArray().Select(v => v.Y).ToList();
        Assert.Equal(2 + Band / 2, ys.Max(), 2);
    }

    [Fact]
    public void A_glow_ring_is_soft_already_and_gets_no_band()
    {
        m_Soft.AddRing(m_Mesh, new Vector2(112), 56, 0, 3, Red, Ppu);
        Assert.False(m_Mesh.HasSoftEdges);
    }

    public static TheoryData<string> Solids => new() { "L", "circle with outline", "rounded rectangle", "line" };

    /// <summary>
    /// The last arm serves "line", but also any name added to Solids without an arm of its own.
    /// </summary>
    private static Shape Solid(string name) => name switch
    {
        "L" => new Shape { Kind = ShapeKind.Polygon, Points = Ell, Fill = Red },
        "circle with outline" => new Shape { Kind = ShapeKind.Circle, Size = new(30, 30), Fill = Red, Outline = Blue, OutlineWidth = 3 },
        "rounded rectangle" => new Shape { Kind = ShapeKind.RoundedRectangle, Size = new(40, 20), Radius = 6, Fill = Red },
        _ => new Shape { Kind = ShapeKind.Line, Points = [new(0, 0), new(30, 10), new(60, 0)], Outline = Blue, OutlineWidth = 4 },
    };

    // The covered part of a run is drawn without blending: a soft triangle in it would lose its fade, and a
    // fill's solid triangles left out of it would be blended for nothing.
    [Theory]
    [MemberData(nameof(Solids))]
    public void Each_run_starts_with_its_solid_triangles_and_says_how_many(string name)
    {
        m_Soft.AddShape(m_Mesh, Solid(name), Ppu, Color.White);
        var coverage = m_Mesh.Coverage.ToArray();
        var vertices = m_Mesh.Vertices.ToArray();
        bool Solid3(int i) => coverage[i] == 255 && coverage[i + 1] == 255 && coverage[i + 2] == 255;
        foreach (var run in m_Mesh.Runs)
        {
            // Covered counts vertices, not triangles, hence the test for a multiple of three.
            Assert.True(run.Covered > 0 && run.Covered % 3 == 0, $"{run}");
            for (var i = run.Start; i < run.Start + run.Covered; i += 3) Assert.True(Solid3(i), $"soft triangle at {i} in {run}");
            // The triangle right after the covered part must be soft, or the count stopped too
            // early.
            if (run.Covered < run.Count) Assert.False(Solid3(run.Start + run.Covered), $"{run} stops before its last solid triangle");
            // The line is excused from the area check only; the checks above still hold for it.
            if (name == "line") continue;
            float covered = 0, solid = 0;
            for (var i = run.Start; i < run.Start + run.Count; i += 3)
            {
                if (!Solid3(i)) continue;
                var area = TriangleArea(vertices[i], vertices[i + 1], vertices[i + 2]);
                solid += area;
                if (i < run.Start + run.Covered) covered += area;
            }
            // Solid triangles may follow the first soft one only if their area is negligible, at
            // most a ten-thousandth of the run's solid area.
            Assert.Equal(solid, covered, solid * 1e-4f);
        }
    }

    [Fact]
    public void A_hard_edged_run_is_covered_all_through()
    {
        new Tessellator().AddShape(m_Mesh, Solid("circle with outline"), Ppu, Color.White);
        Assert.All(m_Mesh.Runs, run => Assert.Equal(run.Count, run.Covered));
    }

    /// <summary>The nearest and farthest distance from the origin of run <paramref name="run"/>'s vertices of
    /// the given kind; NaN when it has none.</summary>
    private (float Min, float Max) Radii(int run, bool soft)
    {
        var r = m_Mesh.Runs[run];
        var vertices = m_Mesh.Vertices;
        var coverage = m_Mesh.Coverage;
        float min = float.NaN, max = float.NaN;
        for (var i = r.Start; i < r.Start + r.Count; i++)
        {
            if ((coverage[i] < 255) != soft) continue;
            var d = vertices[i].Length();
            // MathF.Min and MathF.Max pass NaN on, so the first match has to replace the starting
            // NaN instead of being compared with it.
            min = float.IsNaN(min) ? d : MathF.Min(min, d);
            max = float.IsNaN(max) ? d : MathF.Max(max, d);
        }
        return (min, max);
    }

    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;

    /// <summary>
    /// Shoelace sum: the square as listed gives 800 / 2 = 400, and reversed it gives -400, so
    /// callers take the absolute value.
    /// </summary>
    private static float SignedArea(Vector2[] p)
    {
        var area = 0f;
        for (var i = 0; i < p.Length; i++) area += p[i].X * p[(i + 1) % p.Length].Y - p[i].Y * p[(i + 1) % p.Length].X;
        return area / 2;
    }

    /// <summary>
    /// Even-odd test with a ray towards greater X. In the L, (5, 15) crosses only the edge at X =
    /// 10 and is inside, while (15, 15) crosses none. A level edge never has its ends on different
    /// sides of q.Y, so the division cannot be by zero.
    /// </summary>
    private static bool Inside(Vector2[] p, Vector2 q)
    {
        var inside = false;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            if ((p[i].Y > q.Y) != (p[j].Y > q.Y) && q.X < (p[j].X - p[i].X) * (q.Y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X) inside = !inside;
        }
        return inside;
    }

    private static float DistanceToOutline(Vector2[] p, Vector2 q)
    {
        var best = float.MaxValue;
        for (var i = 0; i < p.Length; i++)
        {
            var (a, b) = (p[i], p[(i + 1) % p.Length]);
            // Clamping keeps the nearest point on the edge itself: for (20.25, 20.25) and the edge
            // from (20, 0) to (20, 20), t is 1.0125 and becomes 1, the corner. Neighbouring points
            // must differ, or the squared length is zero.
            var t = Math.Clamp(Vector2.Dot(q - a, b - a) / (b - a).LengthSquared(), 0, 1);
            best = MathF.Min(best, Vector2.Distance(q, a + (b - a) * t));
        }
        return best;
    }
}

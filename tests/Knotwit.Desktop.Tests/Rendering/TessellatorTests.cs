/*
 * Checks the triangles that Tessellator writes into a Mesh by measuring them rather than comparing
 * vertices. Each shape test adds one shape, then compares the mesh's area or extent with a value
 * worked out from geometry. The Area helper sums absolute triangle areas, so winding does not
 * matter and an overlap counts twice. xUnit builds a new instance for each test case, so the mesh
 * starts empty; a test that draws several shapes in a loop has to clear it itself.
 */
using System.Numerics;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Rendering;

public class TessellatorTests
{
    private readonly Tessellator m_Tess = new();
    private readonly Mesh m_Mesh = new();

    private static readonly Color Red = new(255, 0, 0);
    private static readonly Color Blue = new(0, 0, 255);

    [Theory]
    [InlineData(ShapeKind.Circle, 40, 40, 0, 1256.6)]         // π r², the size being the diameter
    [InlineData(ShapeKind.Ellipse, 80, 20, 0, 1256.6)]        // π a b
    [InlineData(ShapeKind.Rectangle, 30, 10, 0, 300)]
    [InlineData(ShapeKind.Rectangle, 30, 10, 45, 300)]
    [InlineData(ShapeKind.RoundedRectangle, 40, 20, 10, 714.2)] // 40·20 − (4 − π)·10²
    public void Filled_shapes_cover_their_area(ShapeKind kind, float w, float h, float extra, double area)
    {
        var shape = new Shape
        {
            Kind = kind,
            Center = new(3, -2),
            Size = new(w, h),
            Fill = Red,
            Radius = kind == ShapeKind.RoundedRectangle ? extra : 0,
            Rotation = kind == ShapeKind.Rectangle ? extra : 0,
        };
        m_Tess.AddShape(m_Mesh, shape, pixelsPerUnit: 4, Color.White);
        // The tolerance is relative, half a percent, because straight segments inside a curve fall
        // slightly short of it: about 6.3 units for the circle of 1256.6.
        Assert.Equal(area, Area(m_Mesh), area * 0.005);
    }

    [Fact]
    public void A_concave_polygon_fills_its_own_area_only()
    {
        // An L made of a 20 × 10 bar and a 10 × 10 block, 300 in all. Filling its convex hull,
        // notch included, would give 350.
        Vector2[] l = [new(0, 0), new(20, 0), new(20, 10), new(10, 10), new(10, 20), new(0, 20)];
        m_Tess.AddShape(m_Mesh, new Shape { Kind = ShapeKind.Polygon, Points = l, Fill = Red }, 1, Color.White);
        // An integer third argument means decimal places here, not a tolerance of 3.
        Assert.Equal(300, Area(m_Mesh), 3);
    }

    [Fact]
    public void Fill_and_outline_are_separate_runs_with_the_tint_applied()
    {
        var shape = new Shape { Kind = ShapeKind.Circle, Size = new(10, 10), Fill = Red, Outline = Blue, OutlineWidth = 2 };
        m_Tess.AddShape(m_Mesh, shape, 10, new Color(255, 255, 255, 128));
        // Fill comes first, so run 0 is red and run 1 blue. The white tint keeps the colour
        // channels, and its alpha of 128 replaces the opaque 255.
        Assert.Equal([new Color(255, 0, 0, 128), new Color(0, 0, 255, 128)], m_Mesh.Runs.Select(r => r.Color));
        // The outline is a band two units wide around the circle's edge.
        var band = Area(m_Mesh, 1);
        // The circle's radius is 5 and the outline straddles it by 1 each way, so the band runs
        // from radius 4 to 6.
        Assert.Equal(MathF.PI * (36 - 16), band, 1.0);
    }

    [Fact]
    public void A_line_is_a_band_of_its_width_with_round_caps()
    {
        m_Tess.AddShape(m_Mesh, new Shape { Kind = ShapeKind.Line, Points = [new(0, 0), new(100, 0)], Outline = Red, OutlineWidth = 4 }, 4, Color.White);
        // The body is 100 × 4, and the two half-disc caps of radius 2 make one disc of 4π. They
        // also push the ends out to -2 and 102.
        Assert.Equal(400 + MathF.PI * 4, Area(m_Mesh), 1.0);
        var xs = m_Mesh.Vertices.ToArray().Select(v => v.X).ToList();
        Assert.Equal(-2, xs.Min(), 2);
        Assert.Equal(102, xs.Max(), 2);
    }

    [Fact]
    public void A_right_angle_polyline_is_mitred_without_gaps_or_overlap()
    {
        // At the mitre each leg is 11 long on the outer side and 9 on the inner, so it still
        // averages 10.
        m_Tess.AddShape(m_Mesh, new Shape { Kind = ShapeKind.Line, Points = [new(0, 0), new(10, 0), new(10, 10)], Outline = Red, OutlineWidth = 2 }, 50, Color.White);
        // A mitred band has the centre line's length times its width (20 × 2), plus the two half-disc caps.
        Assert.Equal(40 + MathF.PI, Area(m_Mesh), 0.2);
    }

    [Fact]
    public void An_arc_follows_its_angles_counter_clockwise()
    {
        m_Tess.AddShape(m_Mesh, new Shape { Kind = ShapeKind.Arc, Radius = 10, From = 0, To = 90, Outline = Red, OutlineWidth = 1 }, 8, Color.White);
        // The caps reach half the width, 0.5, past the axes; the bound of 0.6 leaves a little
        // slack. An arc running the other way would have vertices well below zero.
        Assert.All(m_Mesh.Vertices.ToArray(), v => Assert.True(v.X >= -0.6f && v.Y >= -0.6f, $"{v} is outside the first quarter"));
        // A quarter of the circumference times a width of 1, plus two half-disc caps of radius
        // 0.5.
        Assert.Equal(MathF.PI / 2 * 10 + MathF.PI / 4, Area(m_Mesh), 0.2);
    }

    [Fact]
    public void An_image_outline_stays_inside_the_rectangle()
    {
        m_Tess.AddRect(m_Mesh, Vector2.Zero, new Vector2(100, 50), 20, fill: null, outline: Red, outlineWidth: 6, pixelsPerUnit: 2);
        Assert.All(m_Mesh.Vertices.ToArray(), v => Assert.True(MathF.Abs(v.X) <= 50.001f && MathF.Abs(v.Y) <= 25.001f, $"{v} is outside"));
        // Without this, an empty mesh or an outline set too far inwards would pass the check
        // above.
        Assert.Contains(m_Mesh.Vertices.ToArray(), v => MathF.Abs(v.X) > 49.9f);
    }

    [Fact]
    public void Glow_rings_round_a_round_button_cover_their_whole_band()
    {
        // A fully round rectangle's path ends a rounding error away from where it starts; that sliver
        // of a segment must not twist the band there (it showed as stripes in the glow).
        for (var width = 1.8f; width < 3.4f; width += 0.05f)
        {
            for (var ppu = 0.6f; ppu < 1.25f; ppu += 0.05f)
            {
                for (var k = 0; k < 8; k++)
                {
                    // Area sums the whole mesh, so each ring has to be measured alone.
                    m_Mesh.Clear();
                    m_Tess.AddRing(m_Mesh, new Vector2(112), 56, k * width, width, Red, ppu);
                    // A 112 square with corner radius 56 is a circle of radius 56, and ring k
                    // starts k widths outside it. With k = 2 and width 2 the band runs from 60 to
                    // 62.
                    float inner = 56 + k * width, outer = inner + width;
                    var band = MathF.PI * (outer * outer - inner * inner);
                    Assert.True(MathF.Abs(Area(m_Mesh) - band) < band * 0.02f, $"ring {k}, width {width}, {ppu} px/unit: area {Area(m_Mesh)}, band {band}");
                }
            }
        }
    }

    [Theory]
    [InlineData(0.01f, 8)]
    [InlineData(100000, 160)]
    public void Curve_segments_grow_with_size_within_bounds(float radius, int expected)
    {
        // At one pixel per unit, a tiny radius is held at the minimum of 8 segments and a huge one
        // at the maximum of 160.
        Assert.Equal(expected, Tessellator.SegmentsFor(radius, 1));
        Assert.True(Tessellator.SegmentsFor(20, 1) < Tessellator.SegmentsFor(20, 4));
    }

    private static float Area(Mesh mesh, int? run = null)
    {
        var v = mesh.Vertices;
        var total = 0f;
        for (var r = 0; r < mesh.Runs.Count; r++)
        {
            // A null run measures the whole mesh; an index picks one run, such as the outline
            // after the fill.
            if (run is { } only && only != r) continue;
            var (start, count) = (mesh.Runs[r].Start, mesh.Runs[r].Count);
            // A run's vertices are read as separate triangles, three in a row, with no index list.
            for (var i = start; i < start + count; i += 3)
            {
                var (a, b, c) = (v[i], v[i + 1], v[i + 2]);
                // Half the cross product of two edges. For (0,0), (20,0), (20,10) that is |20·10 −
                // 20·0| / 2 = 100.
                total += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            }
        }
        return total;
    }
}

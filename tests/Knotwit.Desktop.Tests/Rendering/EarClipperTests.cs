/*
 * Checks the triangulation of simple, degenerate and self-crossing polygons. The main test judges
 * the triangles by their properties, not by a fixed list, so a different but valid way of cutting
 * still passes. Star builds one of the inputs, and Inside is a separate point test that does not
 * rely on the clipper.
 */
using System.Numerics;
using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Tests.Rendering;

public class EarClipperTests
{
    /// <summary>
    /// The arrow runs clockwise and has a signed area of -1, yet its triangles must come out
    /// counter-clockwise like the others.
    /// </summary>
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
        { "L shape", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        { "clockwise arrow", [new(0, 0), new(-1, 2), new(0, 1), new(1, 2)] },
        { "collinear points", [new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(1, 2), new(0, 2)] },
        { "star", Star(5, 1, 0.4f) },
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangles_cover_the_polygon_exactly_and_lie_inside_it(string name, Vector2[] polygon)
    {
        var tris = new List<int>();
        var count = EarClipper.Triangulate(polygon, tris, new List<int>());

        Assert.Equal(tris.Count / 3, count);
        var area = 0f;
        for (var i = 0; i < tris.Count; i += 3)
        {
            var (a, b, c) = (polygon[tris[i]], polygon[tris[i + 1]], polygon[tris[i + 2]]);
            // Half the cross product of two edges: (0,0), (1,0), (1,1) gives +0.5, and the reverse
            // order -0.5.
            var signed = ((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            Assert.True(signed > 0, $"{name}: triangle {i / 3} is not counter-clockwise");
            area += signed;
            Assert.True(Inside(polygon, (a + b + c) / 3), $"{name}: triangle {i / 3} lies outside");
        }
        // Equal area alone would allow an overlap to make up for a gap; the centroid test above
        // makes that much harder.
        Assert.Equal(MathF.Abs(EarClipper.SignedArea(polygon)), area, 3);
    }

    [Fact]
    public void Fewer_than_three_points_or_a_flat_polygon_give_no_triangles()
    {
        var tris = new List<int>();
        Assert.Equal(0, EarClipper.Triangulate([new(0, 0), new(1, 1)], tris, new List<int>()));
        Assert.Equal(0, EarClipper.Triangulate([new(0, 0), new(1, 1), new(2, 2), new(3, 3)], tris, new List<int>()));
        Assert.Empty(tris);
    }

    [Fact]
    public void A_polygon_that_crosses_itself_still_ends()
    {
        var tris = new List<int>();
        // The two lobes of this bow tie cancel to a signed area of 0, yet it must give a triangle,
        // unlike the flat polygon. Four points allow at most 4 - 2 = 2.
        var n = EarClipper.Triangulate([new(0, 0), new(2, 2), new(2, 0), new(0, 2)], tris, new List<int>());
        Assert.InRange(n, 1, 2);
    }

    private static Vector2[] Star(int points, float outer, float inner)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // The first tip points straight up and the vertices run counter-clockwise; five points
            // make ten vertices, 36° apart.
            var a = MathF.PI / 2 + i * MathF.PI / points;
            v[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return v;
    }

    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            // Even-odd rule: each edge crossed to the right of p flips the answer. A horizontal
            // edge fails the first condition, so the division by its zero height is not reached.
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X) inside = !inside;
        }
        return inside;
    }
}

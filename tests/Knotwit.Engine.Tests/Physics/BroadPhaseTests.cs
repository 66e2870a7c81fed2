/*
 * Checks BroadPhase.FindPairs, which reports colliders with overlapping bounds to a sink, against
 * a plain comparison of all with all. Layout builds named arrangements, Collect gathers the
 * reported pairs, and AllWithAll supplies the expected ones. Other tests reuse one BroadPhase on a
 * shorter list and count its comparisons as the number of colliders grows. Bounds are written
 * directly into the colliders, so no world or physics step is involved.
 */
using System.Numerics;

namespace Knotwit.Engine.Tests.Physics;

public class BroadPhaseTests
{
    /// <summary>
    /// A struct handed over by ref. Its list has to be assigned before use, as the default value
    /// leaves it null.
    /// </summary>
    private struct Collect : IPairSink
    {
        public List<(int, int)> Pairs;
        public void Pair(Collider2D a, Collider2D b) => Pairs.Add((a.Id, b.Id));
    }

    /// <summary>
    /// Takes a centre and a full size: Box(0, 44, 52, 52) spans y from 18 to 70.
    /// </summary>
    private static BoxCollider2D Box(float x, float y, float w, float h) => new()
    {
        BoundsMin = new Vector2(x - w / 2, y - h / 2),
        BoundsMax = new Vector2(x + w / 2, y + h / 2),
    };

    /// <summary>Every two colliders whose bounds overlap, by comparing all with all.</summary>
    private static List<(int, int)> AllWithAll(List<Collider2D> cs)
    {
        var pairs = new List<(int, int)>();
        // Starting j after i visits each pair once with the earlier list position first, the order
        // FindPairs must report too.
        for (var i = 0; i < cs.Count; i++)
            for (var j = i + 1; j < cs.Count; j++)
            {
                var (a, b) = (cs[i], cs[j]);
                // Strict comparisons on both axes: boxes that share just an edge are not a pair.
                if (a.BoundsMin.X < b.BoundsMax.X && b.BoundsMin.X < a.BoundsMax.X && a.BoundsMin.Y < b.BoundsMax.Y && b.BoundsMin.Y < a.BoundsMax.Y)
                    pairs.Add((a.Id, b.Id));
            }
        return pairs;
    }

    public static TheoryData<string> Layouts => new() { "column", "grid", "scattered sizes", "full-screen triggers", "far apart", "stacked on one spot", "touching edges" };

    private static List<Collider2D> Layout(string name)
    {
        // The fixed seed gives the same boxes and the same shuffle on each run, so a failure can
        // be repeated.
        var r = new Random(7);
        var cs = new List<Collider2D>();
        switch (name)
        {
            case "column":
                // Boxes of 52 placed 44 apart overlap their direct neighbours by 8, but not the
                // next ones at 88.
                for (var i = 0; i < 400; i++) cs.Add(Box(0, i * 44, 52, 52));
                break;
            case "grid":
                // Fifteen columns and 40 rows. Diagonal neighbours overlap as well, so an inner
                // box belongs to eight pairs.
                for (var i = 0; i < 600; i++) cs.Add(Box(-308 + i % 15 * 44, 418 - i / 15 * 44, 52, 52));
                break;
            case "scattered sizes":
                for (var i = 0; i < 500; i++) cs.Add(Box(r.Next(-400, 400), r.Next(-700, 700), r.Next(1, 200), r.Next(1, 200)));
                break;
            case "full-screen triggers":
                for (var i = 0; i < 300; i++) cs.Add(Box(r.Next(-360, 360), r.Next(-640, 640), 40, 40));
                // These cover nearly the whole area, so each pairs with a great many small boxes
                // and spans far more space than they do.
                for (var i = 0; i < 4; i++) cs.Add(Box(i * 10, 0, 720, 1280));
                break;
            case "far apart":
                // Coordinates reach about a billion, where neighbouring floats are 64 apart and
                // adding 30 can round away, leaving a box without width. Both methods read the
                // same rounded bounds, so they must still agree.
                for (var i = 0; i < 200; i++) cs.Add(Box(r.Next(-1_000_000, 1_000_000) * 1000f, r.Next(-50, 50), 60, 60));
                for (var i = 0; i < 100; i++) cs.Add(Box(r.Next(-50, 50), r.Next(-50, 50), 60, 60));
                break;
            case "stacked on one spot":
                // All overlap all, giving 60 * 59 / 2 = 1770 pairs, the worst case for duplicates.
                for (var i = 0; i < 60; i++) cs.Add(Box(5, 5, 30, 30));
                break;
            case "touching edges":
                // Neighbours that only touch are not a pair, and the cell edges fall on the boxes' edges.
                for (var i = 0; i < 100; i++) cs.Add(Box(i % 10 * 50, i / 10 * 50, 50, 50));
                break;
        }
        // Shuffled, so the order in the list says nothing about the places.
        return cs.OrderBy(_ => r.Next()).ToList();
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void It_finds_exactly_the_pairs_that_comparing_all_with_all_finds_each_once_lower_index_first(string layout)
    {
        var cs = Layout(layout);
        var broad = new BroadPhase();
        // Twice, so arrays left from the first pass cannot leak into the second.
        for (var pass = 0; pass < 2; pass++)
        {
            var sink = new Collect { Pairs = new() };
            broad.FindPairs(cs, ref sink);
            var expected = AllWithAll(cs);
            // Looks for duplicates on its own, so that a pair reported twice fails here with a
            // plain count.
            Assert.Equal(sink.Pairs.Count, sink.Pairs.Distinct().Count());
            Assert.Equal(expected.Order(), sink.Pairs.Order());
            // Order is judged by place in the shuffled list, not by Id. Building the dictionary
            // also requires the Ids to be distinct, since a repeated key throws.
            var index = cs.Select((c, i) => (c.Id, i)).ToDictionary(p => p.Id, p => p.i);
            Assert.All(sink.Pairs, p => Assert.True(index[p.Item1] < index[p.Item2]));
        }
    }

    [Fact]
    public void Fewer_colliders_after_more_leave_no_stale_pairs()
    {
        var broad = new BroadPhase();
        var many = Layout("grid");
        var sink = new Collect { Pairs = new() };
        broad.FindPairs(many, ref sink);
        // The same BroadPhase has just handled 600 colliders. Anything kept from them would add
        // pairs or point past the end of this list of three.
        var few = many.Take(3).ToList();
        sink = new Collect { Pairs = new() };
        broad.FindPairs(few, ref sink);
        Assert.Equal(AllWithAll(few).Order(), sink.Pairs.Order());
    }

    [Theory]
    [InlineData(1)]     // a column: along x everything overlaps everything
    [InlineData(15)]    // the width of a phone screen of elements
    [InlineData(0)]     // a square of them
    public void The_work_grows_about_linearly_however_the_elements_are_laid_out(int columns)
    {
        // Time is too noisy for a test: the number of bounds compared is the work.
        static int Compared(int n, int columns)
        {
            // 0 stands for a square: 31 columns for 1000 elements and 100 for 10,000.
            if (columns == 0) columns = (int)Math.Sqrt(n);
            var cs = new List<Collider2D>();
            for (var i = 0; i < n; i++) cs.Add(Box(i % columns * 44, i / columns * 44, 52, 52));
            var broad = new BroadPhase();
            var sink = new Collect { Pairs = new() };
            broad.FindPairs(cs, ref sink);
            return broad.Compared;
        }
        var small = Compared(1000, columns);
        var large = Compared(10_000, columns);
        // Ten times the elements may cost at most eleven times the comparisons. Comparing all with
        // all would grow from 499,500 to 49,995,000, about a hundredfold. The lower bound of 1
        // catches a counter that never counts.
        Assert.InRange(large, 1, small * 11L);
    }
}

/*
 * Checks 2D collider geometry with shapes small enough to work out by hand: overlap of pairs,
 * points inside a shape, push vectors, and the way an object's placement or UI rectangle shapes
 * its collider. Each test case makes its own game and world, so no collider from one case can
 * touch another. Make supplies the shapes for the first two tests; the later ones build their own
 * because they vary size, offset or parent.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// The box reaches 1 unit from its centre on both axes, like the circle's radius. The
    /// triangle's long side runs along x + y = 0, through the object's own position. A name other
    /// than box or circle gives the triangle.
    /// </summary>
    private static Collider2D Make(World w, string shape, float x, float y)
    {
        var o = w.CreateObject(shape);
        o.LocalPosition = new Vector3(x, y, 0);
        switch (shape)
        {
            case "box": return o.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
            case "circle": return o.AddComponent(new CircleCollider2D { Radius = 1 });
            default:
                // A right triangle with its right angle at the bottom left, 2 units on each leg.
                return o.AddComponent(new PolygonCollider2D { Points = [new(-1, -1), new(1, -1), new(-1, 1)] });
        }
    }

    /// <summary>
    /// Boxes 2 apart only touch, and zero depth is no overlap. On the diagonal, circles at 1.4 are
    /// 1.98 apart, under the radius sum of 2, while at 1.5 they are 2.12 apart. A circle at (0.6,
    /// 0.6) lies 0.85 from the triangle's long side, within its radius; at (1.3, 1.3) it lies 1.84
    /// away.
    /// </summary>
    [Theory]
    [InlineData("box", "box", 1.9f, 0, true)]
    [InlineData("box", "box", 2f, 0, false)]
    [InlineData("box", "circle", 1.5f, 1.5f, true)]
    [InlineData("box", "circle", 1.8f, 1.8f, false)]
    [InlineData("circle", "circle", 1.4f, 1.4f, true)]
    [InlineData("circle", "circle", 1.5f, 1.5f, false)]
    [InlineData("triangle", "box", -1.9f, 0, true)]
    [InlineData("triangle", "box", 1.5f, 1.5f, false)]
    [InlineData("triangle", "circle", 1.3f, 1.3f, false)]
    [InlineData("triangle", "circle", 0.6f, 0.6f, true)]
    public void Shapes_overlap_only_with_a_positive_depth(string a, string b, float dx, float dy, bool overlap)
    {
        using var game = new TestGame(_ => { });
        var ca = Make(game.World, a, 0, 0);
        var cb = Make(game.World, b, dx, dy);

        Assert.Equal(overlap, ca.Overlaps(cb));
        // Asked in both directions, since a mixed pair such as triangle and circle must give the
        // same answer whichever collider is asked.
        Assert.Equal(overlap, cb.Overlaps(ca));
    }

    /// <summary>
    /// The circle holds (0.7, 0.7) at distance 0.99 but not (0.8, 0.8) at 1.13. The triangle holds
    /// points with x + y below 0, so (-0.5, 0.4) is in and (0.5, 0.5) is out.
    /// </summary>
    [Theory]
    [InlineData("box", 0.9f, 0.9f, true)]
    [InlineData("box", 1.1f, 0, false)]
    [InlineData("circle", 0.7f, 0.7f, true)]
    [InlineData("circle", 0.8f, 0.8f, false)]
    [InlineData("triangle", -0.5f, 0.4f, true)]
    [InlineData("triangle", 0.5f, 0.5f, false)]
    public void A_point_is_inside_a_shape_placed_by_its_object(string shape, float px, float py, bool inside)
    {
        using var game = new TestGame(_ => { });
        var c = Make(game.World, shape, 10, 20);

        Assert.Equal(inside, c.OverlapPoint(new Vector2(10 + px, 20 + py)));
    }

    /// <summary>
    /// The half sizes add up to 1.75 across and 2.25 up, so every case overlaps. At (1.5, 0.2) the
    /// depths are 0.25 and 2.05, at (0.2, 1.5) they are 1.55 and 0.75, so the shallower axis
    /// differs between cases. At (0, 0) the centres coincide and give no direction to push.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.2f)]
    [InlineData(-1.5f, 0.2f)]
    [InlineData(0.2f, 1.5f)]
    [InlineData(0.3f, -1.7f)]
    [InlineData(1f, 1f)]
    [InlineData(0, 0)]
    [InlineData(-1.2f, -1.9f)]
    public void Boxes_square_to_the_axes_push_apart_as_the_general_polygon_test_does(float dx, float dy)
    {
        using var game = new TestGame(_ => { });
        var w = game.World;
        Collider2D Box(float x, float y, Vector2 size)
        {
            var o = w.CreateObject("Box");
            o.LocalPosition = new Vector3(x, y, 0);
            return o.AddComponent(new BoxCollider2D { Size = size });
        }
        // The same rectangle as Box gives, but as a four-point polygon listed anticlockwise from
        // the bottom left.
        Collider2D Quad(float x, float y, Vector2 size)
        {
            var o = w.CreateObject("Quad");
            o.LocalPosition = new Vector3(x, y, 0);
            var h = size / 2;
            return o.AddComponent(new PolygonCollider2D { Points = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)] });
        }
        var a = Box(0, 0, new Vector2(2, 2));
        var b = Box(dx, dy, new Vector2(1.5f, 2.5f));
        var pa = Quad(0, 0, new Vector2(2, 2));
        var pb = Quad(dx, dy, new Vector2(1.5f, 2.5f));
        // Geometry2D is called directly below, so the world shapes are brought up to date here
        // first.
        foreach (var c in new[] { a, b, pa, pb }) c.UpdateWorldShape();

        Assert.Equal(Geometry2D.Overlap(pa, pb, out var expected), Geometry2D.Overlap(a, b, out var push));
        Assert.True(Vector2.Distance(expected, push) < 1e-5f, $"boxes pushed by {push}, polygons by {expected}");
    }

    [Fact]
    public void Offset_scale_and_turn_of_the_object_place_the_shape()
    {
        using var game = new TestGame(_ => { });
        var o = game.World.CreateObject("Plank");
        o.LocalScale = new Vector3(2, 2, 1);
        o.LocalEulerAngles = new Vector3(0, 0, 90);
        var box = o.AddComponent(new BoxCollider2D { Size = new Vector2(4, 1), Offset = new Vector2(1, 0) });

        // Local x runs along world y after the turn; the offset and the size double.
        Assert.True(box.OverlapPoint(new Vector2(0, 5.9f)));
        // The box centre lands at (0, 2) with half extents of 1 across and 4 up, so it spans y
        // from -2 to 6 and x from -1 to 1.
        Assert.False(box.OverlapPoint(new Vector2(0, -2.1f)));
        Assert.False(box.OverlapPoint(new Vector2(1.1f, 2)));
    }

    [Fact]
    public void A_zero_size_box_on_a_ui_element_follows_its_rectangle()
    {
        SceneObject? element = null;
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            element = UiKit.Element(w, canvas, "Slot", 0, 0, 100, 100);
            element.AddComponent<BoxCollider2D>();
        });
        var box = element!.GetComponent<BoxCollider2D>()!;
        var unitsPerCanvasUnit = 10f / 1280f;
        // The point is 80 canvas units from the centre: outside a rectangle 100 wide, which
        // reaches 50, and inside one 200 wide, which reaches 100. The collider's own size is never
        // set.
        var at = new Vector2(80 * unitsPerCanvasUnit, 0);

        Assert.False(box.OverlapPoint(at));
        element.GetComponent<RectTransform>()!.Size = new Vector2(200, 100);
        Assert.True(box.OverlapPoint(at));

        // A rectangle put in place of the first is the one followed.
        game.World.Destroy(element.GetComponent<RectTransform>());
        game.Host.Frame();
        element.AddComponent<RectTransform>().Size = new Vector2(100, 100);
        Assert.False(box.OverlapPoint(at));
    }
}

/*
 * Checks which object a pointer position finds, across screen sizes, draw order, settings that let
 * the pointer through, masks, rotation and world colliders. The scenes are built in the TestGame
 * callback, and HitAt asks the event system for the object at a canvas position. Probe points lie
 * just inside or outside an edge, or where elements overlap, so changing a size or position in a
 * scene usually means choosing new points.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Ui;

public class HitTestTests
{
    /// <summary>
    /// Takes canvas units from the screen centre and converts them to a screen position first. The
    /// result is null when nothing is hit.
    /// </summary>
    private static SceneObject? HitAt(TestGame game, float x, float y) => game.World.Events.Raycast(game.Host.ToScreen(new Vector2(x, y)));

    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(360, 640, 0.5f)]
    [InlineData(1080, 1920, 1.5f)]
    public void The_canvas_scales_with_the_screen_height_and_hit_tests_stay_in_canvas_units(int width, int height, float scale)
    {
        Canvas? canvas = null;
        using var game = new TestGame(w =>
        {
            var c = UiKit.Canvas(w);
            canvas = c.GetComponent<Canvas>();
            // The box spans x from 150 to 250 and y from -340 to -260. The points below lie 1 unit
            // inside a corner and 2 or 3 units beyond an edge.
            UiKit.Element(w, c, "Box", 200, -300, 100, 80);
        }, width, height);

        Assert.Equal(scale, canvas!.ScaleFactor);
        Assert.Equal(new Vector2(720, 1280), canvas.ReferenceResolution);
        Assert.Equal("Box", HitAt(game, 200, -300)?.Name);
        Assert.Equal("Box", HitAt(game, 249, -261)?.Name);
        Assert.Null(HitAt(game, 252, -300));
        Assert.Null(HitAt(game, 200, -343));
        // Screen positions count from the bottom left. At 360 by 640 the scale is 0.5, so (200,
        // -300) becomes (180 + 100, 320 - 150) = (280, 170).
        var screen = canvas.CanvasToScreen(new Vector2(200, -300));
        Assert.Equal(new Vector2(width / 2f + 200 * scale, height / 2f - 300 * scale), screen);
        Assert.True(Vector2.Distance(new Vector2(200, -300), canvas.ScreenToCanvas(screen)) < 1e-3f);
    }

    [Fact]
    public void The_topmost_element_in_draw_order_is_hit_first()
    {
        using var game = new TestGame(w =>
        {
            var back = UiKit.Canvas(w, "Back");
            UiKit.Element(w, back, "Under", 0, 0, 300, 300);
            var front = UiKit.Canvas(w, "Front");
            // The panel covers x from 0 to 200, its child 75 to 125 and the sibling 100 to 200. So
            // x = 40 tests canvas order, 80 child over parent and 130 later over earlier sibling,
            // clear of the child.
            var panel = UiKit.Element(w, front, "Panel", 100, 0, 200, 200);
            UiKit.Element(w, panel, "PanelChild", 0, 0, 50, 50);
            UiKit.Element(w, front, "Sibling", 150, 0, 100, 100);
        });

        Assert.Equal("Under", HitAt(game, -100, 0)?.Name);
        Assert.Equal("Panel", HitAt(game, 40, 0)?.Name);
        Assert.Equal("PanelChild", HitAt(game, 80, 0)?.Name);
        Assert.Equal("Sibling", HitAt(game, 130, 0)?.Name);
        // Moving the panel to the end draws it after the sibling, so the same overlap now goes to
        // the panel.
        game.World.Find("Panel")!.SetAsLastSibling();
        Assert.Equal("Panel", HitAt(game, 130, 20)?.Name);
    }

    [Theory]
    [InlineData("nothing", "Top")]
    [InlineData("a group that blocks no raycasts", "Bottom")]
    [InlineData("a group above it that blocks no raycasts", "Bottom")]
    [InlineData("an image that is no raycast target", "Bottom")]
    [InlineData("a disabled image", "Bottom")]
    [InlineData("an inactive object", "Bottom")]
    [InlineData("a text label only", "Bottom")]
    [InlineData("a disabled group that blocks no raycasts", "Top")]
    public void Elements_that_do_not_hit_test_let_the_pointer_through(string top, string expected)
    {
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            UiKit.Element(w, canvas, "Bottom", 0, 0, 300, 300);
            // The holder is much smaller than its child, so a hit far from the centre would not
            // depend on it. It is there to carry a group above the element.
            var holder = UiKit.Element(w, canvas, "Holder", 0, 0, 10, 10, image: false);
            var o = UiKit.Element(w, holder, "Top", 0, 0, 200, 200, image: top != "a text label only");
            switch (top)
            {
                case "a group that blocks no raycasts": o.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
                case "a group above it that blocks no raycasts": holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
                case "an image that is no raycast target": o.GetComponent<Image>()!.RaycastTarget = false; break;
                case "a disabled image": o.GetComponent<Image>()!.Enabled = false; break;
                case "an inactive object": o.SetActive(false); break;
                case "a text label only": o.AddComponent<TextLabel>().Text = "hi"; break;
                // Switching the group off takes away its effect, so the element is hit although
                // BlocksRaycasts is still false.
                case "a disabled group that blocks no raycasts":
                    var g = o.AddComponent<CanvasGroup>();
                    g.BlocksRaycasts = false;
                    g.Enabled = false;
                    break;
            }
        });

        Assert.Equal(expected, HitAt(game, 0, 0)?.Name);
    }

    [Fact]
    public void A_mask_hides_the_parts_of_its_children_outside_its_rectangle_from_hit_tests()
    {
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            var viewport = UiKit.Element(w, canvas, "Viewport", 0, 0, 200, 100, image: false);
            viewport.AddComponent<RectMask>();
            // The child reaches 300 units to either side, but the viewport ends at 100. So 90 is
            // hit, and 150 is hit only once the mask is disabled.
            UiKit.Element(w, viewport, "Wide", 0, 0, 600, 80);
        });

        Assert.Equal("Wide", HitAt(game, 90, 0)?.Name);
        Assert.Null(HitAt(game, 150, 0));
        game.World.Find("Viewport")!.GetComponent<RectMask>()!.Enabled = false;
        Assert.Equal("Wide", HitAt(game, 150, 0)?.Name);
    }

    /// <summary>
    /// After a turn of 45 degrees the corners lie about 70.7 units out along the axes, so (0, 65)
    /// is inside. The point (45, 45) is about 63.6 from the centre towards a side only 50 away, so
    /// it is outside, although the unturned square would contain it.
    /// </summary>
    [Fact]
    public void A_turned_element_is_hit_by_its_turned_rectangle()
    {
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            var o = UiKit.Element(w, canvas, "Diamond", 0, 0, 100, 100);
            o.LocalEulerAngles = new Vector3(0, 0, 45);
        });

        Assert.Null(HitAt(game, 45, 45));
        Assert.Equal("Diamond", HitAt(game, 0, 65)?.Name);
    }

    [Fact]
    public void A_world_collider_is_hit_unless_it_receives_no_pointer()
    {
        using var game = new TestGame(w =>
        {
            var ball = w.CreateObject("Ball");
            ball.LocalPosition = new Vector3(1, 0, 0);
            ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        });
        // The view is 10 world units high over 1280 canvas units, so one world unit is 128. The
        // ball covers x from 0.5 to 1.5 world units, which puts 1 inside and 1.6 outside.
        var units = 1280 / 10f;

        Assert.Equal("Ball", HitAt(game, units, 0)?.Name);
        Assert.Null(HitAt(game, units * 1.6f, 0));
        game.World.Find("Ball")!.GetComponent<CircleCollider2D>()!.ReceivesPointer = false;
        Assert.Null(HitAt(game, units, 0));
    }
}

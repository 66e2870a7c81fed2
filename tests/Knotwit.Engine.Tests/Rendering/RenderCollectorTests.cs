/*
 * Checks the list of draw commands that RenderCollector gathers from a world: their order,
 * transparency, tint, screen transform and clipping. Each test builds a scene in the TestGame
 * callback, calls Collect and looks up commands by index, so the order in which elements are drawn
 * decides which one is being checked. Only the button test needs a frame first, to deliver the
 * touch.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Rendering;

public class RenderCollectorTests
{
    /// <summary>
    /// Uses a new collector each time and copies its commands into a list, so the result holds
    /// nothing from an earlier call.
    /// </summary>
    private static List<DrawCommand> Collect(World w)
    {
        var collector = new RenderCollector();
        collector.Collect(w);
        return collector.Commands.ToList();
    }

    private static string[] Names(List<DrawCommand> commands) => commands.Select(c => c.Source.Name).ToArray();

    /// <summary>
    /// Four elements test one way each of being or not being drawn: an inactive object, a group
    /// with alpha 0, a disabled image, and no image but a text label. A child follows its parent,
    /// and the second canvas follows the whole of the first.
    /// </summary>
    [Fact]
    public void Things_are_listed_in_draw_order_and_hidden_ones_are_left_out()
    {
        using var game = new TestGame(w =>
        {
            var back = UiKit.Canvas(w, "Back");
            var panel = UiKit.Element(w, back, "Panel", 0, 0, 100, 100);
            UiKit.Element(w, panel, "PanelChild", 0, 0, 10, 10);
            UiKit.Element(w, back, "Hidden", 0, 0, 10, 10).SetActive(false);
            UiKit.Element(w, back, "Faded", 0, 0, 10, 10).AddComponent<CanvasGroup>().Alpha = 0;
            UiKit.Element(w, back, "ImageOff", 0, 0, 10, 10).GetComponent<Image>()!.Enabled = false;
            UiKit.Element(w, back, "Label", 0, 0, 10, 10, image: false).AddComponent<TextLabel>().Text = "hi";
            var front = UiKit.Canvas(w, "Front");
            UiKit.Element(w, front, "OnTop", 0, 0, 10, 10);
            w.CreateObject("Sprite").AddComponent<PictureRenderer>();
        });

        var commands = Collect(game.World);

        Assert.Equal(new[] { "Panel", "PanelChild", "Label", "OnTop", "Sprite" }, Names(commands));
        Assert.Equal(DrawKind.Text, commands[2].Kind);
        Assert.Equal(DrawKind.WorldPicture, commands[4].Kind);
    }

    /// <summary>
    /// Inner ends at 0.5 × 0.5 = 0.25, and Off keeps that 0.25 because its group is disabled; were
    /// its alpha of 0 counted, it would not be drawn.
    /// </summary>
    [Fact]
    public void Group_alphas_multiply_down_the_tree_and_a_disabled_group_counts_for_nothing()
    {
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            var outer = UiKit.Element(w, canvas, "Outer", 0, 0, 10, 10);
            outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var inner = UiKit.Element(w, outer, "Inner", 0, 0, 10, 10);
            inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var off = UiKit.Element(w, inner, "Off", 0, 0, 10, 10);
            var g = off.AddComponent<CanvasGroup>();
            g.Alpha = 0;
            g.Enabled = false;
        });

        var commands = Collect(game.World);

        Assert.Equal(new[] { 0.5f, 0.25f, 0.25f }, commands.Select(c => c.Alpha));
        // The bytes are rounded, not cut off: 0.5 × 255 is 127.5 and gives 128, and 0.25 × 255 is
        // 63.75 and gives 64.
        Assert.Equal(new byte[] { 128, 64, 64 }, commands.Select(c => c.Color.A));
        Assert.Equal(0.25f, CanvasGroup.EffectiveAlpha(game.World.Find("Off")!));
    }

    [Fact]
    public void A_pressed_button_tints_its_image_and_everything_drawn_under_it()
    {
        Button? button = null;
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            var b = UiKit.Element(w, canvas, "Button", 0, 0, 200, 100);
            button = b.AddComponent<Button>();
            UiKit.Element(w, b, "Icon", 0, 0, 50, 50).GetComponent<Image>()!.Color = new Color(255, 0, 0);
        });
        // The touch lands at the centre, where Icon covers the button, and it is still the button
        // that must become pressed. The frame is needed for the touch to be handled.
        game.Host.Touch.Down(0, game.Host.ToScreen(Vector2.Zero));
        game.Host.Frame();

        var commands = Collect(game.World);

        Assert.True(button!.IsPressed);
        Assert.Equal(button.PressedTint, commands[0].Color);
        // The tint multiplies the icon's own colour, so red drops from 255 to 200 while green and
        // blue stay 0.
        Assert.Equal(new Color(200, 0, 0), commands[1].Color);
    }

    /// <summary>
    /// The canvas is 720 by 1280 units and the screen 360 by 640 pixels, so a canvas unit is half a
    /// pixel and the canvas centre is pixel (180, 320).
    /// </summary>
    [Fact]
    public void An_element_maps_its_local_units_to_screen_pixels_and_a_mask_clips_what_is_under_it()
    {
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            var mask = UiKit.Element(w, canvas, "Mask", 100, 50, 200, 100);
            mask.AddComponent<RectMask>();
            // Its position is relative to Mask, which puts its centre at (200, 50) on the canvas
            // and its area at x 100 to 300 and y -50 to 150.
            var inner = UiKit.Element(w, mask, "InnerMask", 100, 0, 200, 200);
            inner.AddComponent<RectMask>();
            UiKit.Element(w, inner, "Content", 0, 0, 10, 10);
        }, 360, 640);

        var commands = Collect(game.World);
        var mask = commands[0];
        var content = commands[2];

        // A mask clips what is under it but not its own image.
        Assert.False(mask.HasClip);
        // The element's own corner (100, 50) is canvas point (200, 100), which lands on pixel
        // (280, 370). Size stays in local units, since the scaling is carried by ToScreen.
        var corner = Vector3.Transform(new Vector3(100, 50, 0), mask.ToScreen);
        Assert.True(Vector2.Distance(new Vector2(180 + 100, 320 + 50), new Vector2(corner.X, corner.Y)) < 1e-3f, $"corner at {corner}");
        Assert.Equal(new Vector2(200, 100), mask.Size);
        Assert.True(content.HasClip);
        // The two masks overlap from x 100 to 200 canvas units and y 0 to 100: screen pixels at half scale.
        Assert.True(Vector2.Distance(new Vector2(180 + 50, 320), content.ClipMin) < 1e-3f, $"clip min {content.ClipMin}");
        Assert.True(Vector2.Distance(new Vector2(180 + 100, 320 + 50), content.ClipMax) < 1e-3f, $"clip max {content.ClipMax}");
    }
}

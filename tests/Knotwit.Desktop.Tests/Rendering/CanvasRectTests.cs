/*
 * Checks the arithmetic that places the 720×1280 canvas in a window. Fit yields the rectangle,
 * whose methods then convert between engine points, with y up, and render pixels, with y down. The
 * other tests cover the flattening of a 3D placement to 2D and the default window size.
 */
using System.Numerics;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Rendering;

public class CanvasRectTests
{
    /// <summary>
    /// At 1921×1080 the height decides: 1080 × 720 / 1280 = 607.5, rounded to 608, and half of the
    /// remaining 1313 gives x = 656. A window without width gives an empty rectangle.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1000, 1280, 140, 0, 720, 1280)] // wide: bars left and right
    [InlineData(720, 1500, 0, 110, 720, 1280)]  // tall: bars above and below
    [InlineData(709, 1260, 0, 0, 709, 1260)]
    [InlineData(1921, 1080, 656, 0, 608, 1080)]
    [InlineData(0, 100, 0, 0, 0, 0)]
    public void The_canvas_is_the_largest_centred_rectangle_of_its_proportions(int w, int h, int x, int y, int cw, int ch) =>
        Assert.Equal(new CanvasRect(x, y, cw, ch), CanvasRect.Fit(w, h));

    [Fact]
    public void Engine_points_flip_to_window_pixels_and_back()
    {
        var c = CanvasRect.Fit(1000, 1280);
        // The scale is 1 here, so only the 140 px bar and the flip show: the engine's origin lands
        // at the bottom left of the canvas.
        Assert.Equal(new Vector2(140, 1280), c.ToRender(Vector2.Zero));
        Assert.Equal(new Vector2(860, 0), c.ToRender(new Vector2(720, 1280)));
        Assert.Equal(new Vector2(10, 20), c.ToEngine(c.ToRender(new Vector2(10, 20))));
        Assert.Equal(c.ToRender(new Vector2(33, 44)), Vector2.Transform(new Vector2(33, 44), c.EngineToRender));
        Assert.False(c.Contains(new Vector2(100, 500)));
        Assert.True(c.Contains(new Vector2(500, 500)));
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_x_in_the_flattened_placement()
    {
        // With row vectors the left matrix acts first: x = 2 turns to -2, then moves by 5 to 3.
        var m = Matrix4x4.CreateFromYawPitchRoll(MathF.PI, 0, 0) * Matrix4x4.CreateTranslation(5, 0, 0);
        var p = Vector2.Transform(new Vector2(2, 3), RenderMath.Flatten(m));
        Assert.Equal(3, p.X, 4);
        Assert.Equal(3, p.Y, 4);
        Assert.Equal(2, RenderMath.Scale(RenderMath.Flatten(Matrix4x4.CreateScale(2, 1, 1))));
    }

    /// <summary>
    /// The height is nine tenths of the monitor's, as 1400 gives 1260, and the width follows as
    /// 1260 × 9 / 16 ≈ 709. A 500 px monitor would give 450, but 640 is the least; a monitor
    /// reported as 0×0 gets 540×960.
    /// </summary>
    [Theory]
    [InlineData(1280, 1400, 709, 1260)]
    [InlineData(1920, 1080, 547, 972)]
    [InlineData(2560, 1440, 729, 1296)]
    [InlineData(500, 500, 360, 640)]
    [InlineData(0, 0, 540, 960)]
    public void The_default_window_fits_the_canvas_into_most_of_the_monitor_height(int mw, int mh, int w, int h) =>
        Assert.Equal(new Knotwit.Desktop.WindowSize(w, h), Knotwit.Desktop.Hosting.DesktopWindow.DefaultSize(mw, mh));

    [Fact]
    public void The_screen_of_the_canvas_has_its_pixel_size()
    {
        Assert.Equal(new ScreenInfo(608, 1080), CanvasRect.Fit(1921, 1080).Screen);
    }
}

using System.Numerics;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;
using Image = Knotwit.Engine.Image;

namespace Knotwit.Desktop.Tests.Rendering;

public class CullingTests
{
    private const int RenderHeight = 1000;

    /// <summary>A scissor box over the top 200 rows of a 600×1000 framebuffer (GL boxes count from the bottom).</summary>
    private static readonly (int X, int Y, int W, int H) s_TopBand = (0, 800, 600, 200);

    private static DrawCommand Box(Component source, DrawKind kind = DrawKind.Image) =>
        new() { Kind = kind, Source = source, Size = new Vector2(100, 50), Color = Color.White };

    [Theory]
    // centre of a 100×50 box in render pixels (from the top), and whether the top band may show it
    [InlineData(300, 100, true)]      // inside
    [InlineData(300, 210, true)]      // reaching in from below the band
    [InlineData(300, 320, false)]     // well below: a hidden row of a masked list
    [InlineData(300, 900, false)]     // at the bottom of the window, where the band would be if the rows were not flipped
    [InlineData(-70, 100, true)]      // 20 px left of the band: a glow or outline may still reach in
    [InlineData(-200, 100, false)]
    [InlineData(900, 100, false)]
    public void A_command_is_skipped_only_when_nothing_of_it_can_reach_its_box(float x, float y, bool shown)
    {
        var cmd = Box(new Image());
        Assert.Equal(shown, CanvasRenderer.MayShow(cmd, Matrix3x2.CreateTranslation(x, y), s_TopBand, RenderHeight));
    }

    [Fact]
    public void Text_may_overflow_its_box_so_it_is_kept_further_out()
    {
        var label = new TextLabel { Text = "A long line of text", FontSize = 40 };
        var at = Matrix3x2.CreateTranslation(300, 320);
        Assert.False(CanvasRenderer.MayShow(Box(new Image()), at, s_TopBand, RenderHeight));
        Assert.True(CanvasRenderer.MayShow(Box(label, DrawKind.Text), at, s_TopBand, RenderHeight));
        Assert.False(CanvasRenderer.MayShow(Box(label, DrawKind.Text), Matrix3x2.CreateTranslation(300, 600), s_TopBand, RenderHeight));
    }

    [Fact]
    public void A_turned_or_scaled_command_is_judged_by_its_placed_corners()
    {
        // 100×50 turned a quarter: 50 wide and 100 tall on screen, so centred 250 px down it reaches the band.
        var turned = Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(300, 250);
        Assert.True(CanvasRenderer.MayShow(Box(new Image()), turned, s_TopBand, RenderHeight));
        var shrunk = Matrix3x2.CreateScale(0.1f) * Matrix3x2.CreateTranslation(300, 250);
        Assert.False(CanvasRenderer.MayShow(Box(new Image()), shrunk, s_TopBand, RenderHeight));
    }
}

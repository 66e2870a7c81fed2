using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Rendering;
using Knotwit.Desktop.Tests.Support;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Desktop.Tests.Rendering;

public class WindowIconTests
{
    private static Color At(byte[] rgba, int size, int x, int y)
    {
        var i = (y * size + x) * 4;
        return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    private static bool Near(Color a, Color b, int tolerance = 40) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    [Theory]
    [InlineData(32)]
    [InlineData(128)]
    public void The_icon_is_the_knot_on_a_rounded_paper_tile_with_clear_corners(int size)
    {
        var rgba = PictureRaster.Render(WindowIcon.Picture, size);
        Assert.Equal(size * size * 4, rgba.Length);
        // Outside the tile's rounded corner: nothing; inside its edge: paper.
        Assert.Equal(0, At(rgba, size, 0, 0).A);
        Assert.Equal(0, At(rgba, size, size - 1, size - 1).A);
        var paper = At(rgba, size, size / 2, size / 12);
        Assert.True(paper.A == 255 && Near(paper, Theme.Paper, 8), $"tile {paper}");
        // The two rings of the knot, coral at the left and teal at the right, on the middle line.
        var row = Enumerable.Range(0, size).Select(x => At(rgba, size, x, size / 2 - size / 32)).ToArray();
        Assert.Contains(row[..(size / 2)], c => Near(c, Theme.Coral));
        Assert.Contains(row[(size / 2)..], c => Near(c, Theme.Teal));
        // Soft edges: some pixels are between the rings' colour and the paper.
        Assert.Contains(row, c => !Near(c, Theme.Coral, 10) && !Near(c, Theme.Teal, 10) && !Near(c, Theme.Paper, 10));
        if (size == 128) SaveForALook(rgba, size);
    }

    /// <summary>The icon as a file beside the screenshots, to look at.</summary>
    private static unsafe void SaveForALook(byte[] rgba, int size)
    {
        var folder = Environment.GetEnvironmentVariable(Hosting.SolutionRunTests.ScreensVariable) is { Length: > 0 } set
            ? Path.GetFullPath(set) : Repository.File("artifacts", "screens");
        Directory.CreateDirectory(folder);
        fixed (byte* data = rgba)
        {
            var image = new Raylib_cs.Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            Raylib_cs.Raylib.ExportImage(image, Path.Join(folder, "window-icon.png"));
        }
    }
}

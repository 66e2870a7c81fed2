using Knotwit.Engine;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>Captures the window (canvas and bars, without the host's overlays) as a 24-bit RGB PNG of the window's pixel size.</summary>
public sealed class WindowScreenCapture(FrameDrawer drawer, DesktopWindow window, World world) : IScreenCapture
{
    public bool TryCapture(string path, out string? error)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = $"'{path}' is not a .png file name";
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"its folder cannot be made: {e.Message}";
            return false;
        }
        // Draw the current state afresh: after a frame is shown the back buffer's content is undefined.
        drawer.DrawWorld(world, window);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!Raylib.ExportImage(image, path))
            {
                error = "the file could not be written";
                return false;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        error = null;
        return true;
    }
}

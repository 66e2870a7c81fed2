using Knotwit.Desktop.Rendering;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>The usual end of a frame: the buffers are swapped, and the new back buffer's content is undefined.</summary>
public sealed class SwapPresenter : IFramePresenter
{
    public bool KeepsBackBuffer => false;

    public bool Show(ReadOnlySpan<PixelRect> parts, int renderWidth, int renderHeight)
    {
        Raylib.EndDrawing();
        return false;
    }
}

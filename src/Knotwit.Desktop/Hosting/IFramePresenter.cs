using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Hosting;

/// <summary>Puts the back buffer's picture on the window at the end of a drawn frame, and reads the window's events.</summary>
public interface IFramePresenter
{
    /// <summary>True when the back buffer still holds the last frame when the next one starts, so a frame need
    /// only draw what changed; false when its content is undefined after each frame, and every frame is whole.</summary>
    bool KeepsBackBuffer { get; }

    /// <summary>Shows these parts of the back buffer (render pixels; the whole window when the buffer is not kept).</summary>
    /// <returns>Whether the back buffer still holds this frame for the next one.</returns>
    bool Show(ReadOnlySpan<PixelRect> parts, int renderWidth, int renderHeight);
}

namespace Knotwit.Desktop;

/// <summary>How much of the window a frame draws: only what changed since the last frame (where the back buffer
/// can be kept, see <c>GlxSubBufferPresenter</c>), or all of it every frame.</summary>
public enum Redraw
{
    Changed,
    Full,
}

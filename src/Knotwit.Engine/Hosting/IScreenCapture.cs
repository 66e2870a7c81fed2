namespace Knotwit.Engine;

/// <summary>Saves what the window shows as a PNG file (the share feature's picture). Registered in
/// <see cref="World.Services"/> by hosts that have a window; a headless host registers one that always fails.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the current picture to <paramref name="path"/>; false with a reason when it cannot.</summary>
    bool TryCapture(string path, out string? error);
}

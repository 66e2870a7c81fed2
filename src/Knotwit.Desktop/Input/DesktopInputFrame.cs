using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Desktop.Input;

/// <summary>What the mouse, keyboard and window did in one frame, already in the engine's terms.
/// Filled by the window each frame (one instance reused) or by tests.</summary>
public sealed class DesktopInputFrame
{
    public float DeltaSeconds = 1f / 60f;

    /// <summary>The pointer in screen pixels of the canvas area (origin bottom-left, y up).</summary>
    public Vector2 Pointer;
    public bool PointerOverCanvas;
    public bool LeftDown;
    public bool RightDown;

    /// <summary>Presses seen as events since the last frame. A press released before the frame leaves the button
    /// up but is counted here, so it still makes a tap.</summary>
    public int LeftPresses;
    public int RightPresses;

    /// <summary>Wheel notches this frame; positive away from the player.</summary>
    public float Wheel;

    public bool Ctrl;
    public bool Shift;
    public bool Alt;

    /// <summary>The window's position on the desktop, in desktop pixels.</summary>
    public Vector2 WindowPosition;

    /// <summary>Set when the host itself moved or resized the window (fullscreen): that jump is not a shake.</summary>
    public bool WindowPlacedByHost;

    public bool F1Pressed;
    public bool F11Pressed;
    public readonly List<Key> KeysPressed = new(8);
    public readonly List<Key> KeysReleased = new(8);

    /// <summary>Clears the per-frame events (keys, wheel, flags); button states and positions are set anew by the filler.</summary>
    public void BeginFrame()
    {
        Wheel = 0;
        LeftPresses = RightPresses = 0;
        F1Pressed = F11Pressed = false;
        WindowPlacedByHost = false;
        KeysPressed.Clear();
        KeysReleased.Clear();
    }
}

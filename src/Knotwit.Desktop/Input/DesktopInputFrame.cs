using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Desktop.Input;

public enum PointerButton
{
    Left,
    Right,
}

/// <summary>A button going down or up. <see cref="At"/> is where the pointer was at that moment, in engine screen
/// pixels, when the window system said so; null where only the frame's pointer is known.</summary>
public readonly record struct ButtonEvent(PointerButton Button, bool Down, Vector2? At = null, bool OverCanvas = true);

/// <summary>A key going down or up, in the order they happened.</summary>
public readonly record struct KeyEvent(Key Key, bool Down);

/// <summary>What the mouse, keyboard and window did in one frame, already in the engine's terms: button and key
/// events in the order they happened (however many arrived since the last frame), the pointer where it is now, the
/// wheel, the window's place. Filled by the window each frame (one instance reused) or by tests.</summary>
public sealed class DesktopInputFrame
{
    public float DeltaSeconds = 1f / 60f;

    /// <summary>The pointer in screen pixels of the canvas area (origin bottom-left, y up).</summary>
    public Vector2 Pointer;
    public bool PointerOverCanvas;

    public readonly List<ButtonEvent> Buttons = new(8);
    public readonly List<KeyEvent> Keys = new(16);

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

    public void Press(PointerButton button, Vector2? at = null, bool overCanvas = true) => Buttons.Add(new(button, true, at, overCanvas));
    public void Release(PointerButton button) => Buttons.Add(new(button, false));
    public void PressKey(Key key) => Keys.Add(new(key, true));
    public void ReleaseKey(Key key) => Keys.Add(new(key, false));

    /// <summary>A key pressed and released again before the frame.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>Clears the per-frame events (buttons, keys, wheel, flags); positions are set anew by the filler.</summary>
    public void BeginFrame()
    {
        Wheel = 0;
        F1Pressed = F11Pressed = false;
        WindowPlacedByHost = false;
        Buttons.Clear();
        Keys.Clear();
    }
}

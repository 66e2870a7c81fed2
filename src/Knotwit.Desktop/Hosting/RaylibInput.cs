using Knotwit.Desktop.Input;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>Reads raylib's mouse, keyboard and window state into a <see cref="DesktopInputFrame"/>. Key presses come
/// from raylib's queue of press events, and button presses from <see cref="X11ButtonPresses"/> where there is one,
/// so a press released within the frame still counts.</summary>
public static class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] s_Keys = BuildKeys();

    /// <param name="pixelScale">Render pixels per window (screen) unit, for HiDPI displays.</param>
    /// <param name="presses">Button press events of the display, or null where the window's state is all there is.</param>
    public static void Read(DesktopInputFrame f, X11ButtonPresses? presses, CanvasRect canvas, float pixelScale, float deltaSeconds)
    {
        f.BeginFrame();
        f.DeltaSeconds = deltaSeconds;
        var render = Raylib.GetMousePosition() * pixelScale;
        f.Pointer = canvas.ToEngine(render);
        f.PointerOverCanvas = Raylib.IsCursorOnScreen() && canvas.Contains(render);
        f.LeftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        f.RightDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        // Events of other windows reach the listener too: only those with the pointer over this one count.
        if (presses?.Take() is var (left, right) && Raylib.IsCursorOnScreen()) (f.LeftPresses, f.RightPresses) = (left, right);
        f.Wheel = Raylib.GetMouseWheelMove();
        f.Ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        f.Shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        f.Alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        f.WindowPosition = Raylib.GetWindowPosition();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var rk = (KeyboardKey)code;
            if (rk == KeyboardKey.F1) f.F1Pressed = true;
            else if (rk == KeyboardKey.F11) f.F11Pressed = true;
            else if (Engine(rk) is { } key && !f.KeysPressed.Contains(key))
            {
                f.KeysPressed.Add(key);
                // Up again already: it is released in the same frame, a tap.
                if (!Raylib.IsKeyDown(rk)) f.KeysReleased.Add(key);
            }
        }
        foreach (var (rk, key) in s_Keys)
        {
            if (Raylib.IsKeyReleased(rk) && !f.KeysReleased.Contains(key)) f.KeysReleased.Add(key);
        }
    }

    private static Key? Engine(KeyboardKey rk)
    {
        foreach (var (raylib, key) in s_Keys)
        {
            if (raylib == rk) return key;
        }
        return null;
    }

    private static (KeyboardKey, Key)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, Key)>();
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
        {
            list.Add((KeyboardKey.Zero + i, Key.D0 + i));
            list.Add((KeyboardKey.Kp0 + i, Key.D0 + i));
        }
        list.Add((KeyboardKey.Backspace, Key.Backspace));
        list.Add((KeyboardKey.Delete, Key.Delete));
        list.Add((KeyboardKey.Enter, Key.Enter));
        list.Add((KeyboardKey.KpEnter, Key.Enter));
        list.Add((KeyboardKey.Escape, Key.Escape));
        list.Add((KeyboardKey.Space, Key.Space));
        list.Add((KeyboardKey.Left, Key.Left));
        list.Add((KeyboardKey.Right, Key.Right));
        return list.ToArray();
    }
}

using Knotwit.Desktop.Input;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>Reads raylib's mouse, keyboard and window state into a <see cref="DesktopInputFrame"/>.</summary>
public static class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] s_Keys = BuildKeys();

    /// <param name="pixelScale">Render pixels per window (screen) unit, for HiDPI displays.</param>
    public static void Read(DesktopInputFrame f, CanvasRect canvas, float pixelScale, float deltaSeconds)
    {
        f.BeginFrame();
        f.DeltaSeconds = deltaSeconds;
        var render = Raylib.GetMousePosition() * pixelScale;
        f.Pointer = canvas.ToEngine(render);
        f.PointerOverCanvas = Raylib.IsCursorOnScreen() && canvas.Contains(render);
        f.LeftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        f.RightDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        f.Wheel = Raylib.GetMouseWheelMove();
        f.Ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        f.Shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        f.Alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        f.WindowPosition = Raylib.GetWindowPosition();
        f.F1Pressed = Raylib.IsKeyPressed(KeyboardKey.F1);
        f.F11Pressed = Raylib.IsKeyPressed(KeyboardKey.F11);
        foreach (var (rk, key) in s_Keys)
        {
            if (Raylib.IsKeyPressed(rk)) f.KeysPressed.Add(key);
            if (Raylib.IsKeyReleased(rk)) f.KeysReleased.Add(key);
        }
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
        return list.ToArray();
    }
}

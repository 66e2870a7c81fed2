using System.Numerics;
using Knotwit.Desktop.Input;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>Reads raylib's mouse, keyboard and window into a <see cref="DesktopInputFrame"/>, as events in order.
/// Key presses come from raylib's queues of press events and of typed characters, put together by
/// <see cref="TypedKeys"/>; releases are put where they must have been (before the same key's next press). Button events come from
/// the system's <see cref="IButtonPresses"/> where there is one (X11, Windows, macOS), with the place of each press;
/// elsewhere from the window's button state, a change once a frame.</summary>
public sealed class RaylibInput
{

    private readonly IButtonPresses? m_Presses;
    private readonly List<X11ButtonPresses.Event> m_XEvents = new(8);
    private readonly List<char> m_Chars = new(16);
    private readonly List<KeyboardKey> m_Codes = new(16);
    private readonly List<TypedKeys.Press> m_Typed = new(16);
    /// <summary>Raylib keys whose press was reported and whose release was not yet, with the engine key each went down as.</summary>
    private readonly Dictionary<KeyboardKey, Key> m_Held = new();
    private readonly List<KeyboardKey> m_Lifted = new(8);
    private bool m_LeftWas;
    private bool m_RightWas;

    /// <param name="presses">Button events of the display, or null where the window's state is all there is.</param>
    public RaylibInput(IButtonPresses? presses) => m_Presses = presses;

    /// <param name="pixelScale">Render pixels per window (screen) unit, for HiDPI displays.</param>
    public void Read(DesktopInputFrame f, CanvasRect canvas, float pixelScale, float deltaSeconds)
    {
        f.BeginFrame();
        f.DeltaSeconds = deltaSeconds;
        var render = Raylib.GetMousePosition() * pixelScale;
        f.Pointer = canvas.ToEngine(render);
        f.PointerOverCanvas = Raylib.IsCursorOnScreen() && canvas.Contains(render);
        ReadButtons(f, canvas, pixelScale);
        f.Wheel = Raylib.GetMouseWheelMove();
        f.Ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        f.Shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        f.Alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        f.WindowPosition = Raylib.GetWindowPosition();
        ReadKeys(f);
    }

    private void ReadButtons(DesktopInputFrame f, CanvasRect canvas, float pixelScale)
    {
        if (m_Presses is null)
        {
            Change(f, PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left), ref m_LeftWas);
            Change(f, PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right), ref m_RightWas);
            return;
        }
        m_XEvents.Clear();
        m_Presses.Take(m_XEvents);
        AddButtonEvents(f, m_XEvents, canvas, pixelScale, static () => Raylib.IsCursorOnScreen());
    }

    /// <summary>The window system's button events as the frame's presses and releases, in their order.</summary>
    /// <param name="cursorOnScreen">Asked only for a press whose place is unknown.</param>
    internal static void AddButtonEvents(DesktopInputFrame f, List<X11ButtonPresses.Event> events, CanvasRect canvas, float pixelScale, Func<bool> cursorOnScreen)
    {
        foreach (var e in events)
        {
            var button = e.Button == 1 ? PointerButton.Left : PointerButton.Right;
            if (!e.Down) { f.Release(button); continue; }
            if (e.At is { } at)
            {
                var r = new Vector2(at.X, at.Y) * pixelScale;
                f.Press(button, canvas.ToEngine(r), canvas.Contains(r));
            }
            // Events of other windows reach the listener too: a press whose place is unknown counts only with the
            // pointer over this one.
            else if (e.Inside || cursorOnScreen()) f.Press(button);
        }
    }

    private static void Change(DesktopInputFrame f, PointerButton button, bool down, ref bool was)
    {
        if (down && !was) f.Press(button);
        else if (!down && was) f.Release(button);
        was = down;
    }

    private void ReadKeys(DesktopInputFrame f)
    {
        m_Chars.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) m_Chars.Add((char)c);
        m_Codes.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var rk = (KeyboardKey)code;
            if (rk == KeyboardKey.F1) f.F1Pressed = true;
            else if (rk == KeyboardKey.F11) f.F11Pressed = true;
            else m_Codes.Add(rk);
        }
        m_Typed.Clear();
        TypedKeys.Merge(m_Codes, m_Chars, typing: !f.Ctrl && !f.Alt, m_Typed);
        foreach (var (rk, key) in m_Typed)
        {
            if (rk == KeyboardKey.Null)
            {
                f.TapKey(key);
                continue;
            }
            // Pressed again within the frame: it was released in between.
            if (m_Held.TryGetValue(rk, out var before) && before != Key.None) f.ReleaseKey(before);
            m_Held[rk] = key;
            if (key != Key.None) f.PressKey(key);
        }
        m_Lifted.Clear();
        foreach (var (rk, _) in m_Held)
        {
            if (!Raylib.IsKeyDown(rk)) m_Lifted.Add(rk);
        }
        foreach (var rk in m_Lifted)
        {
            if (m_Held.Remove(rk, out var key) && key != Key.None) f.ReleaseKey(key);
        }
    }
}

using Knotwit.Engine;

namespace Knotwit.Desktop.Input;

/// <summary>Whether the F1 help shows, and the modal rule that goes with it: while it shows the game gets no
/// pointer, wheel or key presses; any button press or Escape closes it, and a press is held back from the game
/// until released, so the click that closes the help never lands on what lies under it.</summary>
public sealed class HelpPanelState
{
    private bool m_LeftHeld;
    private bool m_RightHeld;
    private bool m_Swallowing;

    public bool Shown { get; private set; }

    public void Toggle() => Shown = !Shown;

    /// <summary>Call on each frame's input before the emulator sees it.</summary>
    public void Filter(DesktopInputFrame f)
    {
        var pressed = false;
        foreach (var e in f.Buttons)
        {
            if (e.Down) pressed = true;
            if (e.Button == PointerButton.Left) m_LeftHeld = e.Down;
            else m_RightHeld = e.Down;
        }
        if (Shown && pressed)
        {
            Shown = false;
            m_Swallowing = true;
        }
        if (Shown && f.Keys.Contains(new KeyEvent(Key.Escape, true)))
        {
            Shown = false;
            // Its release is dropped too: the game never sees that Escape.
            f.Keys.Clear();
        }
        if (!Shown && !m_Swallowing) return;
        // Releases of buttons whose press reached the game still reach it; everything else is held back.
        f.Buttons.RemoveAll(e => e.Down || m_Swallowing);
        if (m_Swallowing && !m_LeftHeld && !m_RightHeld) m_Swallowing = false;
        f.Wheel = 0;
        if (Shown) f.Keys.RemoveAll(k => k.Down);
    }
}

namespace Knotwit.Desktop.Input;

/// <summary>Whether the F1 help shows, and the modal rule that goes with it: while it shows the game gets no
/// pointer, wheel or key presses; any button press or Escape closes it, and a press is held back from the game
/// until released, so the click that closes the help never lands on what lies under it.</summary>
public sealed class HelpPanelState
{
    private bool m_LeftWas;
    private bool m_RightWas;
    private bool m_Swallowing;

    public bool Shown { get; private set; }

    public void Toggle() => Shown = !Shown;

    /// <summary>Call on each frame's input before the emulator sees it.</summary>
    public void Filter(DesktopInputFrame f)
    {
        var pressed = (f.LeftDown && !m_LeftWas) || (f.RightDown && !m_RightWas) || f.LeftPresses > 0 || f.RightPresses > 0;
        m_LeftWas = f.LeftDown;
        m_RightWas = f.RightDown;
        if (Shown && pressed)
        {
            Shown = false;
            m_Swallowing = true;
        }
        if (Shown && f.KeysPressed.Contains(Engine.Key.Escape))
        {
            Shown = false;
            f.KeysPressed.Clear();
        }
        if (m_Swallowing && !f.LeftDown && !f.RightDown && f.LeftPresses == 0 && f.RightPresses == 0) m_Swallowing = false;
        if (!Shown && !m_Swallowing) return;
        f.LeftDown = f.RightDown = false;
        f.LeftPresses = f.RightPresses = 0;
        f.Wheel = 0;
        if (Shown) f.KeysPressed.Clear();
    }
}

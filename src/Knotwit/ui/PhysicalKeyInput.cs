using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Levels;

namespace Knotwit.UI;

/// <summary>Lets a desktop player type on the on-screen keyboard it sits on: letters and digits press their key,
/// Delete the clear key, Enter the confirm key, each lighting up as if tapped; Backspace deletes the last character. Keys are found by
/// name among the keyboard's children. Typing waits while a hint or skip popup covers the level, and stops once
/// the level is won.</summary>
public sealed class PhysicalKeyInput : Component
{
    private readonly Dictionary<Key, Button> m_Keys = new();
    private BoolKeeper? m_BoolKeeper;
    private BaseLevel? m_Level;
    private keybordInputController? m_Input;

    public override void Start()
    {
        m_BoolKeeper = BoolKeeper.Find(World);
        m_Level = Object.GetComponentInParent<BaseLevel>();
        m_Input = GetComponent<keybordInputController>();
        if (GetComponent<TypingSurface>() is null) Object.AddComponent<TypingSurface>();
        for (var k = Key.A; k <= Key.Z; k++) Map(k, "Key_" + KeyNames.Character(k));
        for (var k = Key.D0; k <= Key.D9; k++) Map(k, "Key_" + KeyNames.Character(k));
        Map(Key.Delete, "Key_clear");
        Map(Key.Enter, "Key_confirm");
    }

    public override void Update()
    {
        if (Input.KeysPressed.Count == 0) return;
        if (m_BoolKeeper is { IsAlive: true, HintCheck: true }) return;
        if (m_Level is { Won: true }) return;
        if (LeavePanel.IsShownIn(World)) return;
        // In order, each press once: "aabbcc" typed within one frame is six characters.
        var presses = Input.KeysPressed;
        for (var i = 0; i < presses.Count; i++)
        {
            var key = presses[i];
            if (key == Key.Backspace) m_Input?.DeleteLast();
            else if (m_Keys.TryGetValue(key, out var button) && button.IsAlive) button.Press();
        }
    }

    private void Map(Key key, string name)
    {
        var button = Object.Find(name)?.GetComponent<Button>();
        if (button is not null) m_Keys[key] = button;
    }
}

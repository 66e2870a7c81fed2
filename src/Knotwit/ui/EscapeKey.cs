using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Escape on a screen that has a back or close control presses it, a popup's close first; on a screen
/// without one (the start screen) it does nothing. The level screen's Escape quits instead, in its lower bar.</summary>
public sealed class EscapeKey : Component
{
    private readonly List<EscapeTarget> m_Targets = new(8);

    public override void Update()
    {
        if (!Input.GetKeyUp(Key.Escape)) return;
        m_Targets.Clear();
        World.FindObjectsOfType(m_Targets);
        Button? chosen = null;
        var rank = int.MinValue;
        // Later in draw order wins a tie: it lies on top.
        foreach (var t in m_Targets)
        {
            if (t.Rank < rank || t.PressableButton is not { } b) continue;
            chosen = b;
            rank = t.Rank;
        }
        m_Targets.Clear();
        chosen?.OnClick.Invoke();
    }

    /// <summary>Lets Escape press a screen's back control; the first call in a scene adds the key's listener.</summary>
    public static Button Presses(World world, Button button)
    {
        EscapeTarget.Mark(button, EscapeTarget.ScreenRank);
        if (world.FindObjectOfType<EscapeKey>() is null) world.CreateObject("EscapeKey").AddComponent<EscapeKey>();
        return button;
    }
}

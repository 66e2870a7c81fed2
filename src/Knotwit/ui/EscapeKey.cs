using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Escape is taken by whatever lies on top: an advert's close control, then a popup's or card's, then the
/// screen's back control. One that cannot be pressed yet (an advert still counting down) takes it and does nothing,
/// so Escape never reaches what lies under it. With nothing marked on display, the screen's own answer runs, if it
/// has one (the level screen asks whether to leave); the start screen has none and ignores Escape.</summary>
public sealed class EscapeKey : Component
{
    private readonly List<EscapeTarget> m_Targets = new(8);

    /// <summary>What Escape does on the screen when nothing marked is on display.</summary>
    public Action? Otherwise;

    public override void Update()
    {
        if (!Input.GetKeyUp(Key.Escape)) return;
        m_Targets.Clear();
        World.FindObjectsOfType(m_Targets);
        EscapeTarget? top = null;
        // Later in draw order wins a tie: it lies on top.
        foreach (var t in m_Targets)
        {
            if (t.IsAlive && t.IsActiveAndEnabled && (top is null || t.Rank >= top.Rank)) top = t;
        }
        m_Targets.Clear();
        if (top is null) Otherwise?.Invoke();
        else top.PressableButton?.OnClick.Invoke();
    }

    /// <summary>Lets Escape press a screen's back control; the first call in a scene adds the key's listener.</summary>
    public static Button Presses(World world, Button button)
    {
        EscapeTarget.Mark(button, EscapeTarget.ScreenRank);
        Listener(world);
        return button;
    }

    /// <summary>Makes <paramref name="answer"/> what Escape does on this screen when nothing marked is on display.</summary>
    public static void OnBareScreen(World world, Action answer) => Listener(world).Otherwise = answer;

    private static EscapeKey Listener(World world) =>
        world.FindObjectOfType<EscapeKey>() ?? world.CreateObject("EscapeKey").AddComponent<EscapeKey>();
}

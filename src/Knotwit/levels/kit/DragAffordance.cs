namespace Knotwit.Levels;

/// <summary>The lift shadow of a draggable level item: shown while the item can still be picked up, gone once it
/// cannot (its drag switched off or pinned on both axes, or the level won), so a used item no longer looks lifted.</summary>
public sealed class DragAffordance : Component
{
    public DragDrop? Drag;
    public SceneObject? Shadow;

    private BaseLevel? m_Level;

    public override void Start() => m_Level = Object.GetComponentInParent<BaseLevel>();

    public override void Update()
    {
        var show = Drag is { Enabled: true, IsAlive: true } && !(Drag.ForceX && Drag.ForceY) && m_Level is not { Won: true };
        Show(Shadow, show);
    }

    private static void Show(SceneObject? part, bool show)
    {
        if (part is not null && part.ActiveSelf != show) part.SetActive(show);
    }
}

using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>A short line under a level's picture saying how a mouse makes the gesture the level needs, for a player
/// who has tried for a while or bought the hint. Hidden until then; once shown it stays.</summary>
public sealed class ControlTip : Component
{
    /// <summary>Seconds on the level after which the player has tried for a while.</summary>
    public const float AfterSeconds = 15;
    public const float LineY = -472;

    public SceneObject? Line;

    private float m_Seconds;

    public bool IsShown => Line is { ActiveSelf: true };

    /// <summary>The line, hidden, under the picture of <paramref name="root"/>.</summary>
    public static ControlTip Under(World world, SceneObject root, string text)
    {
        var label = UiKit.Label(world, root, "ControlTip", text, 0, LineY, 660, 60, Theme.Small, Theme.InkSoft);
        label.Wrap = true;
        var tip = root.AddComponent<ControlTip>();
        tip.Line = LevelKit.Hidden(label.Object);
        return tip;
    }

    public override void Update()
    {
        if (Line is null || IsShown) return;
        m_Seconds += Time.DeltaTime;
        var hintBought = PopupController.HasInstance && PopupController.Instance.Hint;
        if (m_Seconds >= AfterSeconds || hintBought) Line.SetActive(true);
    }
}

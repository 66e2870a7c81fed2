using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>A short line under a level's picture saying how a mouse makes the gesture the level needs, for a player
/// who has tried for a while or bought the hint. Invisible until then, it fades in and stays.</summary>
public sealed class ControlTip : Component
{
    /// <summary>Seconds on the level after which the player has tried for a while.</summary>
    public const float AfterSeconds = 15;
    public const float FadeSeconds = 0.4f;
    public const float LineY = -472;

    public SceneObject? Line;

    private CanvasGroup? m_Fade;
    private float m_Seconds;
    private bool m_Due;

    /// <summary>Whether the line has begun to show.</summary>
    public bool IsShown => m_Due;

    /// <summary>The line, invisible, under the picture of <paramref name="root"/>.</summary>
    public static ControlTip Under(World world, SceneObject root, string text)
    {
        var label = UiKit.Label(world, root, "ControlTip", text, 0, LineY, 660, 60, Theme.Small, Theme.InkSoft);
        label.Wrap = true;
        label.RaycastTarget = false;
        var tip = root.AddComponent<ControlTip>();
        tip.Line = label.Object;
        // Always there and faded out, rather than switched on later: showing it then costs the frame nothing.
        tip.m_Fade = label.Object.AddComponent<CanvasGroup>();
        tip.m_Fade.Alpha = 0;
        tip.m_Fade.BlocksRaycasts = false;
        return tip;
    }

    public override void Update()
    {
        if (m_Fade is null) return;
        if (!m_Due)
        {
            m_Seconds += Time.DeltaTime;
            m_Due = m_Seconds >= AfterSeconds || (PopupController.HasInstance && PopupController.Instance.Hint);
            if (!m_Due) return;
        }
        if (m_Fade.Alpha < 1) m_Fade.Alpha = MathF.Min(1, m_Fade.Alpha + Time.DeltaTime / FadeSeconds);
    }
}

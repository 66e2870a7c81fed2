using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>On the gift button: once the day's gift is claimed, a press shows for a moment when the next one comes,
/// in a bubble over the button, so the press is answered with more than a shake.</summary>
public sealed class GiftNotice : Component
{
    public const string Text = "Come back tomorrow";
    public const float Seconds = 2f;

    public SceneObject? Bubble;

    private float m_Left;

    public bool Showing => Bubble is { ActiveSelf: true };

    public override void Awake() => Bubble?.SetActive(false);

    /// <summary>Shows the bubble, or keeps it up for longer when it shows already.</summary>
    public void Show()
    {
        m_Left = Seconds;
        Bubble?.SetActive(true);
    }

    public override void Update()
    {
        if (m_Left <= 0) return;
        m_Left -= Time.DeltaTime;
        if (m_Left <= 0) Bubble?.SetActive(false);
    }

    /// <summary>The bubble over <paramref name="button"/>, and the notice that shows it.</summary>
    public static GiftNotice Build(World world, SceneObject button)
    {
        var bubble = UiKit.Panel(world, button, "GiftNoticeBubble", -75, 102, 300, 60, Theme.White, 30);
        bubble.Outline = Theme.PaperDark;
        bubble.OutlineWidth = 3;
        UiKit.Label(world, bubble.Object, "GiftNoticeText", Text, 0, 0, 290, 56, Theme.Small, Theme.Ink, bold: true);
        var notice = button.AddComponent<GiftNotice>();
        notice.Bubble = bubble.Object;
        bubble.Object.SetActive(false);
        return notice;
    }
}

using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>The question the back key asks on the level screen before it leaves the game: Leave (or a second
/// Escape, or Enter) quits, Stay or a click beside the card goes back to the level. While it shows, the level takes
/// no typing.</summary>
public sealed class LeavePanel : Component
{
    public const string Question = "Leave the game? Your progress is saved.";
    private const float Height = 500;

    public SceneObject? Content;

    public bool IsShown => Content is { ActiveSelf: true };

    public static bool IsShownIn(World world) => world.FindObjectOfType<LeavePanel>() is { IsShown: true };

    /// <summary>The panel over everything else of <paramref name="canvas"/>, hidden.</summary>
    public static LeavePanel Build(World world, SceneObject canvas)
    {
        var holder = world.CreateObject("LeavePanel", canvas);
        var panel = holder.AddComponent<LeavePanel>();
        var content = UiKit.Element(world, holder, "Content", 0, 0, 720, 1280);
        content.DrawOnTop = true;
        var backdrop = UiKit.Panel(world, content, "LeaveBackdrop", 0, 0, 720, 1280, Theme.Shade, hitTest: true).Object;
        backdrop.AddComponent<Button>().OnClick.AddListener(panel.Stay);
        var card = PopupCard.Card(world, content, "LeaveCard", Height);
        UiKit.Label(world, card, "LeaveQuestion", Question, 0, 130, PopupCard.Width - 100, 180, Theme.Heading, Theme.Ink, bold: true);
        EscapeTarget.Mark(PopupCard.Wide(world, card, "Leave", "Leave", -20, panel.Leave, Theme.Coral, 360), EscapeTarget.PanelRank);
        UiKit.Button(world, card, "Stay", "Stay", 0, -150, 360, Theme.ButtonHeight, PopupCard.Clicked(world, panel.Stay), Theme.PaperDark, Theme.Heading, Theme.Ink);
        panel.Content = content;
        content.SetActive(false);
        return panel;
    }

    public void Show() => Content?.SetActive(true);

    public void Stay() => Content?.SetActive(false);

    public void Leave() => World.Quit();

    public override void Update()
    {
        if (IsShown && Input.GetKeyDown(Key.Enter)) Leave();
    }
}

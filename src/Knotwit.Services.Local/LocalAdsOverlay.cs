using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Platform;

/// <summary>The advert stand-in's full-window card: its own canvas above the game, kept across scene loads, with
/// a backdrop that takes the pointer. It shows a tip and the countdown the service gives it; its close control is
/// <c>CloseAd</c>.</summary>
public sealed class LocalAdsOverlay
{
    public const int SortingOrder = 950;
    public const string RootName = "LocalAdsOverlay";

    /// <summary>What an advert of ours advertises: the game itself.</summary>
    public static readonly IReadOnlyList<string> Tips =
    [
        "Read the question twice: the answer often hides in its words.",
        "Words of a question can be tapped, dragged or stretched like anything else.",
        "A hint costs 10 coins and stays free for the rest of the level.",
        "Try pinching, shaking or holding two fingers on the screen.",
        "Come back every day for a gift of coins.",
        "Every fifth level ends with a spin of the lucky wheel.",
    ];

    private readonly World m_World;
    private readonly SceneObject m_Root;
    private readonly TextLabel m_Countdown;
    private readonly Button m_Close;

    private LocalAdsOverlay(World world, bool rewarded, string tip, Action onClose)
    {
        m_World = world;
        m_Root = world.CreateObject(RootName);
        m_Root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        world.KeepAlive(m_Root);

        UiKit.Panel(world, m_Root, "AdBackdrop", 0, 0, 720, 1280, Theme.Ink, hitTest: true);
        var card = UiKit.Panel(world, m_Root, "AdCard", 0, 40, 600, 780, Theme.Paper, Theme.PanelRadius).Object;
        var badge = UiKit.Panel(world, card, "AdBadge", -200, 340, 160, 50, Theme.Sun, 25).Object;
        UiKit.Label(world, badge, "AdBadgeText", "Advert", 0, 0, 150, 50, Theme.Small, Theme.Ink, bold: true);
        UiKit.Panel(world, card, "AdHalo", 0, 170, 240, 240, Theme.PaperDark, 120);
        UiKit.Picture(world, card, "AdLogo", Icons.Knot, 0, 170, 200, 200);
        UiKit.Label(world, card, "AdTitle", "A Knotwit tip", 0, 10, 540, 70, Theme.Heading, Theme.Ink, bold: true, display: true);
        UiKit.Label(world, card, "AdTip", tip, 0, -100, 520, 150, Theme.Body, Theme.InkSoft);
        m_Countdown = UiKit.Label(world, card, "AdCountdown", "", 0, -220, 540, 60, Theme.Body, Theme.Coral, bold: true);
        // Over everything: Escape closes it once it may be closed, and until then does nothing at all.
        m_Close = EscapeTarget.Mark(UiKit.Button(world, card, "CloseAd", rewarded ? "Close (no reward)" : "Close", 0, -320, 360, 90, onClose, Theme.PaperDark, Theme.Body, Theme.Ink),
            EscapeTarget.AdvertRank);
    }

    public bool IsShown => m_Root.IsAlive && !m_Root.IsDestroyPending;

    public string CountdownText => m_Countdown.Text;

    public bool CanClose => m_Close.Interactable;

    internal static LocalAdsOverlay Show(World world, bool rewarded, string tip, Action onClose) => new(world, rewarded, tip, onClose);

    internal void Update(string countdown, bool canClose)
    {
        m_Countdown.Text = countdown;
        m_Close.Interactable = canClose;
    }

    internal void Close() => m_World.Destroy(m_Root);
}

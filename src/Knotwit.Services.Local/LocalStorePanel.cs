/*
 * Builds a modal purchase sheet in code and reports the player's answer a single time. Show runs
 * the private constructor, which creates the root object, marks it to be kept and lays out the
 * backdrop, card and buttons. After that the two buttons drive everything: both end in Close,
 * which destroys the root and then passes true for Buy or false for Cancel to the callback.
 */
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Platform;

/// <summary>The store stand-in's purchase sheet: its own canvas above the game, kept across scene loads, with a
/// backdrop that takes the pointer. The player buys (<c>ConfirmPurchase</c>) or cancels (<c>CancelPurchase</c>);
/// either way the sheet goes and <c>onClosed</c> learns which.</summary>
public sealed class LocalStorePanel
{
    public const int SortingOrder = 900;
    public const string RootName = "LocalStorePanel";

    private readonly World m_World;
    private readonly SceneObject m_Root;
    private readonly Action<bool> m_OnClosed;

    private LocalStorePanel(World world, ProductMetadata product, Action<bool> onClosed)
    {
        m_World = world;
        m_OnClosed = onClosed;
        m_Root = world.CreateObject(RootName);
        m_Root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        world.KeepAlive(m_Root);

        UiKit.Panel(world, m_Root, "StoreBackdrop", 0, 0, 720, 1280, Theme.Shade, hitTest: true);
        var card = UiKit.Panel(world, m_Root, "StoreCard", 0, -180, 660, 560, Theme.White, Theme.PanelRadius);
        card.Outline = Theme.PaperDark;
        var c = card.Object;
        UiKit.Label(world, c, "StoreHeading", "Confirm your purchase", 0, 200, 600, 70, Theme.Heading, Theme.Ink, bold: true, display: true);
        UiKit.Picture(world, c, "StoreCoin", Icons.Coin, -200, 80, 110, 110);
        UiKit.Label(world, c, "StoreProduct", product.Title, 60, 100, 380, 60, Theme.Heading, Theme.Ink, TextAlign.Left, bold: true);
        UiKit.Label(world, c, "StorePrice", product.Price, 60, 45, 380, 50, Theme.Body, Theme.InkSoft, TextAlign.Left);
        UiKit.Label(world, c, "StoreNote", "Desktop store: no money changes hands.", 0, -50, 600, 50, Theme.Small, Theme.InkSoft);
        UiKit.Button(world, c, "CancelPurchase", "Cancel", -150, -180, 260, 96, () => Close(false), Theme.PaperDark, Theme.Body, Theme.Ink);
        UiKit.Button(world, c, "ConfirmPurchase", "Buy", 150, -180, 260, 96, () => Close(true), Theme.Teal, Theme.Body);
    }

    /// <summary>
    /// A root waiting to be destroyed already counts as gone, so this turns false as soon as Close
    /// has asked for the destruction.
    /// </summary>
    public bool IsShown => m_Root.IsAlive && !m_Root.IsDestroyPending;

    internal static LocalStorePanel Show(World world, ProductMetadata product, Action<bool> onClosed) => new(world, product, onClosed);

    private void Close(bool confirmed)
    {
        // A second press, on either button, stops here, so the callback cannot run twice for one
        // purchase.
        if (!IsShown) return;
        // Destroying first means the callback already finds IsShown false.
        m_World.Destroy(m_Root);
        m_OnClosed(confirmed);
    }
}

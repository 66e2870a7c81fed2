/*
 * Makes the templates for the spin wheel's result popups. Coins and TryAgain return functions that
 * build nothing until they are called with a world and a parent; each call then creates a fresh
 * card through Card, fills it, and finishes with Close.
 */
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The spin wheel's prize popups; each close control carries <see cref="HintClose"/>.</summary>
public static class SpinWheelPrizes
{
    /// <summary>
    /// The amount is used only for the text, so showing this popup does not itself change the
    /// balance.
    /// </summary>
    public static Template Coins(string name, int coins) => (world, parent) =>
    {
        var card = Card(world, parent, name);
        UiKit.Label(world, card, "PrizeHeading", "You won!", 0, 170, 500, 80, Theme.Title, Theme.Coral, bold: true, display: true);
        UiKit.Picture(world, card, "PrizeCoin", Icons.Coin, 0, 40, 150, 150);
        UiKit.Label(world, card, "PrizeAmount", $"+{coins} coins", 0, -80, 500, 70, Theme.Heading, Theme.Ink, bold: true);
        Close(world, card, "Collect");
        return card;
    };

    public static Template TryAgain(string name) => (world, parent) =>
    {
        var card = Card(world, parent, name);
        UiKit.Label(world, card, "PrizeHeading", "So close!", 0, 170, 500, 80, Theme.Title, Theme.Sky, bold: true, display: true);
        UiKit.Picture(world, card, "PrizeKnot", Icons.Knot, 0, 40, 150, 150);
        UiKit.Label(world, card, "PrizeAmount", "Try again", 0, -80, 500, 70, Theme.Heading, Theme.Ink, bold: true);
        Close(world, card, "OK");
        return card;
    };

    /// <summary>
    /// The panel takes hits itself, so the card counts as a touch target and not just its button.
    /// </summary>
    private static SceneObject Card(World world, SceneObject? parent, string name)
    {
        var card = UiKit.Panel(world, parent, name, 0, 0, 560, 520, Theme.White, Theme.PanelRadius, hitTest: true);
        card.Outline = Theme.PaperDark;
        return card.Object;
    }

    private static void Close(World world, SceneObject card, string caption)
    {
        // Created without a click action because the handler belongs to a HintClose that sits on
        // the button's own object, which must exist first; the listener is added below.
        var button = UiKit.Button(world, card, "closepopup", caption, 0, -190, 300, 96, null, Theme.Teal, Theme.Body).WithClick();
        EscapeTarget.Mark(button);
        var close = button.Object.AddComponent<HintClose>();
        button.OnClick.AddListener(close.closepopup);
    }
}

/*
 * Builds the daily gift card in its unclaimed state and hands the parts to DRPopupUi, whose
 * methods the buttons call. The claimed text and the OK button start hidden in the places of the
 * amount and the Claim button, so the two sets must be swapped, not shown together.
 */
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>The daily gift: claim five coins, then an OK control closes the popup.</summary>
public static class DailyRewardPopupTemplate
{
    private const float Height = 720;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var card = PopupCard.Card(world, parent, "DailyRewardPopup", Height);
        var ui = card.AddComponent<DRPopupUi>();
        UiKit.Picture(world, card, "Gift", Icons.Gift, 0, 220, 130, 130);
        PopupCard.Title(world, card, "Daily gift", 110);

        // Plain wording, like the "5 coins" in the claimed text below: neither is computed, so a
        // changed reward must be edited in both.
        ui.Five = UiKit.Label(world, card, "Five", "+5", -50, -20, 180, 130, Theme.Display, Theme.SunDark, bold: true).Object;
        ui.HintBulb = UiKit.Picture(world, card, "HintBulb", Icons.Coin, 90, -20, 110, 110).Object;
        var claimed = PopupCard.Text(world, card, "ClaimedText", "You got 5 coins!\nCome back tomorrow for more.", -20, 170);
        claimed.Color = Theme.Ink;
        ui.ClaimedText = claimed.Object;
        ui.ClaimedText.SetActive(false);

        ui.ClaimBtn = PopupCard.Wide(world, card, "ClaimReward", "Claim", -250, ui.ClaimReward, Theme.Leaf).Object;
        ui.OkBtn = PopupCard.Wide(world, card, "OkBtn", "OK", -250, ui.ClosePopUp, Theme.Coral, 320).Object;
        ui.OkBtn.SetActive(false);
        // Closes through the same method as OK, but is visible from the start, so the popup can be
        // left without claiming.
        ui.X = PopupCard.Close(world, card, "X", Height, ui.ClosePopUp).Object;
        return card;
    }
}

/*
 * Builds the offer card with a NoCoinPopupController on it, whose methods the two buttons call,
 * and ties a RewardedAdStatus line to the watch button.
 */
using Knotwit.Controllers;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>The no-coin offer: watch a video for the hint or the skip, or close.</summary>
public static class NoCoinPopupTemplate
{
    private const float Height = 760;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var card = PopupCard.Card(world, parent, "NCPopup", Height);
        var offer = card.AddComponent<NoCoinPopupController>();
        UiKit.Picture(world, card, "Coin", Icons.Coin, 0, 270, 110, 110);
        // A long title: one line at heading size.
        PopupCard.Title(world, card, "Not enough coins", 160, Theme.Heading + 6);
        // The message starts with the hint wording; the label is kept in the controller so that
        // its text can be changed for a skip.
        offer.Message = PopupCard.Text(world, card, "Message", NoCoinPopupController.HintMessage, 30, 150);
        var watch = PopupCard.Wide(world, card, "ShowAdToHint", "Watch video", -140, offer.ShowAdToHint, Theme.Teal);
        UiKit.Picture(world, watch.Object, "Play", PlayIcon, -160, 0, 56, 56);
        // The button reaches down to -140 - 54 = -194 and this 40-high line starts at -195, just
        // below it. Each press of the button also restarts the line's wait.
        RewardedAdStatus.For(watch, UiKit.Label(world, card, "AdStatus", "", 0, -215, PopupCard.Width - 40, 40, Theme.Small, Theme.InkSoft));
        EscapeTarget.Mark(PopupCard.Wide(world, card, "DestroyNCPopup", "No thanks", -300, offer.DestroyNCPopup, Theme.InkSoft));
        return card;
    }

    private static readonly Picture PlayIcon = new PictureBuilder("Play", 100, 100)
        .Circle(0, 0, 44, Theme.White)
        .Triangle(new(-14, 24), new(-14, -24), new(26, 0), Theme.TealDark)
        .Build();
}

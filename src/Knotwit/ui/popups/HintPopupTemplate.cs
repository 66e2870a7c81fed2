/*
 * Builds the popup card and stores its text label, picture holder and sprite in the HintPopupUI on
 * it, which also supplies the close handler.
 */
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>The hint popup: a title, the hint text (or level 89's picture) and a close control.</summary>
public static class HintPopupTemplate
{
    private const float Height = 720;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var card = PopupCard.Card(world, parent, "HintPopup", Height);
        var ui = card.AddComponent<HintPopupUI>();
        UiKit.Picture(world, card, "Bulb", Icons.Bulb, -105, 270, 80, 80);
        PopupCard.Title(world, card, "Hint", 270);
        ui.m_HintText = UiKit.Label(world, card, "HintText", "", 0, 20, PopupCard.Width - 80, 380, Theme.Heading, Theme.Ink);

        // Shares the hint text's centre and height, so the two would overlap; the holder starts
        // hidden, leaving the label alone.
        var imageObject = UiKit.Element(world, card, "ImageObject", 0, 20, 500, 380);
        ui.ImageObject = imageObject;
        ui.Image = UiKit.Picture(world, imageObject, "Image", Level089HintPicture.Picture, 0, 0, 480, 360);
        ui.HintSprites = [Level089HintPicture.Picture];
        imageObject.SetActive(false);

        // PopupCard.Wide plays the click sound before HintPopupDestroy runs.
        EscapeTarget.Mark(PopupCard.Wide(world, card, "HintPopupDestroy", "Got it", -270, ui.HintPopupDestroy, Theme.Coral, 320));
        return card;
    }
}

using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The coin balance in its pill: the coin at the left, the digits beside it with a gap, left-aligned, so a
/// longer balance grows away from the coin; the pill holds <see cref="UpperBarController.DigitsAtFullSize"/>
/// digits at full size, and the controller shrinks longer ones.</summary>
public static class CoinCounter
{
    /// <summary>A digit's advance in the bold sans the counter is drawn with (0.696 em), rounded up.</summary>
    public const float DigitEm = 0.70f;

    public static UpperBarController Build(World world, SceneObject parent, string name, float right, float y, float height, float fontSize)
    {
        var coinSize = MathF.Round(height * 0.74f);
        var padding = (height - coinSize) / 2;
        var gap = MathF.Round(height * 0.14f);
        var textWidth = MathF.Ceiling(UpperBarController.DigitsAtFullSize * DigitEm * fontSize);
        var width = padding + coinSize + gap + textWidth + padding;
        var pill = UiKit.Panel(world, parent, name, right - width / 2, y, width, height, Theme.White, height / 2);
        pill.Outline = Theme.PaperDark;
        var coinX = -width / 2 + padding + coinSize / 2;
        UiKit.Picture(world, pill.Object, "CoinIcon", Icons.Coin, coinX, 0, coinSize, coinSize);
        var textLeft = coinX + coinSize / 2 + gap;
        var label = UiKit.Label(world, pill.Object, "CoinText", "", textLeft + textWidth / 2, 0, textWidth, height - 10, fontSize, Theme.Ink, TextAlign.Left, bold: true);
        var controller = pill.Object.AddComponent<UpperBarController>();
        controller.CoinText = label;
        return controller;
    }
}

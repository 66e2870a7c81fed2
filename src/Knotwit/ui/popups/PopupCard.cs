using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.UI;

/// <summary>The shared look of the economy's popups: a rounded card centred on the canvas, a title, and
/// finger-sized controls that click.</summary>
public static class PopupCard
{
    public const float Width = 620;

    /// <summary>The popup's root: a card that takes pointer hits, so taps on it do not reach the dimming.</summary>
    public static SceneObject Card(World world, SceneObject? parent, string name, float height)
    {
        var card = UiKit.Panel(world, parent, name, 0, 0, Width, height, Theme.White, Theme.PanelRadius, hitTest: true);
        card.Outline = Theme.PaperDark;
        card.OutlineWidth = 6;
        return card.Object;
    }

    public static TextLabel Title(World world, SceneObject card, string text, float y, float size = Theme.Title) =>
        UiKit.Label(world, card, "Title", text, 0, y, Width - 140, 80, size, Theme.Ink, bold: true, display: true);

    public static TextLabel Text(World world, SceneObject card, string name, string text, float y, float height) =>
        UiKit.Label(world, card, name, text, 0, y, Width - 80, height, Theme.Heading, Theme.InkSoft);

    /// <summary>A wide button that plays the click sound before <paramref name="onClick"/>.</summary>
    public static Button Wide(World world, SceneObject card, string name, string caption, float y, Action onClick, Color color, float width = 420) =>
        UiKit.Button(world, card, name, caption, 0, y, width, Theme.ButtonHeight, Clicked(world, onClick), color);

    /// <summary>A round close control in the card's top-right corner.</summary>
    public static Button Close(World world, SceneObject card, string name, float cardHeight, Action onClick)
    {
        const float size = 96;
        var b = UiKit.Button(world, card, name, "", Width / 2 - size / 2 - 14, cardHeight / 2 - size / 2 - 14, size, size,
            Clicked(world, onClick), Theme.PaperDark);
        UiKit.Picture(world, b.Object, "Icon", CloseIcon, 0, 0, 56, 56);
        return EscapeTarget.Mark(b);
    }

    public static Action Clicked(World world, Action onClick) => () =>
    {
        FxSoundController.Find(world)?.FxSound_Click();
        onClick();
    };

    private static readonly Picture CloseIcon = new PictureBuilder("Close", 100, 100)
        .Line(-26, -26, 26, 26, Theme.Ink, 12)
        .Line(-26, 26, 26, -26, Theme.Ink, 12)
        .Build();
}

using Knotwit.Controllers;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>
/// The typed-answer keyboard that levels place below their picture: the answer display on top, then a digit row
/// and three letter rows (the last one flanked by the clear and the confirm key). It spans the canvas width and
/// <see cref="Height"/> units down from the given top. Keys are named <c>Key_a</c> … <c>Key_z</c>, <c>Key_0</c> …
/// <c>Key_9</c>, <c>Key_clear</c> and <c>Key_confirm</c>; the display label is <c>TextShow</c>, which the level
/// uses as its typed text. The physical keyboard presses the same keys (<see cref="PhysicalKeyInput"/>).
/// </summary>
public static class OnScreenKeyboard
{
    /// <summary>The top for levels drawn down to the keyboard: its last row stands as far above the lower bar as
    /// its display stands below their pictures.</summary>
    public const float DefaultTop = -165;
    public const float Height = 320;
    public const float KeyWidth = 62;
    public const float KeyHeight = 56;
    public const float Pitch = 69;
    public const float RowPitch = 62;
    public const float DisplayHeight = 64;
    public const float WideKeyWidth = 100;

    private static readonly string[] s_Rows = ["1234567890", "qwertyuiop", "asdfghjkl", "zxcvbnm"];

    /// <summary>Builds the keyboard under <paramref name="parent"/> with its top edge at <paramref name="top"/>;
    /// <paramref name="confirm"/> is the level's answer check.</summary>
    public static keybordInputController Build(World world, SceneObject parent, float top, Action confirm)
    {
        var root = UiKit.Element(world, parent, "Keyboard", 0, top - Height / 2, 720, Height);
        var input = root.AddComponent<keybordInputController>();

        var displayY = Height / 2 - DisplayHeight / 2;
        var display = UiKit.Panel(world, root, "Display", 0, displayY, 600, DisplayHeight, Theme.White, DisplayHeight / 2);
        display.Outline = Theme.PaperDark;
        var text = UiKit.Label(world, display.Object, "TextShow", "", 0, 0, 560, DisplayHeight, Theme.Heading, Theme.Ink, bold: true);
        text.Wrap = false;
        input.TextShow = text;

        var firstRowY = displayY - DisplayHeight / 2 - 14 - KeyHeight / 2;
        for (var r = 0; r < s_Rows.Length; r++)
        {
            var row = s_Rows[r];
            var y = firstRowY - r * RowPitch;
            var x0 = -(row.Length - 1) * Pitch / 2;
            var colour = r == 0 ? Theme.Sky : Theme.White;
            for (var i = 0; i < row.Length; i++)
            {
                var ch = row[i].ToString();
                CharacterKey(world, root, input, ch, x0 + i * Pitch, y, colour);
            }
        }

        var lastY = firstRowY - (s_Rows.Length - 1) * RowPitch;
        var lastHalf = (s_Rows[^1].Length - 1) * Pitch / 2 + KeyWidth / 2;
        var wideX = lastHalf + 7 + WideKeyWidth / 2;
        var clear = UiKit.Button(world, root, "Key_clear", "clear", -wideX, lastY, WideKeyWidth, KeyHeight,
            () => input.textClear(""), Theme.Coral, Theme.Small);
        clear.Object.GetComponent<Image>()!.CornerRadius = 14;
        var ok = UiKit.Button(world, root, "Key_confirm", "", wideX, lastY, WideKeyWidth, KeyHeight, confirm, Theme.Teal);
        ok.Object.GetComponent<Image>()!.CornerRadius = 14;
        UiKit.Picture(world, ok.Object, "Icon", Icons.Tick, 0, 0, KeyHeight * 0.8f, KeyHeight * 0.8f);

        root.AddComponent<PhysicalKeyInput>();
        return input;
    }

    /// <summary>The keyboard with its top at <see cref="DefaultTop"/>.</summary>
    public static keybordInputController Build(World world, SceneObject parent, Action confirm) =>
        Build(world, parent, DefaultTop, confirm);

    private static void CharacterKey(World world, SceneObject root, keybordInputController input, string ch, float x, float y, Color colour)
    {
        var b = UiKit.Button(world, root, "Key_" + ch, ch, x, y, KeyWidth, KeyHeight, () => input.ansText(ch), colour,
            Theme.Body, Theme.Ink);
        var img = b.Object.GetComponent<Image>()!;
        img.CornerRadius = 14;
        img.Outline = Theme.PaperDark;
    }
}

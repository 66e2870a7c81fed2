namespace Knotwit.Levels;

/// <summary>Level 65: "How many words are on this screen?" All of the screen counts, not only the question's
/// seven: MILK on the carton, the keyboard's clear key and the title's "level" make ten, so exactly "10" wins.
/// A word is a run of letters in a text on the screen; the keyboard's one-letter keys are keys and digits are
/// numbers. Nothing else on the screen may carry writing, or the count is wrong.</summary>
public sealed partial class Level_065 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "count all the words on the screen";
    public const string WinText = "Nice counting";

    public const string Answer = "10";

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    private const float ShelfY = 20;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("How many words are on this screen?");
        k.Art("Shelf", Pantry.Shelf, 0, ShelfY);
        var top = ShelfY + Pantry.ShelfTop;
        var milk = k.Art("MilkCarton", Pantry.MilkCarton, -160, top + Pantry.MilkCarton.Size.Y / 2 - 6).Object;
        Writing(k.In(milk), "Milk", "MILK", Pantry.MilkLabelY);
        k.Art("CookieJar", Pantry.CookieJar, 0, top + Pantry.CookieJar.Size.Y / 2 - 6);
        k.Art("JamJar", Pantry.JamJar, 160, top + Pantry.JamJar.Size.Y / 2 - 6);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        return k.Root;
    }

    private static void Writing(LevelBuilder k, string name, string text, float y) =>
        k.Label(name, text, 0, y, 84, 40, Theme.Small, Palette.SkyDark, bold: true).Wrap = false;
}

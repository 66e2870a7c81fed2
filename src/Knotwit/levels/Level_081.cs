namespace Knotwit.Levels;

/// <summary>Level 81: a picture puzzle, waves take away es and add y; exactly "wavy" wins.</summary>
public sealed partial class Level_081 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Wavy";
    public const string WinText = "Good";

    public const string Answer = "wavy";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(455, "Which word does the");
        k.QuestionLine(405, "picture puzzle spell?");
        var card = k.Panel("PuzzleCard", 0, 150, 640, 300, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        k.In(card.Object).Art("Wave", Rebus.Wave, -205, 0, 0.85f);
        Sum(k.In(card.Object), "MinusEs", "– es", -30, Palette.CoralDark);
        Sum(k.In(card.Object), "PlusY", "+ y", 90, Palette.TealDark);
        // Set from its left edge, so the answer that replaces the "?" (a size smaller, on one line) grows into the
        // card's free end rather than back over the sum.
        var equals = k.In(card.Object).Label("Equals", "= ?", 240, 0, 170, 100, Theme.Display * 0.7f, Palette.Line, TextAlign.Left, bold: true);
        equals.Wrap = false;
        level.RevealOnWin(equals, "= " + Answer, Palette.CoralDark, Theme.Heading);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        return k.Root;
    }

    private static TextLabel Sum(LevelBuilder k, string name, string text, float x, Color colour) =>
        k.Label(name, text, x, 0, 130, 100, Theme.Display * 0.7f, colour, TextAlign.Center, bold: true);
}

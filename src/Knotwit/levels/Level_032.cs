namespace Knotwit.Levels;

/// <summary>Level 32: which letter is a vegetable? P, said aloud, is the pea; exactly "p" wins.</summary>
public sealed partial class Level_032 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Letter P";
    public const string WinText = "Yup, the letter P";

    /// <summary>
    /// Lower case, although the solution card shows a capital P; a typed capital would not match.
    /// </summary>
    public const string Answer = "p";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswer() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which letter is a vegetable?");
        k.Panel("Board", 0, 110, 660, 280, Palette.PaperDark, Theme.PanelRadius);
        k.Art("Carrot", Vegetables.Carrot, -230, 120);
        k.Art("Cabbage", Vegetables.Cabbage, 220, 110);
        k.Art("PeaPod", Vegetables.PeaPod, 0, 100);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswer).TextShow;
        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    /// <summary>"P" beside the pea pod, over the picture.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var card = k.Panel("CorrectAnswer", 0, 110, 440, 180, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        k.In(card.Object).Art("Ring", Marks.SolutionGlow, -120, 0, 0.8f);
        k.In(card.Object).Label("Letter", "P", -120, 0, 120, 120, Theme.Display, Palette.CoralDark, bold: true);
        k.In(card.Object).Label("Equals", "=", -20, 0, 60, 100, Theme.Display * 0.7f, Palette.Line, bold: true);
        k.In(card.Object).Art("Pea", Vegetables.PeaPod, 100, 0, 0.9f);
        return LevelKit.Hidden(card.Object);
    }
}

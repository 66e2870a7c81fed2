namespace Knotwit.Levels;

/// <summary>Level 70: what comes once in a minute, twice in a moment and never in a thousand years; the letter
/// "m", typed small, wins.</summary>
public sealed partial class Level_070 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "M";
    public const string WinText = "Good job";

    public const string Answer = "m";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(475, "What comes once in a minute,");
        k.QuestionLine(420, "twice in a moment, but");
        k.QuestionLine(365, "never in a thousand years?");
        k.Art("Clock", Clock.Wall, 0, 150, 1.25f);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    /// <summary>The words minute and moment with their m's picked out.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var card = k.Panel("CorrectAnswer", 0, 150, 560, 190, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        Word(k.In(card.Object), "minute", 0, 42);
        Word(k.In(card.Object), "moment", 1, -42);
        return LevelKit.Hidden(card.Object);
    }

    private static void Word(LevelBuilder k, string word, int row, float y)
    {
        const float pitch = 56;
        var x0 = -(word.Length - 1) * pitch / 2;
        for (var i = 0; i < word.Length; i++)
        {
            var colour = word[i] == 'm' ? Palette.CoralDark : Palette.Line;
            k.Label($"Letter_{row}_{i}", word[i].ToString(), x0 + i * pitch, y, 56, 80, Theme.Display * 0.7f, colour, bold: true);
        }
    }
}

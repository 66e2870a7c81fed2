namespace Knotwit.Levels;

/// <summary>Level 22: two blocks each show a U; together they make one letter, double u. Exactly "w" wins (the
/// capital is not the letter typed on the keyboard).</summary>
public sealed partial class Level_022 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "W";
    public const string WinText = "Fantastic";

    public const string Answer = "w";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    private const float BlocksY = 150;
    private const float BlockScale = 1.3f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which one letter do these two make?");
        for (var i = 0; i < 2; i++)
        {
            var block = k.Art("Block_" + (i + 1), LetterBlock.Block, (i - 0.5f) * 240, BlocksY, BlockScale).Object;
            k.In(block).Label("Letter", "U", 0, 6, 150, 150, Theme.Display * 1.25f, Palette.CoralDark, bold: true);
        }
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswar).TextShow;
        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    /// <summary>The two Us read aloud, and the letter they make.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var card = k.Panel("CorrectAnswer", 0, BlocksY - 170, 420, 70, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        k.In(card.Object).Label("Reading", "double u = w", 0, 0, 400, 70, Theme.Heading, Palette.CoralDark, bold: true);
        return LevelKit.Hidden(card.Object);
    }
}

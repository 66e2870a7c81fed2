using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 70: what comes once in a minute, twice in a moment and never in a thousand years; the letter
/// "m", typed small, wins.</summary>
public sealed class Level_070 : BaseLevel, ILevelTemplate
{
    public const string Answer = "m";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_070() => LevelId = LevelNu = 70;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_070>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 475, "What comes once in a minute,");
        LevelKit.QuestionLine(world, root, 420, "twice in a moment, but");
        LevelKit.QuestionLine(world, root, 365, "never in a thousand years?");
        LevelKit.Art(world, root, "Clock", Clock.Wall, 0, 150, 1.25f);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        level.CorrectAnswer = Solution(world, root);
        return root;
    }

    /// <summary>The words minute and moment with their m's picked out.</summary>
    private static SceneObject Solution(World world, SceneObject root)
    {
        var card = UiKit.Panel(world, root, "CorrectAnswer", 0, 150, 560, 190, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        Word(world, card.Object, "minute", 0, 42);
        Word(world, card.Object, "moment", 1, -42);
        return LevelKit.Hidden(card.Object);
    }

    private static void Word(World world, SceneObject card, string word, int row, float y)
    {
        const float pitch = 56;
        var x0 = -(word.Length - 1) * pitch / 2;
        for (var i = 0; i < word.Length; i++)
        {
            var colour = word[i] == 'm' ? Palette.CoralDark : Palette.Line;
            UiKit.Label(world, card, $"Letter_{row}_{i}", word[i].ToString(), x0 + i * pitch, y, 56, 80, Theme.Display * 0.7f, colour, bold: true);
        }
    }
}

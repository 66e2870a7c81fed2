using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 22: two blocks each show a U; together they make one letter, double u. Exactly "w" wins (the
/// capital is not the letter typed on the keyboard).</summary>
public sealed class Level_022 : BaseLevel, ILevelTemplate
{
    public const string Answer = "w";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_022() => LevelId = LevelNu = 22;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float BlocksY = 150;
    private const float BlockScale = 1.3f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_022>(world, parent, out var root);
        LevelKit.Question(world, root, "Which one letter do these two make?");
        for (var i = 0; i < 2; i++)
        {
            var block = LevelKit.Art(world, root, "Block_" + (i + 1), LetterBlock.Block, (i - 0.5f) * 240, BlocksY, BlockScale).Object;
            UiKit.Label(world, block, "Letter", "U", 0, 6, 150, 150, Theme.Display * 1.25f, Palette.CoralDark, bold: true);
        }
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        level.CorrectAnswer = Solution(world, root);
        return root;
    }

    /// <summary>The two Us read aloud, and the letter they make.</summary>
    private static SceneObject Solution(World world, SceneObject root)
    {
        var card = UiKit.Panel(world, root, "CorrectAnswer", 0, BlocksY - 170, 420, 70, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        UiKit.Label(world, card.Object, "Reading", "double u = w", 0, 0, 400, 70, Theme.Heading, Palette.CoralDark, bold: true);
        return LevelKit.Hidden(card.Object);
    }
}

using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 59: a snake lies in the shape of a letter; typing exactly "s" and confirming wins. The check
/// sits in <see cref="LevelWin"/> itself, which the keyboard's confirm key calls: any other text is only a fail.</summary>
public sealed class Level_059 : BaseLevel, ILevelTemplate
{
    public const string Answer = "s";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_059() => LevelId = LevelNu = 59;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin()
    {
        if (!TypedAnswer.Matches(TextIn, Answer))
        {
            LevelFail();
            return;
        }
        StandardWin(CorrectAnswer);
    }

    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float SnakeY = 110;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_059>(world, parent, out var root);
        LevelKit.Question(world, root, "Which letter is this snake?");
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -80);
        LevelKit.Art(world, root, "Snake", Snake.LetterS, 0, SnakeY);
        level.TextIn = OnScreenKeyboard.Build(world, root, level.LevelWin).TextShow;
        level.CorrectAnswer = Solution(world, root);
        return root;
    }

    /// <summary>The letter itself beside the snake, in a card.</summary>
    private static SceneObject Solution(World world, SceneObject root)
    {
        var card = UiKit.Panel(world, root, "CorrectAnswer", 230, SnakeY + 40, 150, 150, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        UiKit.Label(world, card.Object, "Letter_s", Answer, 0, 8, 140, 140, Theme.Display * 1.3f, Palette.LeafDark, bold: true);
        return LevelKit.Hidden(card.Object);
    }
}

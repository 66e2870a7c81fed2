using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 63: the sum on the board, 5 + 5 × 0. Left to right it looks like 0, but the times comes first:
/// 5 + 0, so exactly "5" wins.</summary>
public sealed class Level_063 : BaseLevel, ILevelTemplate
{
    public const string Answer = "5";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_063() => LevelId = LevelNu = 63;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswer() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float BoardY = 150;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_063>(world, parent, out var root);
        LevelKit.Question(world, root, "What is the answer on the board?");
        var board = LevelKit.Art(world, root, "Chalkboard", Chalkboard.Board, 0, BoardY).Object;
        Chalk(world, board, "Sum", "5 + 5 × 0 = ?", 40);
        LevelKit.Art(world, root, "Eraser", Chalkboard.Eraser, 250, BoardY - 150, 0.8f);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswer).TextShow;
        level.CorrectAnswer = Solution(world, board);
        return root;
    }

    /// <summary>The working chalked under the sum: the times first, then the plus.</summary>
    private static SceneObject Solution(World world, SceneObject board)
    {
        var o = UiKit.Element(world, board, "CorrectAnswer", 0, 0, Chalkboard.SlateWidth, Chalkboard.SlateHeight);
        Chalk(world, o, "Times", "5 × 0 = 0", -30, Theme.Heading, Palette.Sun);
        Chalk(world, o, "Plus", "5 + 0 = 5", -85, Theme.Heading, Palette.Sun);
        return LevelKit.Hidden(o);
    }

    private static TextLabel Chalk(World world, SceneObject parent, string name, string text, float y, float size = Theme.Display * 0.62f, Color? colour = null)
    {
        var t = UiKit.Label(world, parent, name, text, 0, Chalkboard.SlateY + y, Chalkboard.SlateWidth - 20, size * 1.3f,
            size, colour ?? Palette.White, bold: true);
        t.Wrap = false;
        return t;
    }
}

namespace Knotwit.Levels;

/// <summary>Level 63: the sum on the board, 5 + 5 × 0. Left to right it looks like 0, but the times comes first:
/// 5 + 0, so exactly "5" wins.</summary>
public sealed partial class Level_063 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "5";
    public const string WinText = "You are clever";

    public const string Answer = "5";

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswer() => CheckTyped(TextIn, Answer);

    private const float BoardY = 150;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("What is the answer on the board?");
        var board = k.Art("Chalkboard", Chalkboard.Board, 0, BoardY).Object;
        Chalk(k.In(board), "Sum", "5 + 5 × 0 = ?", 40);
        k.Art("Eraser", Chalkboard.Eraser, 250, BoardY - 150, 0.8f);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswer).TextShow;
        level.CorrectAnswer = Solution(k.In(board));
        return k.Root;
    }

    /// <summary>The working chalked under the sum: the times first, then the plus.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var o = k.Element("CorrectAnswer", 0, 0, Chalkboard.SlateWidth, Chalkboard.SlateHeight);
        Chalk(k.In(o), "Times", "5 × 0 = 0", -30, Theme.Heading, Palette.Sun);
        Chalk(k.In(o), "Plus", "5 + 0 = 5", -85, Theme.Heading, Palette.Sun);
        return LevelKit.Hidden(o);
    }

    private static TextLabel Chalk(LevelBuilder k, string name, string text, float y, float size = Theme.Display * 0.62f, Color? colour = null)
    {
        var t = k.Label(name, text, 0, Chalkboard.SlateY + y, Chalkboard.SlateWidth - 20, size * 1.3f,
            size, colour ?? Palette.White, bold: true);
        t.Wrap = false;
        return t;
    }
}

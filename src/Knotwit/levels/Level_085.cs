namespace Knotwit.Levels;

/// <summary>Level 85: the sum on the board reads "2 + 2" until one sees the 1 peeking from under the sticky note
/// in front of the first 2; "14" wins.</summary>
public sealed partial class Level_085 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "1 is hidden in front of 2 the answer is 14";
    public const string WinText = "Great";

    public const string Answer = "14";

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    private const float BoardY = 180;
    private const float DigitSize = 100;
    /// <summary>The board is drawn larger than elsewhere so the sum has room on it.</summary>
    private const float BoardScale = 1.2f;
    private const float DigitY = Chalkboard.SlateY * BoardScale + 20;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("What is the answer to the sum on the board?");
        var board = k.Art("Chalkboard", Chalkboard.Board, 0, BoardY, BoardScale).Object;
        // The hidden 1 is drawn before the note so the note covers all but its top.
        Chalk(k.In(board), "Digit_1", "1", -168);
        k.In(board).Art("StickyNote", StickyNote.Yellow, -164, DigitY - 34, 0.66f);
        Chalk(k.In(board), "Digit_2", "2", -112);
        Chalk(k.In(board), "Plus", "+", -35);
        Chalk(k.In(board), "Digit_2b", "2", 40);
        Chalk(k.In(board), "Equals", "=", 112);
        // Set from its left edge so the two digits of the answer grow away from the "=".
        var unknown = k.In(board).Label("Unknown", "?", 228, DigitY, 150, DigitSize * 1.3f, DigitSize, Palette.White, TextAlign.Left, bold: true);
        level.RevealOnWin(unknown, Answer, Palette.Sun);
        k.Art("Eraser", Chalkboard.Eraser, 250, BoardY - 190, 0.8f);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return k.Root;
    }

    private static void Chalk(LevelBuilder k, string name, string text, float x) =>
        k.Label(name, text, x, DigitY, 76, DigitSize * 1.3f, DigitSize, Palette.White, bold: true);
}

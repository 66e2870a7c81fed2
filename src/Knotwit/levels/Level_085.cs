using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 85: the sum on the board reads "2 + 2" until one sees the 1 peeking from under the sticky note
/// in front of the first 2; "14" wins.</summary>
public sealed class Level_085 : BaseLevel, ILevelTemplate
{
    public const string Answer = "14";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_085() => LevelId = LevelNu = 85;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float BoardY = 180;
    private const float DigitSize = 100;
    /// <summary>The board is drawn larger than elsewhere so the sum has room on it.</summary>
    private const float BoardScale = 1.2f;
    private const float DigitY = Chalkboard.SlateY * BoardScale + 20;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_085>(world, parent, out var root);
        LevelKit.Question(world, root, "What is the answer to the sum on the board?");
        var board = LevelKit.Art(world, root, "Chalkboard", Chalkboard.Board, 0, BoardY, BoardScale).Object;
        // The hidden 1 is drawn before the note so the note covers all but its top.
        Chalk(world, board, "Digit_1", "1", -168);
        LevelKit.Art(world, board, "StickyNote", StickyNote.Yellow, -164, DigitY - 34, 0.66f);
        Chalk(world, board, "Digit_2", "2", -112);
        Chalk(world, board, "Plus", "+", -35);
        Chalk(world, board, "Digit_2b", "2", 40);
        Chalk(world, board, "Equals", "=", 112);
        Chalk(world, board, "Unknown", "?", 178);
        LevelKit.Art(world, root, "Eraser", Chalkboard.Eraser, 250, BoardY - 190, 0.8f);
        level.TextIn = OnScreenKeyboard.Build(world, root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return root;
    }

    private static void Chalk(World world, SceneObject board, string name, string text, float x) =>
        UiKit.Label(world, board, name, text, x, DigitY, 76, DigitSize * 1.3f, DigitSize, Palette.White, bold: true);
}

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

    private const float BoardY = 190;
    private const float DigitSize = 120;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_085>(world, parent, out var root);
        LevelKit.Question(world, root, "What is the answer to the sum on the board?");
        var board = LevelKit.Art(world, root, "Board", Chalkboard.Board, 0, BoardY).Object;
        // The hidden 1 is drawn before the note so the note covers all but its flag and foot.
        Chalk(world, board, "Digit_1", "1", -190, 20);
        LevelKit.Art(world, board, "StickyNote", Chalkboard.StickyNote, -186, -16, 0.72f);
        Chalk(world, board, "Digit_2", "2", -120, 20);
        Chalk(world, board, "Plus", "+", -30, 20);
        Chalk(world, board, "Digit_2b", "2", 60, 20);
        Chalk(world, board, "Equals", "=", 150, 20);
        Chalk(world, board, "Unknown", "?", 235, 20);
        level.TextIn = OnScreenKeyboard.Build(world, root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return root;
    }

    private static void Chalk(World world, SceneObject board, string name, string text, float x, float y) =>
        UiKit.Label(world, board, name, text, x, y, 90, 150, DigitSize, Chalkboard.Chalk, bold: true);
}

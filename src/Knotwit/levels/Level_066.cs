using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 66: the board asks for 8 × 9, and the question wants the answer spelt as one word. The
/// keyboard's confirm key goes straight to <see cref="LevelWin"/>, which checks the typed text first: only
/// "seventytwo" wins; the digits 72, a capital or a space between the two words is only a fail.</summary>
public sealed class Level_066 : BaseLevel, ILevelTemplate
{
    public const string Answer = "seventytwo";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_066() => LevelId = LevelNu = 66;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key: the answer check comes before any part of the win.</summary>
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

    private const float BoardY = 150;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_066>(world, parent, out var root);
        LevelKit.Question(world, root, "Spell the answer as one word.");
        var board = LevelKit.Art(world, root, "Chalkboard", Chalkboard.Board, 0, BoardY).Object;
        Chalk(world, board, "Sum", "8 × 9 = ?", 40, Theme.Display * 0.62f, Palette.White);
        LevelKit.Art(world, root, "Eraser", Chalkboard.Eraser, -250, BoardY - 150, 0.8f);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.LevelWin).TextShow;
        level.CorrectAnswer = LevelKit.Hidden(Chalk(world, board, "CorrectAnswer", "seventytwo", -50, Theme.Heading, Palette.Sun)).Object;
        return root;
    }

    private static TextLabel Chalk(World world, SceneObject board, string name, string text, float y, float size, Color colour)
    {
        var t = UiKit.Label(world, board, name, text, 0, Chalkboard.SlateY + y, Chalkboard.SlateWidth - 20, size * 1.3f, size, colour, bold: true);
        t.Wrap = false;
        return t;
    }
}

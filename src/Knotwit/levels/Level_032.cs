/*
 * Runs a typed-answer puzzle. Build lays out the scene and gives the keyboard's confirm key
 * CheckAnswer, which hands the display label and the expected text to CheckTyped. Both public
 * fields start null and are filled by Build once the objects they refer to exist. A win passes the
 * solution card to StandardWin.
 */
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 32: which letter is a vegetable? P, said aloud, is the pea; exactly "p" wins.</summary>
public sealed class Level_032 : BaseLevel, ILevelTemplate
{
    /// <summary>
    /// Lower case, although the solution card shows a capital P; a typed capital would not match.
    /// </summary>
    public const string Answer = "p";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_032() => LevelId = LevelNu = 32;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswer() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_032>(world, parent, out var root);
        LevelKit.Question(world, root, "Which letter is a vegetable?");
        UiKit.Panel(world, root, "Board", 0, 110, 660, 280, Palette.PaperDark, Theme.PanelRadius);
        LevelKit.Art(world, root, "Carrot", Vegetables.Carrot, -230, 120);
        LevelKit.Art(world, root, "Cabbage", Vegetables.Cabbage, 220, 110);
        LevelKit.Art(world, root, "PeaPod", Vegetables.PeaPod, 0, 100);
        // The callback is bound before TextIn is set, which works because CheckAnswer reads the
        // field only when the key is confirmed.
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswer).TextShow;
        // Built after the board and its pictures, because later siblings draw over earlier ones.
        level.CorrectAnswer = Solution(world, root);
        return root;
    }

    /// <summary>"P" beside the pea pod, over the picture.</summary>
    private static SceneObject Solution(World world, SceneObject root)
    {
        // Shares the board's centre (0, 110), so at 440 by 180 it stays inside the 660 by 280
        // board.
        var card = UiKit.Panel(world, root, "CorrectAnswer", 0, 110, 440, 180, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        // Added before the letter at the same spot, so the P draws over the glow.
        LevelKit.Art(world, card.Object, "Ring", Marks.SolutionGlow, -120, 0, 0.8f);
        UiKit.Label(world, card.Object, "Letter", "P", -120, 0, 120, 120, Theme.Display, Palette.CoralDark, bold: true);
        UiKit.Label(world, card.Object, "Equals", "=", -20, 0, 60, 100, Theme.Display * 0.7f, Palette.Line, bold: true);
        LevelKit.Art(world, card.Object, "Pea", Vegetables.PeaPod, 100, 0, 0.9f);
        return LevelKit.Hidden(card.Object);
    }
}

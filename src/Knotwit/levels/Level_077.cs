using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 77: what begins eternity and ends time and space? The letter e; exactly "e" wins.</summary>
public sealed class Level_077 : BaseLevel, ILevelTemplate
{
    public const string Answer = "e";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_077() => LevelId = LevelNu = 77;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    // This level shows no solution card on a win.
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_077>(world, parent, out var root);
        LevelKit.Question(world, root, "What begins ETERNITY and ends TIME and SPACE?");
        LevelKit.Art(world, root, "Hourglass", TimeAndSpace.Hourglass, -150, 140);
        LevelKit.Art(world, root, "Planet", TimeAndSpace.Planet, 140, 140);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        level.CorrectAnswer = Solution(world, root);
        return root;
    }

    /// <summary>The three words with the letter they share ringed: set in the template for the editor's
    /// sake, never shown, as the win goes straight on.</summary>
    private static SceneObject Solution(World world, SceneObject root)
    {
        var card = UiKit.Panel(world, root, "CorrectAnswer", 0, 140, 520, 200, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        UiKit.Label(world, card.Object, "Words", "Eternity · timE · spacE", 0, 0, 500, 100, Theme.Display * 0.6f, Palette.CoralDark, bold: true);
        return LevelKit.Hidden(card.Object);
    }
}

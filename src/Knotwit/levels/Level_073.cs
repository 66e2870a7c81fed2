using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 73: which word is always spelled incorrectly? The word "incorrectly" itself, typed exactly in
/// small letters.</summary>
public sealed class Level_073 : BaseLevel, ILevelTemplate
{
    public const string Answer = "incorrectly";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_073() => LevelId = LevelNu = 73;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswer() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float BookY = 150;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_073>(world, parent, out var root);
        LevelKit.Question(world, root, "Which word is always spelled incorrectly?");
        Dictionary(world, root);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswer).TextShow;
        level.CorrectAnswer = Solution(world, root);
        return root;
    }

    /// <summary>An open dictionary whose every word is spelled right: the riddle is in the question's own words.</summary>
    private static void Dictionary(World world, SceneObject root)
    {
        var book = UiKit.Element(world, root, "Dictionary", 0, BookY, 460, 220);
        for (var side = -1; side <= 1; side += 2)
        {
            var page = UiKit.Panel(world, book, side < 0 ? "LeftPage" : "RightPage", side * 112, 0, 220, 200, Palette.White, Theme.PanelRadius);
            page.Outline = Palette.PaperDark;
            string[] words = side < 0 ? ["always", "correct", "spelling"] : ["word", "which", "wrong"];
            for (var i = 0; i < words.Length; i++)
                UiKit.Label(world, page.Object, "Entry_" + words[i], words[i], 0, 50 - i * 50, 200, 44, 30, Theme.InkSoft);
        }
        UiKit.Panel(world, book, "Spine", 0, 0, 8, 210, Palette.WoodDark, 4);
    }

    /// <summary>The answer read twice: the word that is "incorrectly", whichever way it is spelled.</summary>
    private static SceneObject Solution(World world, SceneObject root)
    {
        var card = UiKit.Panel(world, root, "CorrectAnswer", 0, BookY, 520, 120, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        UiKit.Label(world, card.Object, "Word", "i-n-c-o-r-r-e-c-t-l-y", 0, 22, 500, 60, Theme.Heading, Palette.CoralDark, bold: true);
        UiKit.Label(world, card.Object, "Reading", "is always spelled “incorrectly”", 0, -28, 500, 44, 30, Theme.InkSoft);
        return LevelKit.Hidden(card.Object);
    }
}

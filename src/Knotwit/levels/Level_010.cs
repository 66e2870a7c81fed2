using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 10: type the letter in the middle of the question's word EARTH; exactly "r" wins.</summary>
public sealed class Level_010 : BaseLevel, ILevelTemplate
{
    public const string Answer = "r";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_010() => LevelId = LevelNu = 10;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_010>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "What is in the middle of");
        LevelKit.QuestionLine(world, root, 405, "EARTH", "?");
        LevelKit.Art(world, root, "Globe", Scenery.Globe, 0, 120, 1.1f);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        level.CorrectAnswer = Solution(world, root);
        return root;
    }

    /// <summary>EARTH spelt out over the globe with its middle letter ringed.</summary>
    private static SceneObject Solution(World world, SceneObject root)
    {
        var card = UiKit.Panel(world, root, "CorrectAnswer", 0, 120, 440, 150, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        LevelKit.Art(world, card.Object, "Ring", Marks.SolutionGlow, 0, 0, 0.7f);
        var letters = "EARTH";
        for (var i = 0; i < letters.Length; i++)
        {
            var colour = i == 2 ? Palette.CoralDark : Palette.Line;
            UiKit.Label(world, card.Object, "Letter_" + letters[i], letters[i].ToString(), (i - 2) * 78, 0, 70, 100, Theme.Display * 0.8f, colour, bold: true);
        }
        return LevelKit.Hidden(card.Object);
    }
}

using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 49: how many sides has a circle? Two, the inside and the outside; exactly "2" typed wins.</summary>
public sealed class Level_049 : BaseLevel, ILevelTemplate
{
    public const string Answer = "2";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_049() => LevelId = LevelNu = 49;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswer() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float CircleY = 120;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_049>(world, parent, out var root);
        LevelKit.Question(world, root, "How many sides does a circle have?");
        LevelKit.Art(world, root, "Circle", Shapes.Circle, 0, CircleY);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswer).TextShow;
        level.CorrectAnswer = Solution(world, root);
        return root;
    }

    /// <summary>The circle's two sides named: inside in the middle, outside round it.</summary>
    private static SceneObject Solution(World world, SceneObject root)
    {
        var o = UiKit.Element(world, root, "CorrectAnswer", 0, CircleY, 720, 300);
        LevelKit.Art(world, o, "Glow", Marks.SolutionGlow, 0, 0, 1.6f);
        UiKit.Label(world, o, "Inside", "inside", 0, 0, 200, 60, Theme.Heading, Palette.TealDark, bold: true);
        UiKit.Label(world, o, "Outside", "outside", 235, 95, 200, 60, Theme.Heading, Palette.CoralDark, bold: true);
        return LevelKit.Hidden(o);
    }
}

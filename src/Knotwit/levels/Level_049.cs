namespace Knotwit.Levels;

/// <summary>Level 49: how many sides has a circle? Two, the inside and the outside; exactly "2" typed wins.</summary>
public sealed partial class Level_049 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "2, inside and outside";
    public const string WinText = "Clever";

    public const string Answer = "2";

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswer() => CheckTyped(TextIn, Answer);

    private const float CircleY = 120;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("How many sides does a circle have?");
        k.Art("Circle", Shapes.Circle, 0, CircleY);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, -150, level.CheckAnswer).TextShow;
        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    /// <summary>The circle's two sides named: inside in the middle, outside round it.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var o = k.Element("CorrectAnswer", 0, CircleY, 720, 300);
        k.In(o).Art("Glow", Marks.SolutionGlow, 0, 0, 1.6f);
        k.In(o).Label("Inside", "inside", 0, 0, 200, 60, Theme.Heading, Palette.TealDark, bold: true);
        k.In(o).Label("Outside", "outside", 235, 95, 200, 60, Theme.Heading, Palette.CoralDark, bold: true);
        return LevelKit.Hidden(o);
    }
}

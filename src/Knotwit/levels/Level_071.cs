using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 71: what is always coming but never arrives; "tomorrow", typed small, wins.</summary>
public sealed class Level_071 : BaseLevel, ILevelTemplate
{
    public const string Answer = "tomorrow";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_071() => LevelId = LevelNu = 71;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_071>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "What is always coming,");
        LevelKit.QuestionLine(world, root, 400, "but never arrives?");
        LevelKit.Art(world, root, "Calendar", Calendar.TearOff, 0, 150);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        return root;
    }
}

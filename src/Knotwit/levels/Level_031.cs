using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 31: what goes up and down but never moves? Typed "stairs" wins; the yo-yo and the ball go up
/// and down too, but they move.</summary>
public sealed class Level_031 : BaseLevel, ILevelTemplate
{
    public const string Answer = "stairs";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_031() => LevelId = LevelNu = 31;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_031>(world, parent, out var root);
        LevelKit.Question(world, root, "What goes up and down but never moves?");
        LevelKit.Art(world, root, "YoYo", UpAndDown.YoYo, -250, 110);
        LevelKit.Art(world, root, "Stairs", UpAndDown.Stairs, 10, 120);
        LevelKit.Art(world, root, "BouncingBall", UpAndDown.BouncingBall, 245, 110);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        return root;
    }
}

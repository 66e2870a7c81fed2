using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 54: how many colours has the rainbow? Exactly "7" typed on the keyboard wins.</summary>
public sealed class Level_054 : BaseLevel, ILevelTemplate
{
    public const string Answer = "7";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_054() => LevelId = LevelNu = 54;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_054>(world, parent, out var root);
        LevelKit.Question(world, root, "How many colours does the rainbow have?");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, -250, 300);
        LevelKit.Art(world, root, "Rainbow", Rainbow.Arch, 0, 120);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        return root;
    }
}

using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 44: type how many arms the octopus has; exactly "8" wins.</summary>
public sealed class Level_044 : BaseLevel, ILevelTemplate
{
    public const string Answer = "8";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_044() => LevelId = LevelNu = 44;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_044>(world, parent, out var root);
        LevelKit.Question(world, root, "How many arms does the octopus have?");
        LevelKit.Art(world, root, "Octopus", Octopus.Waving, 0, 130);
        level.TextIn = OnScreenKeyboard.Build(world, root, -150, level.CheckAnswar).TextShow;
        return root;
    }
}

using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 25: the riddle of what eats but must not drink, beside an unlit camp; exactly "fire" wins.</summary>
public sealed class Level_025 : BaseLevel, ILevelTemplate
{
    public const string Answer = "fire";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_025() => LevelId = LevelNu = 25;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_025>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "Feed me and I grow.");
        LevelKit.QuestionLine(world, root, 405, "Give me water and I die. What am I?");
        LevelKit.Art(world, root, "Ground", Scenery.Grass, 0, -80);
        LevelKit.Art(world, root, "Campfire", Campfire.Unlit, -80, 50, 1.5f);
        LevelKit.Art(world, root, "Bucket", Campfire.Bucket, 220, 45, 1.3f);
        level.TextIn = OnScreenKeyboard.Build(world, root, level.CheckAnswar).TextShow;
        return root;
    }
}

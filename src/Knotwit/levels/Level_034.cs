/*
 * Runs a pick-one puzzle in which each tree carries its own verdict: Build binds a tap directly to
 * LevelWin or LevelFail, so no answer is stored or compared. Build also fills CorrectAnswer, which
 * LevelWin hands to StandardWin.
 */
using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 34: four trees; only the coconut tree gives milk. The template binds it to
/// <see cref="LevelWin"/> and the other trees to <see cref="LevelFail"/>.</summary>
public sealed class Level_034 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_034() => LevelId = LevelNu = 34;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float TreeY = -172;
    private const float TreeScale = 0.85f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_034>(world, parent, out var root);
        LevelKit.Question(world, root, "Which tree gives us milk?");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, -220, 200);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, 190, 240, 0.8f);
        // Placed before the trees so that they draw in front of it.
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -390);
        // The trees stand 170 apart and symmetric about the centre: -255, -85, 85, 255.
        LevelKit.Tappable(world, root, "LevelFail_1", Orchard.AppleTree, -255, TreeY, level.LevelFail, TreeScale);
        LevelKit.Tappable(world, root, "LevelFail_2", Orchard.PineTree, -85, TreeY, level.LevelFail, TreeScale);
        LevelKit.Tappable(world, root, "LevelWin", Orchard.CoconutTree, 85, TreeY, level.LevelWin, TreeScale);
        LevelKit.Tappable(world, root, "LevelFail_3", Orchard.OrangeTree, 255, TreeY, level.LevelFail, TreeScale);
        // Repeats the coconut tree's x of 85 and sits at y -172 + 100 = -72, so moving that tree
        // means changing this too. Added last to lie over the trees.
        level.CorrectAnswer = LevelKit.Solution(world, root, 85, TreeY + 100, 300);
        return root;
    }
}

/*
 * Sets a one-tap question in which Build ties LevelWin to one man and LevelFail to the other two,
 * so the tapped picture alone decides the result and the level keeps no progress of its own.
 */
using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 9: which man is her husband? The template binds the right one to <see cref="LevelWin"/>
/// and the others to <see cref="LevelFail"/>.</summary>
public sealed class Level_009 : BaseLevel, ILevelTemplate
{

    public Level_009() => LevelId = LevelNu = 9;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_009>(world, parent, out var root);
        LevelKit.Question(world, root, "Which man is her husband?");
        // The three men share one row and scale, 220 apart, so position and size give nothing
        // away; only the handler passed here makes one of them right.
        LevelKit.Tappable(world, root, "LevelWin", Cast.Husband, -220, 140, level.LevelWin, 0.75f);
        LevelKit.Tappable(world, root, "LevelFail_1", Cast.ManWithCap, 0, 140, level.LevelFail, 0.75f);
        LevelKit.Tappable(world, root, "LevelFail_2", Cast.BaldMan, 220, 140, level.LevelFail, 0.75f);

        // The family is the clue to compare the men with; Art is given no handler, so these
        // pictures carry no answer.
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -410);
        LevelKit.Art(world, root, "Mother", Cast.Mother, -70, -230, 0.8f);
        LevelKit.Art(world, root, "Son", Cast.Son, 60, -230, 0.8f);
        LevelKit.Art(world, root, "Daughter", Cast.Daughter, 160, -230, 0.8f);
        return root;
    }
}

/*
 * Build places the hole and the plaster, each with a trigger area, and gives the plaster a
 * BallonRepair that holds the objects to change. When the two areas meet, that component does the
 * repair and calls LevelWin here, which passes the solution mark to StandardWin. The level itself
 * does not watch the drag.
 */
using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels.Level_006;

/// <summary>Level 6: the baby's balloon has a hole; the plaster dragged onto it wins (see <see cref="BallonRepair"/>).</summary>
public sealed class Level_006 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    /// <summary>
    /// LevelCatalog.Check throws unless both numbers agree with each other and with the 006 in the
    /// class name.
    /// </summary>
    public Level_006() => LevelId = LevelNu = 6;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_006>(world, parent, out var root);
        LevelKit.Question(world, root, "The baby’s balloon has a leak. Fix it!");
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -385);
        LevelKit.Art(world, root, "Baby", Baby.Sitting, -120, -230);
        var cry = LevelKit.Art(world, root, "CryFace", Baby.Crying, -120, -196).Object;
        // Shares the crying face's position and starts hidden, so switching the two looks like one
        // face changing.
        var happy = LevelKit.Hidden(LevelKit.Art(world, root, "HappyFace", Baby.Happy, -120, -196).Object);
        LevelKit.Art(world, root, "Balloon", Balloon.OnString, -53, -48, 1.2f);
        var hole = LevelKit.Art(world, root, "Hole", Balloon.Hole, 17, 29).Object;
        // BallonRepair ignores a trigger without this tag, so the plaster would pass over the hole
        // with no effect.
        hole.Tag = BallonRepair.HoleTag;
        LevelKit.Trigger(hole, 36, 36);
        var wave = LevelKit.Art(world, root, "Wave", Marks.Puff, 70, 29).Object;

        var plaster = LevelKit.Draggable(world, root, "Plaster", Balloon.Plaster, LevelKit.P(190, -320));
        LevelKit.Trigger(plaster.Object, Balloon.Plaster.Size.X, Balloon.Plaster.Size.Y);
        var repair = plaster.Object.AddComponent<BallonRepair>();
        repair.Hole = hole;
        repair.Wave = wave;
        repair.CryFace = cry;
        repair.HappyFace = happy;
        // Without this reference the repair would still show, but the win call would be skipped.
        repair.Level006 = level;

        // Round the mended balloon, the answer, not across it.
        level.CorrectAnswer = LevelKit.Solution(world, root, -40, 25, 330);
        return root;
    }
}

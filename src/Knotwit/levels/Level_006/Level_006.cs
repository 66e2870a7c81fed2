/*
 * Lays out the baby, the leaking balloon and the draggable plaster, then gives the plaster's
 * BallonRepair the objects it changes. When the plaster's trigger enters the hole's, that
 * component snaps it in place, swaps the faces, hides the puff and calls LevelWin on this level.
 */
namespace Knotwit.Levels.Level_006;

/// <summary>Level 6: the baby's balloon has a hole; the plaster dragged onto it wins (see <see cref="BallonRepair"/>).</summary>
public sealed partial class Level_006 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Cover the hole using the plaster";
    public const string WinText = "Baby is Happy, Thanks to You";

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("The baby’s balloon has a leak. Fix it!");
        k.Art("Floor", Scenery.Floor, 0, -385);
        k.Art("Baby", Baby.Sitting, -120, -230);
        var cry = k.Art("CryFace", Baby.Crying, -120, -196).Object;
        // Shares the crying face's position and starts hidden, so the repair swaps expressions
        // just by toggling the two objects.
        var happy = LevelKit.Hidden(k.Art("HappyFace", Baby.Happy, -120, -196).Object);
        k.Art("Balloon", Balloon.OnString, -53, -48, 1.2f);
        var hole = k.Art("Hole", Balloon.Hole, 17, 29).Object;
        // BallonRepair ignores a trigger whose object lacks this tag, so without it the plaster
        // would never stick.
        hole.Tag = BallonRepair.HoleTag;
        LevelKit.Trigger(hole, 36, 36);
        var wave = k.Art("Wave", Marks.Puff, 70, 29).Object;

        var plaster = k.Draggable("Plaster", Balloon.Plaster, LevelKit.P(190, -320));
        LevelKit.Trigger(plaster.Object, Balloon.Plaster.Size.X, Balloon.Plaster.Size.Y);
        var repair = plaster.Object.AddComponent<BallonRepair>();
        repair.Hole = hole;
        repair.Wave = wave;
        repair.CryFace = cry;
        repair.HappyFace = happy;
        // Called through a null check: left unset, the plaster would still stick but the level
        // would not be won.
        repair.Level006 = level;

        // Round the mended balloon, the answer, not across it.
        level.CorrectAnswer = k.Solution(-40, 25, 330);
        return k.Root;
    }
}

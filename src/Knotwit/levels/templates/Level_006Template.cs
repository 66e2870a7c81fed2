/*
 * Builds the balloon scene and connects it through a BallonRepair component on the plaster. That
 * component is given the hole, the puff, both faces and the level, so it can reach what the repair
 * changes.
 */
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.Levels.Level_006;

namespace Knotwit.Levels.Templates;

/// <summary>Level 6: a crying baby, a leaking balloon, and a plaster that sticks when it meets the hole.</summary>
public static class Level_006Template
{
    [LevelTemplate(6)]
    public static SceneObject Build(World world, SceneObject? parent)
    {
        // The namespace and the class share a name, so the class has to be qualified.
        var level = LevelKit.Root<Level_006.Level_006>(world, parent, out var root);
        LevelKit.Question(world, root, "The baby’s balloon has a leak. Fix it!");
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -385);
        LevelKit.Art(world, root, "Baby", Baby.Sitting, -120, -230);
        var cry = LevelKit.Art(world, root, "CryFace", Baby.Crying, -120, -196).Object;
        // Both faces have the same position, so showing one and hiding the other swaps the
        // expression in place.
        var happy = LevelKit.Hidden(LevelKit.Art(world, root, "HappyFace", Baby.Happy, -120, -196).Object);
        LevelKit.Art(world, root, "Balloon", Balloon.OnString, -53, -48, 1.2f);
        var hole = LevelKit.Art(world, root, "Hole", Balloon.Hole, 17, 29).Object;
        hole.Tag = BallonRepair.HoleTag;
        LevelKit.Trigger(hole, 36, 36);
        var wave = LevelKit.Art(world, root, "Wave", Marks.Puff, 70, 29).Object;

        var plaster = LevelKit.Draggable(world, root, "Plaster", Balloon.Plaster, LevelKit.P(190, -320));
        // The trigger has the picture's size, without the 16 units of grab margin on each side, so
        // the margin alone does not touch the hole.
        LevelKit.Trigger(plaster.Object, Balloon.Plaster.Size.X, Balloon.Plaster.Size.Y);
        var repair = plaster.Object.AddComponent<BallonRepair>();
        repair.Hole = hole;
        repair.Wave = wave;
        repair.CryFace = cry;
        repair.HappyFace = happy;
        repair.Level006 = level;

        level.CorrectAnswer = LevelKit.Solution(world, root, -90, -100, 440);
        return root;
    }
}

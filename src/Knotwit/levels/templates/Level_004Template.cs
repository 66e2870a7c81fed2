/*
 * Puts a separate trunk on the elephant's body and gives both the level's root and the trunk
 * trigger areas, with a button that calls checkNose.
 */
using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels.Templates;

/// <summary>Level 4: the trunk is a draggable part of the elephant; the level's trigger covers the face.</summary>
public static class Level_004Template
{
    [LevelTemplate(4)]
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_004>(world, parent, out var root);
        LevelKit.Question(world, root, "Make the elephant beautiful!");
        LevelKit.Art(world, root, "Elephant", Elephant.Body, 0, 60);
        // Centred at (0, 90), this spans x -110 to 110 and y -20 to 200.
        LevelKit.Trigger(root, 220, 220, 0, 90);

        var at = Elephant.TrunkOffset;
        // TrunkOffset is relative to the body, so the body's y of 60 is added.
        var trunk = LevelKit.Draggable(world, root, "Trunk", Elephant.Trunk, LevelKit.P(at.X, 60 + at.Y), Level_004.NoseTag, lifted: false, grip: new(44, -40));
        LevelKit.Trigger(trunk.Object, Elephant.Trunk.Size.X, Elephant.Trunk.Size.Y);

        LevelKit.AnswerButton(world, root, "checkNose", "Done", 0, -380, level.checkNose);
        level.CorrectAnswer = LevelKit.Solution(world, root, 0, 60, 400);
        return root;
    }
}

using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 4: pull the elephant's trunk out of its face, then press the answer button.
/// The level's trigger area covers the face; the trunk counts as removed only while it is off the face.</summary>
public sealed class Level_004 : BaseLevel, ILevelTemplate, ITriggerEnter2D, ITriggerExit2D
{
    public const string NoseTag = "eleNose";

    public SceneObject? CorrectAnswer;

    private bool m_NoseRemoved;

    public Level_004() => LevelId = LevelNu = 4;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public void OnTriggerExit2D(Collider2D other) => m_NoseRemoved = other.Object.Tag == NoseTag;

    /// <summary>The trunk put back on the face is no longer removed.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag == NoseTag) m_NoseRemoved = false;
    }

    /// <summary>Bound to the answer button.</summary>
    public void checkNose()
    {
        if (m_NoseRemoved) LevelWin();
        else LevelFail();
    }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_004>(world, parent, out var root);
        LevelKit.Question(world, root, "Make the elephant beautiful!");
        LevelKit.Art(world, root, "Elephant", Elephant.Body, 0, 60);
        LevelKit.Trigger(root, 220, 220, 0, 90);

        var at = Elephant.TrunkOffset;
        var trunk = LevelKit.Draggable(world, root, "Trunk", Elephant.Trunk, LevelKit.P(at.X, 60 + at.Y), Level_004.NoseTag, lifted: false, grip: new(44, -40));
        LevelKit.Trigger(trunk.Object, Elephant.Trunk.Size.X, Elephant.Trunk.Size.Y);

        LevelKit.AnswerButton(world, root, "checkNose", "Done", 0, -380, level.checkNose);
        level.CorrectAnswer = LevelKit.Solution(world, root, 0, 60, 400);
        return root;
    }
}

namespace Knotwit.Levels;

/// <summary>Level 4: pull the elephant's trunk out of its face, then press the answer button.
/// The level's trigger area covers the face; the trunk counts as removed only while it is off the face.</summary>
public sealed partial class Level_004 : BaseLevel, ILevelTemplate, ITriggerEnter2D, ITriggerExit2D
{
    public const string HintText = "Remove the elephant’s trunk";
    public const string WinText = "He is beautiful";

    public const string NoseTag = "eleNose";

    private bool m_NoseRemoved;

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

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Make the elephant beautiful!");
        k.Art("Elephant", Elephant.Body, 0, 60);
        LevelKit.Trigger(k.Root, 220, 220, 0, 90);

        var at = Elephant.TrunkOffset;
        var trunk = k.Draggable("Trunk", Elephant.Trunk, LevelKit.P(at.X, 60 + at.Y), Level_004.NoseTag, lifted: false);
        LevelKit.Trigger(trunk.Object, Elephant.Trunk.Size.X, Elephant.Trunk.Size.Y);

        k.AnswerButton("checkNose", "Done", 0, -380, level.checkNose);
        level.CorrectAnswer = k.Solution(0, 60, 400);
        return k.Root;
    }
}

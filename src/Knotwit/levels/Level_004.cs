using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 4: pull the elephant's trunk out of its face, then press the answer button.
/// The level's trigger area covers the face; the trunk counts as removed only while it is off the face.</summary>
public sealed class Level_004 : BaseLevel, ITriggerEnter2D, ITriggerExit2D
{
    public const string NoseTag = "eleNose";

    public SceneObject? CorrectAnswer;

    private bool m_NoseRemoved;
    private int m_LevelId;
    private int m_LevelNu;

    public Level_004()
    {
        LevelId = 4;
        LevelNu = 4;
    }

    protected override int LevelId { get => m_LevelId; set => m_LevelId = value; }
    protected override int LevelNu { get => m_LevelNu; set => m_LevelNu = value; }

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
}

using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 10: type the letter in the middle of the question's word EARTH; exactly "r" wins.</summary>
public sealed class Level_010 : BaseLevel
{
    public const string Answer = "r";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    private int m_LevelId;
    private int m_LevelNu;

    public Level_010()
    {
        LevelId = 10;
        LevelNu = 10;
    }

    protected override int LevelId { get => m_LevelId; set => m_LevelId = value; }
    protected override int LevelNu { get => m_LevelNu; set => m_LevelNu = value; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar()
    {
        if (string.Equals(TextIn?.Text, Answer, StringComparison.Ordinal)) LevelWin();
        else LevelFail();
    }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();
}

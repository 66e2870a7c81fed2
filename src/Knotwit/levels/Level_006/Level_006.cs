using Knotwit.Engine;

namespace Knotwit.Levels.Level_006;

/// <summary>Level 6: the baby's balloon has a hole; the plaster dragged onto it wins (see <see cref="BallonRepair"/>).</summary>
public sealed class Level_006 : BaseLevel
{
    public SceneObject? CorrectAnswer;

    private int m_LevelId;
    private int m_LevelNu;

    public Level_006()
    {
        LevelId = 6;
        LevelNu = 6;
    }

    protected override int LevelId { get => m_LevelId; set => m_LevelId = value; }
    protected override int LevelNu { get => m_LevelNu; set => m_LevelNu = value; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();
}

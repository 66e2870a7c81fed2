namespace Knotwit.Levels;

/// <summary>Level 9: which man is her husband? The template binds the right one to <see cref="LevelWin"/>
/// and the others to <see cref="LevelFail"/>.</summary>
public sealed class Level_009 : BaseLevel
{
    private int m_LevelId;
    private int m_LevelNu;

    public Level_009()
    {
        LevelId = 9;
        LevelNu = 9;
    }

    protected override int LevelId { get => m_LevelId; set => m_LevelId = value; }
    protected override int LevelNu { get => m_LevelNu; set => m_LevelNu = value; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
}

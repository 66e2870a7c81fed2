using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 8: tapping the glass above the sleeping boy tips its water onto him; the win comes first,
/// then the picture changes, in the same frame.</summary>
public sealed class Level_008 : BaseLevel
{
    public SceneObject? Wakeup;
    public SceneObject? Glass;
    public SceneObject? SleepBoy;
    public SceneObject? GlassDrop;
    public SceneObject? GlassOn;
    public SceneObject? Zzzzzz;

    private int m_LevelId;
    private int m_LevelNu;

    public Level_008()
    {
        LevelId = 8;
        LevelNu = 8;
    }

    protected override int LevelId { get => m_LevelId; set => m_LevelId = value; }
    protected override int LevelNu { get => m_LevelNu; set => m_LevelNu = value; }

    public void glassTapped()
    {
        LevelWin();
        Wakeup?.SetActive(true);
        Glass?.SetActive(false);
        SleepBoy?.SetActive(false);
        GlassDrop?.SetActive(true);
        Zzzzzz?.SetActive(false);
        GlassOn?.SetActive(false);
    }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
}

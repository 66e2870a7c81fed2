using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 7: the magnet hidden behind the bush, dropped on the innocent man, pulls the robber's knife
/// away; the robber gives up 1.5 s later and the level is won 2 s after the drop.</summary>
public sealed class Level_007 : BaseLevel, IDropHandler
{
    public const string MagnetTag = "magnet";
    public const string KnifeState = "Knife";
    public const float RobberGivesUpDelay = 1.5f;
    public const float WinDelay = 2f;

    public Animator? KAnimator;
    public SceneObject? Poorman1;
    public SceneObject? Happyman2;
    public SceneObject? Magnet;
    public SceneObject? Robber;
    public SceneObject? PoorRobber;

    private int m_LevelId;
    private int m_LevelNu;

    public Level_007()
    {
        LevelId = 7;
        LevelNu = 7;
    }

    protected override int LevelId { get => m_LevelId; set => m_LevelId = value; }
    protected override int LevelNu { get => m_LevelNu; set => m_LevelNu = value; }

    public override void Start()
    {
        base.Start();
        KAnimator = GetComponent<Animator>();
    }

    /// <summary>A drop over the level (the template leaves only the innocent man to catch it).</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is not { } dragged || dragged.Tag != MagnetTag) return;
        Poorman1?.SetActive(false);
        Happyman2?.SetActive(true);
        Invoke(nameof(PoorRobberA), RobberGivesUpDelay);
        Magnet?.SetActive(false);
        KAnimator?.Play(KnifeState);
        Invoke(nameof(LevelWin), WinDelay);
    }

    public void PoorRobberA()
    {
        Robber?.SetActive(false);
        PoorRobber?.SetActive(true);
    }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
}

using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 11: shaking the phone scares the birds out of hiding (once); catching them wins.
/// The template binds the birds to <see cref="LevelWin"/> and the rest of the picture to <see cref="LevelFail"/>.</summary>
public sealed class Level_011 : BaseLevel
{
    public SceneObject? Bird;
    public SceneObject? CorrectAnswer;

    private ShakeDetector? m_ShakeDetector;
    private bool m_Shake;
    private bool m_Detect;
    private int m_LevelId;
    private int m_LevelNu;

    public Level_011()
    {
        LevelId = 11;
        LevelNu = 11;
    }

    protected override int LevelId { get => m_LevelId; set => m_LevelId = value; }
    protected override int LevelNu { get => m_LevelNu; set => m_LevelNu = value; }

    public override void Start()
    {
        base.Start();
        m_ShakeDetector = World.FindWithTag(ShakeDetector.TagName)?.GetComponent<ShakeDetector>();
        m_Shake = m_ShakeDetector?.Shake ?? false;
    }

    public override void Update()
    {
        if (m_ShakeDetector is null) return;
        m_Shake = m_ShakeDetector.Shake;
        if (!m_Shake || m_Detect) return;
        m_Detect = true;
        Bird?.SetActive(true);
    }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();
}

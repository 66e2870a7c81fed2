namespace Knotwit.Levels.Level_053;

/// <summary>Part of level 53's template: once the colours have mixed, the leaf takes the green and, a moment
/// later so the player sees it happen, the level is won.</summary>
public sealed class MixToWin : Component
{
    public const float Beat = 0.6f;

    public Level_053? Level;
    public SceneObject? Blank;
    public SceneObject? Coloured;

    private bool m_Mixed;

    public override void Update()
    {
        if (m_Mixed || Level is not { Win: true }) return;
        m_Mixed = true;
        Blank?.SetActive(false);
        Coloured?.SetActive(true);
        Invoke(nameof(Finish), Beat);
    }

    public void Finish() => Level?.LevelWin();
}

using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>The tick and the cross, the wrong-try count, and the hint-button highlight after a wrong
/// answer or a stretch without a tap. The idle interval doubles each time and stays doubled for the run.</summary>
public sealed class AlartPopup : Singleton<AlartPopup>
{
    public SceneObject? Content;
    public Picture? TickSprite;
    public Picture? CrossSprite;
    public Image? StatusImage;
    public UiTransition? HintTransition;

    public const int MaxTriesCount = 0;
    private static int m_CurrentTriesCount;
    private static float m_TargetDt = 5;
    private static float m_CurrentDt;

    public static int CurrentTriesCount => m_CurrentTriesCount;
    public static float TargetDt => m_TargetDt;
    public static float CurrentDt => m_CurrentDt;

    /// <summary>Start values of a new run (tests start many runs in one process).</summary>
    internal static void ResetRun()
    {
        m_CurrentTriesCount = 0;
        m_TargetDt = 5;
        m_CurrentDt = 0;
    }

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive || Object.IsDestroyPending) return;
        m_CurrentDt = 0;
        Content?.SetActive(false);
        TouchListenerUI.OnTouch += ResetCurrentDt;
    }

    public override void OnDestroy() => TouchListenerUI.OnTouch -= ResetCurrentDt;

    public override void Update()
    {
        if (m_CurrentDt >= m_TargetDt) return;
        m_CurrentDt += Time.DeltaTime;
        if (m_CurrentDt >= m_TargetDt)
        {
            HighlightHintButton();
            m_TargetDt *= 2;
            m_CurrentDt = 0;
        }
    }

    public void answerCorrectPopup()
    {
        m_CurrentTriesCount = 0;
        Content?.SetActive(true);
        if (StatusImage is not null) StatusImage.Picture = TickSprite;
        Invoke(nameof(Hide), 1f);
    }

    public void answerIncorrectPopup()
    {
        Content?.SetActive(true);
        if (StatusImage is not null) StatusImage.Picture = CrossSprite;
        Invoke(nameof(Hide), 0.5f);
        Invoke(nameof(CheckForTries), 0.5f);
    }

    private void Hide() => Content?.SetActive(false);

    private void CheckForTries()
    {
        if (m_CurrentTriesCount >= MaxTriesCount) HighlightHintButton();
        m_CurrentTriesCount++;
    }

    private void HighlightHintButton()
    {
        HintTransition?.Trigger();
        Invoke(nameof(StopTransition), 1.5f);
    }

    private void StopTransition()
    {
        HintTransition?.Stop();
        m_CurrentTriesCount = 0;
    }

    private static void ResetCurrentDt() => m_CurrentDt = 0;
}

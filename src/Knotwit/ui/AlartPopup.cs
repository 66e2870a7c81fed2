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

    /// <summary>The counters carried from level to level for the whole run.</summary>
    private sealed class Run
    {
        public int CurrentTriesCount;
        public float TargetDt = 5;
        public float CurrentDt;
    }

    private static Run? State => RunState<Run>.Current;
    private Run m_Run = null!;
    private ScheduledCall m_Hide;
    private ScheduledCall m_CheckForTries;
    // Made as the popup wakes: the idle highlight comes while the level sits untouched, and its frame allocates nothing.
    private Action m_StopTransition = null!;

    public static int CurrentTriesCount => State?.CurrentTriesCount ?? 0;
    public static float TargetDt => State?.TargetDt ?? 5;
    public static float CurrentDt => State?.CurrentDt ?? 0;

    public override void Awake()
    {
        m_Run = RunState<Run>.Of(World);
        m_StopTransition = StopTransition;
        base.Awake();
        if (!IsAlive || Object.IsDestroyPending) return;
        m_Run.CurrentDt = 0;
        Content?.SetActive(false);
        TouchListenerUI.OnTouch += ResetCurrentDt;
    }

    public override void OnDestroy() => TouchListenerUI.OnTouch -= ResetCurrentDt;

    public override void Update()
    {
        var run = m_Run;
        if (run.CurrentDt >= run.TargetDt) return;
        run.CurrentDt += Time.DeltaTime;
        if (run.CurrentDt >= run.TargetDt)
        {
            HighlightHintButton();
            run.TargetDt *= 2;
            run.CurrentDt = 0;
        }
    }

    public void answerCorrectPopup()
    {
        CancelPending();
        m_Run.CurrentTriesCount = 0;
        Content?.SetActive(true);
        if (StatusImage is not null) StatusImage.Picture = TickSprite;
        m_Hide = Schedule(Hide, 1f);
    }

    public void answerIncorrectPopup()
    {
        CancelPending();
        Content?.SetActive(true);
        if (StatusImage is not null) StatusImage.Picture = CrossSprite;
        m_Hide = Schedule(Hide, 0.5f);
        m_CheckForTries = Schedule(CheckForTries, 0.5f);
    }

    /// <summary>A newer tick or cross replaces the one on screen: the older one's hide would cut the newer short,
    /// and its hint highlight would follow a right answer.</summary>
    private void CancelPending()
    {
        m_Hide.Cancel();
        m_CheckForTries.Cancel();
    }

    private void Hide() => Content?.SetActive(false);

    private void CheckForTries()
    {
        if (m_Run.CurrentTriesCount >= MaxTriesCount) HighlightHintButton();
        m_Run.CurrentTriesCount++;
    }

    private void HighlightHintButton()
    {
        HintTransition?.Trigger();
        Schedule(m_StopTransition, 1.5f);
    }

    private void StopTransition()
    {
        HintTransition?.Stop();
        m_Run.CurrentTriesCount = 0;
    }

    private void ResetCurrentDt() => m_Run.CurrentDt = 0;
}

using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>
/// The frame every level shares. Creation: "CurrentLevel" and "LevelNumber" are stored and the title reads
/// "level N". First frame: S1 find the scene loader, S2 the level-start event. <see cref="LevelWin"/> and
/// <see cref="LevelFail"/> are each level's own; most run the standard sequences below, which are
/// split into their steps so a level can state only where it departs:
/// W1 custom win event, W2 level-end "win", W3 "PlayerLastLevel", W4 "WonlevelNumber", W5 clap, W6 tick,
/// W7 the solution overlay (only some levels), W8 the win scene one second later;
/// F1 level-end "fail", F2 the cross.
/// </summary>
public abstract class BaseLevel : Component
{
    public TextLabel? m_TitleText;
    public SceneManagarHelper? SceneManagerHelper;

    /// <summary>Set by every template: sends the per-level win event.</summary>
    public AnalyticsHelper? AnalyticHelper;

    protected BaseLevel() { }

    protected abstract int LevelId { get; set; }
    protected abstract int LevelNu { get; set; }

    /// <summary>The level's number (for tests and tools).</summary>
    public int Number => LevelId;

    /// <summary>The level has been won (its progress stored); what was there to play with is done.</summary>
    public bool Won { get; private set; }

    public override void Awake()
    {
        World.Prefs.SetInt(Constants.CurrentLevel, LevelId);
        World.Prefs.SetInt(Constants.LevelNumber, LevelNu);
        try
        {
            m_TitleText = World.FindWithTag(Constants.LevelTitle)?.GetComponent<TextLabel>();
            m_TitleText!.Text = "level " + LevelId;
        }
        catch (Exception)
        {
            // A scene without a title still plays.
        }
    }

    /// <summary>S1 then S2; a level with more to do overrides and calls this first.</summary>
    public override void Start()
    {
        BaseStart();
        LogLevelStart();
    }

    /// <summary>S1 alone: find the scene loader.</summary>
    protected void BaseStart() => SceneManagerHelper = SceneManagarHelper.Find(World);

    public abstract void LevelWin();
    public abstract void LevelFail();

    // ---- the standard steps ------------------------------------------------

    /// <summary>S2.</summary>
    protected void LogLevelStart()
    {
        var a = GameServices.Analytics(World);
        a.LogEvent(a.EventLevelStart, "level_id", LevelId);
    }

    /// <summary>W1.</summary>
    protected void SendWinEvent() => AnalyticHelper?.AnalyticEventLevelWin(LevelId);

    /// <summary>W2 (and F1 with "fail").</summary>
    protected void LogLevelEnd(string status)
    {
        var a = GameServices.Analytics(World);
        a.LogEvent(a.EventLevelEnd, new AnalyticsParameter("level_id", (long)LevelId), new AnalyticsParameter("status", status));
    }

    /// <summary>W3 and W4.</summary>
    protected void StoreWin()
    {
        Won = true;
        World.Prefs.SetInt(Constants.PlayerLastLevel, LevelId);
        World.Prefs.SetInt(Constants.WonLevelNumber, LevelNu);
    }

    /// <summary>W5.</summary>
    protected static void PlayClap() => WinClapAnimation.Instance.activeClapAnimation();

    /// <summary>W6.</summary>
    protected static void ShowTick() => AlartPopup.Instance.answerCorrectPopup();

    /// <summary>W8.</summary>
    protected void LoadWinScene() => SceneManagerHelper?.LevelWin();

    /// <summary>W1 to W8; W7 shows <paramref name="correctAnswer"/> when it is given.</summary>
    protected void StandardWin(SceneObject? correctAnswer = null)
    {
        SendWinEvent();
        LogLevelEnd("win");
        StoreWin();
        PlayClap();
        ShowTick();
        correctAnswer?.SetActive(true);
        LoadWinScene();
    }

    /// <summary>F2.</summary>
    protected static void ShowCross() => AlartPopup.Instance.answerIncorrectPopup();

    /// <summary>F1 and F2.</summary>
    protected void StandardFail()
    {
        LogLevelEnd("fail");
        ShowCross();
    }
}

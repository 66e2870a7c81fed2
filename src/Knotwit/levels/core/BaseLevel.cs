using Knotwit.Helpers;
using Knotwit.Platform;

namespace Knotwit.Levels;

/// <summary>
/// The frame every level shares. Creation: "CurrentLevel" and "LevelNumber" are stored and the title reads
/// "level N". First frame: S1 find the scene loader, S2 the level-start event. <see cref="LevelWin"/> and
/// <see cref="LevelFail"/> run <see cref="StandardWin"/> and <see cref="StandardFail"/> unless a level overrides them:
/// W1 custom win event, W2 level-end "win", W3 "PlayerLastLevel", W4 "WonlevelNumber", W5 clap, W6 tick,
/// W7 the solution overlay (only some levels), W8 the win scene one second later;
/// F1 level-end "fail", F2 the cross.
/// A level that departs from them overrides one of the named points (<see cref="AfterLevelEnd"/>,
/// <see cref="AfterTick"/>, <see cref="ShowSolution"/>, <see cref="AfterWin"/>, <see cref="AfterFailEvent"/>,
/// <see cref="AfterCross"/>) and never repeats the sequence.
/// A won level stays won: once the win has begun, later wins and fails of the level do nothing, and until the
/// win scene replaces the level nothing on the screen takes a pointer (the lower bar's skip would otherwise
/// charge for a level already won).
/// </summary>
public abstract class BaseLevel : Component
{
    /// <summary>Above the level, its bars and its popups; below the advert and store stand-ins.</summary>
    public const int WinShieldSortingOrder = 700;
    public const string WinShieldName = "WinInputShield";

    public TextLabel? m_TitleText;
    public SceneManagarHelper? SceneManagerHelper;

    /// <summary>Set by every template: sends the per-level win event.</summary>
    public AnalyticsHelper? AnalyticHelper;

    /// <summary>The solution overlay, hidden in the template; the standard win shows it (W7) when the level
    /// has one.</summary>
    public SceneObject? CorrectAnswer;

    protected BaseLevel() { }

    /// <summary>Written for every level class when the game builds, from the number in its name.</summary>
    protected abstract int LevelId { get; set; }
    protected abstract int LevelNu { get; set; }

    /// <summary>The level's number (for tests and tools).</summary>
    public int Number => LevelId;

    /// <summary>The number kept for "LevelNumber" and "WonlevelNumber"; the catalogue checks it against <see cref="Number"/>.</summary>
    internal int ListNumber => LevelNu;

    /// <summary>The level has been won: its win has begun and nothing of it answers any more.</summary>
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

    /// <summary>The standard win, with the solution overlay when the level has one; a level that departs
    /// overrides it.</summary>
    public virtual void LevelWin() => StandardWin(CorrectAnswer);

    public virtual void LevelFail() => StandardFail();

    // ---- the standard sequences and their named points ---------------------

    /// <summary>W1 to W8; W7 shows <paramref name="correctAnswer"/> when it is given. Does nothing once won.</summary>
    protected void StandardWin(SceneObject? correctAnswer = null)
    {
        if (!BeginWin()) return;
        SendWinEvent();
        LogLevelEnd("win");
        AfterLevelEnd();
        StoreWin();
        PlayClap();
        ShowTick();
        AfterTick();
        ShowSolution(correctAnswer);
        LoadWinScene();
        AfterWin();
    }

    /// <summary>F1 and F2. Does nothing once won, so a late wrong move cannot follow a win.</summary>
    protected void StandardFail()
    {
        if (Won) return;
        LogLevelEnd("fail");
        if (!AfterFailEvent()) return;
        ShowCross();
        AfterCross();
    }

    /// <summary>After W2 (the level-end "win" event).</summary>
    protected virtual void AfterLevelEnd() { }

    /// <summary>After W6 (the tick).</summary>
    protected virtual void AfterTick() { }

    /// <summary>W7: shows the solution overlay, when the level gives one.</summary>
    protected virtual void ShowSolution(SceneObject? correctAnswer) => correctAnswer?.SetActive(true);

    /// <summary>After W8 (the win scene is on its way).</summary>
    protected virtual void AfterWin() { }

    /// <summary>Between F1 and F2; false stops the fail there, without the cross.</summary>
    protected virtual bool AfterFailEvent() => true;

    /// <summary>After F2 (the cross).</summary>
    protected virtual void AfterCross() { }

    // ---- shared answers ------------------------------------------------------

    /// <summary>The typed-answer check of the keyboard levels: the label's text against the one answer, exactly
    /// (case and spaces count), then win or fail.</summary>
    protected void CheckTyped(TextLabel? typed, string answer)
    {
        if (TypedAnswer.Matches(typed, answer)) LevelWin();
        else LevelFail();
    }

    /// <summary>A wrong item let go: the fail, and the item glides back to its rest place.</summary>
    protected void FailAndGlideHome(SceneObject? item, Vector3 home, float speed)
    {
        LevelFail();
        GlideHome(item, home, speed);
    }

    /// <summary>Glides an item back to its rest place at <paramref name="speed"/> units a second.</summary>
    protected void GlideHome(SceneObject? item, Vector3 home, float speed)
    {
        if (item is not null) StartRoutine(Glide.Routine(this, item, home, speed));
    }

    // ---- the steps ---------------------------------------------------------

    /// <summary>Marks the level won and shields the screen from input until the win scene loads; false when it
    /// was won already, and the caller does nothing more.</summary>
    protected bool BeginWin()
    {
        if (Won) return false;
        Won = true;
        var shield = World.CreateObject(WinShieldName);
        shield.AddComponent<Canvas>().SortingOrder = WinShieldSortingOrder;
        UiKit.Panel(World, shield, "Cover", 0, 0, 720, 1280, Color.Clear, hitTest: true);
        return true;
    }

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
        World.Prefs.SetInt(Constants.PlayerLastLevel, LevelId);
        World.Prefs.SetInt(Constants.WonLevelNumber, LevelNu);
    }

    /// <summary>W5.</summary>
    protected static void PlayClap() => WinClapAnimation.Instance.activeClapAnimation();

    /// <summary>W6.</summary>
    protected static void ShowTick() => AlartPopup.Instance.answerCorrectPopup();

    /// <summary>W8.</summary>
    protected void LoadWinScene() => SceneManagerHelper?.LevelWin();

    /// <summary>F2.</summary>
    protected static void ShowCross() => AlartPopup.Instance.answerIncorrectPopup();
}

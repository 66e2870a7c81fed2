using System.Collections;
using System.Numerics;
using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Levels;

/// <summary>Level 1: the player picks one of four paths for the cat; path "B" leads to the mouse. On a wrong
/// path the mouse notices the cat, runs home, waits and walks in again, and the buttons come back.</summary>
public sealed class Level_001 : BaseLevel
{
    public const float CatMoveSpeed = 500;
    public const float RatMoveSpeed = 200;
    public const float RatEscapeSpeed = 600;
    /// <summary>The id of the right path.</summary>
    public const string CorrectAnswer = "B";

    public static readonly Vector3 CatPosition = new(-270, -260, 0);
    public static readonly Vector3 RatStartPosition = new(500, -15, 0);
    public static readonly Vector3 RatEndPosition = new(110, -15, 0);

    public List<CatPath> Paths = new();
    public SceneObject? CatTransform;
    public SceneObject? RatTransform;
    public Button? Button_A;
    public Button? Button_B;
    public Button? Button_C;
    public Button? Button_D;

    private bool m_CatMoveInProgress;
    private bool m_Detected;
    /// <summary>"UnDetected" is on its way for the current flight; it is scheduled once the mouse is home,
    /// also when it was home already as it noticed the cat (else the buttons would stay off).</summary>
    private bool m_UnDetectedPending;
    private UiTransition? m_RatTransition;
    private int m_LevelId;
    private int m_LevelNu;

    public Level_001()
    {
        LevelId = 1;
        LevelNu = 1;
    }

    protected override int LevelId { get => m_LevelId; set => m_LevelId = value; }
    protected override int LevelNu { get => m_LevelNu; set => m_LevelNu = value; }

    public override void Awake()
    {
        base.Awake();
        m_RatTransition = RatTransform?.GetComponent<UiTransition>();
        if (RatTransform is not null) RatTransform.LocalPosition = RatStartPosition;
    }

    public override void Update()
    {
        if (RatTransform is null) return;
        if (!m_Detected)
        {
            Glide.Toward(RatTransform, RatEndPosition, RatMoveSpeed, Time.DeltaTime);
            return;
        }
        Glide.Toward(RatTransform, RatStartPosition, RatEscapeSpeed, Time.DeltaTime);
        if (!m_UnDetectedPending && RatTransform.LocalPosition.X >= RatStartPosition.X)
        {
            m_UnDetectedPending = true;
            Invoke(nameof(UnDetected), 4f);
        }
    }

    /// <summary>Sends the cat along the path with this id (each answer button passes its own).</summary>
    public void MoveCat(string id)
    {
        var path = Paths.Find(p => p.Id == id);
        if (path is null || m_CatMoveInProgress) return;
        m_CatMoveInProgress = true;
        StartRoutine(WalkCat(path));
        SetButtonsInteractable(false);
    }

    private IEnumerator WalkCat(CatPath path)
    {
        foreach (var point in path.Points)
        {
            while (CatTransform is { IsAlive: true } cat && Glide.Toward(cat, point.LocalPosition, CatMoveSpeed, Time.DeltaTime))
            {
                yield return null;
            }
        }
        m_CatMoveInProgress = false;
        if (path.Id == CorrectAnswer) LevelWin();
        else LevelFail();
    }

    /// <summary>The standard win without the solution overlay; the first win also opens level 1 in the list.
    /// The buttons stay off.</summary>
    public override void LevelWin()
    {
        SendWinEvent();
        LogLevelEnd("win");
        StoreWin();
        PlayClap();
        ShowTick();
        if (World.Prefs.GetInt(Constants.UnlockedLevel) <= 1) World.Prefs.SetInt(Constants.UnlockedLevel, LevelId);
        LoadWinScene();
    }

    public override void LevelFail()
    {
        StandardFail();
        m_RatTransition?.Trigger();
        Invoke(nameof(Detected), 0.5f);
        Invoke(nameof(ResetCatPosition), 0.6f);
    }

    /// <summary>The mouse has seen the cat: it turns round and runs home.</summary>
    private void Detected()
    {
        if (RatTransform is null) return;
        if (RatTransform.LocalEulerAngles.Y == 0) RatTransform.LocalEulerAngles = new Vector3(0, -180, 0);
        m_Detected = true;
    }

    private void ResetCatPosition()
    {
        if (CatTransform is not null) CatTransform.LocalPosition = CatPosition;
    }

    /// <summary>4 s after the mouse got home: it calms down, turns back and walks in again; the player may choose again.</summary>
    private void UnDetected()
    {
        if (RatTransform is not null) RatTransform.LocalEulerAngles = Vector3.Zero;
        m_RatTransition?.Stop();
        m_Detected = false;
        m_UnDetectedPending = false;
        SetButtonsInteractable(true);
    }

    private void SetButtonsInteractable(bool on)
    {
        foreach (var b in new[] { Button_A, Button_B, Button_C, Button_D })
        {
            if (b is not null) b.Interactable = on;
        }
    }
}

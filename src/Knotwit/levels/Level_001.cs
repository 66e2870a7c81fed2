using System.Collections;
using System.Numerics;
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 1: the player picks one of four paths for the cat; path "B" leads to the mouse. On a wrong
/// path the mouse notices the cat, runs home, waits and walks in again, and the buttons come back.</summary>
public sealed class Level_001 : BaseLevel, ILevelTemplate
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

    public Level_001() => LevelId = LevelNu = 1;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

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

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    /// <summary>The first win also opens level 1 in the list. The buttons stay off.</summary>
    protected override void AfterTick()
    {
        if (World.Prefs.GetInt(Constants.UnlockedLevel) <= 1) World.Prefs.SetInt(Constants.UnlockedLevel, LevelId);
    }

    /// <summary>The mouse notices the cat, and the cat goes back to the start.</summary>
    protected override void AfterCross()
    {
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

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_001>(world, parent, out var root);
        LevelKit.Question(world, root, "Which path takes the cat to the mouse?");

        Path(world, root, level, "A", new(-270, -130), [new(-270, -100), new(-60, -100), new(-60, 150), new(240, 150), new(240, 290)]);
        Path(world, root, level, "B", new(-180, -140), [new(-180, -180), new(-180, 40), new(-300, 40), new(-300, 260), new(10, 260), new(10, -15)]);
        Path(world, root, level, "C", new(-140, -260), [new(80, -260), new(80, -110), new(280, -110)]);
        Path(world, root, level, "D", new(-200, -340), [new(-270, -340), new(20, -340), new(20, -190), new(300, -190), new(300, -300)]);
        LevelKit.Art(world, root, "FlowerPot", Scenery.FlowerPot, 240, 320, 0.7f);

        var rat = LevelKit.Art(world, root, "RatTransform", Mouse.Walking, 500, -15, 0.8f).Object;
        rat.AddComponent<UiTransition>();
        level.RatTransform = rat;
        var cat = Level_001.CatPosition;
        level.CatTransform = LevelKit.Art(world, root, "CatTransform", Cat.Sitting, cat.X, cat.Y, 0.7f).Object;

        level.Button_A = LevelKit.AnswerButton(world, root, "Button_A", "A", -240, -440, () => level.MoveCat("A"), 140);
        level.Button_B = LevelKit.AnswerButton(world, root, "Button_B", "B", -80, -440, () => level.MoveCat("B"), 140);
        level.Button_C = LevelKit.AnswerButton(world, root, "Button_C", "C", 80, -440, () => level.MoveCat("C"), 140);
        level.Button_D = LevelKit.AnswerButton(world, root, "Button_D", "D", 240, -440, () => level.MoveCat("D"), 140);
        return root;
    }

    /// <summary>A path from the cat: its trail, its letter, and its way points (which the cat follows).</summary>
    private static void Path(World world, SceneObject root, Level_001 level, string id, Vector2 badge, Vector2[] points)
    {
        var holder = UiKit.Element(world, root, "Path_" + id, 0, 0, 720, 1280);
        var start = new Vector2(Level_001.CatPosition.X, Level_001.CatPosition.Y);
        LevelKit.Art(world, holder, "Trail", Marks.Trail("Trail_" + id, new(720, 1280), [start, .. points]), 0, 0);
        var wayPoints = new List<SceneObject>();
        for (var i = 0; i < points.Length; i++)
        {
            var p = world.CreateObject("Point_" + (i + 1), holder);
            p.LocalPosition = new Vector3(points[i], 0);
            wayPoints.Add(p);
        }
        level.Paths.Add(new CatPath(id, wayPoints));
        var mark = UiKit.Panel(world, holder, "Badge", badge.X, badge.Y, 48, 48, Theme.Coral, 24);
        mark.Outline = Palette.Line;
        UiKit.Label(world, mark.Object, "Letter", id, 0, 0, 48, 48, Theme.Body, Theme.White, bold: true);
    }
}

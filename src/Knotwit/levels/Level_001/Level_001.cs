using System.Collections;
using Knotwit.Helpers;

namespace Knotwit.Levels;

/// <summary>Level 1: the player picks one of four paths for the cat; path "B" leads to the mouse. On a wrong
/// path the mouse notices the cat, shivers, runs home, waits and walks in again, and the buttons come back.</summary>
public sealed partial class Level_001 : BaseLevel, ILevelTemplate
{
    public const string HintText = "B";
    public const string WinText = "Thanks to you the cat isn’t hungry anymore";

    public const float CatMoveSpeed = 500;
    public const float RatMoveSpeed = 200;
    public const float RatEscapeSpeed = 600;
    /// <summary>The id of the right path.</summary>
    public new const string CorrectAnswer = "B";

    public static readonly Vector3 CatPosition = new(-270, -260, 0);
    public static readonly Vector3 RatStartPosition = new(500, -15, 0);
    public static readonly Vector3 RatEndPosition = new(110, -15, 0);
    /// <summary>Seconds the mouse stays home before it calms down and the player may choose again.</summary>
    public const float CalmDelay = 4f;
    public const float ShiverDegrees = 6;
    public const float ShiverRate = 45;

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

    /// <summary>The mouse is scared: its transition plays, a shiver rather than the glow of a pulse.</summary>
    public bool Shivering => m_RatTransition is { IsPlaying: true };

    public override void Awake()
    {
        base.Awake();
        m_RatTransition = RatTransform?.GetComponent<UiTransition>();
        if (m_RatTransition is not null)
        {
            m_RatTransition.Effect = static (rat, t) => rat.LocalEulerAngles = rat.LocalEulerAngles with { Z = ShiverDegrees * MathF.Sin(t * ShiverRate) };
            m_RatTransition.Reset = static rat => rat.LocalEulerAngles = rat.LocalEulerAngles with { Z = 0 };
        }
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
            Invoke(nameof(UnDetected), CalmDelay);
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

    /// <summary>The first win also opens level 1 in the list. The buttons stay off.</summary>
    protected override void AfterTick()
    {
        if (World.Prefs.GetInt(Constants.UnlockedLevel) <= 1) World.Prefs.SetInt(Constants.UnlockedLevel, LevelId);
    }

    /// <summary>The mouse notices the cat and shivers, and the cat goes back to the start.</summary>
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

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which path takes the cat to the mouse?");

        Path(k, level, "A", new(-270, -130), [new(-270, -100), new(-60, -100), new(-60, 150), new(240, 150), new(240, 290)]);
        Path(k, level, "B", new(-180, -140), [new(-180, -180), new(-180, 40), new(-300, 40), new(-300, 260), new(10, 260), new(10, -15)]);
        Path(k, level, "C", new(-140, -260), [new(80, -260), new(80, -110), new(280, -110)]);
        Path(k, level, "D", new(-200, -340), [new(-270, -340), new(20, -340), new(20, -190), new(300, -190), new(300, -300)]);
        k.Art("FlowerPot", Scenery.FlowerPot, 240, 320, 0.7f);

        var rat = k.Art("RatTransform", Mouse.Walking, 500, -15, 0.8f).Object;
        rat.AddComponent<UiTransition>();
        level.RatTransform = rat;
        var cat = Level_001.CatPosition;
        level.CatTransform = k.Art("CatTransform", Cat.Sitting, cat.X, cat.Y, 0.7f).Object;

        level.Button_A = k.AnswerButton("Button_A", "A", -240, -440, () => level.MoveCat("A"), 140);
        level.Button_B = k.AnswerButton("Button_B", "B", -80, -440, () => level.MoveCat("B"), 140);
        level.Button_C = k.AnswerButton("Button_C", "C", 80, -440, () => level.MoveCat("C"), 140);
        level.Button_D = k.AnswerButton("Button_D", "D", 240, -440, () => level.MoveCat("D"), 140);
        return k.Root;
    }

    /// <summary>A path from the cat: its trail, its letter, and its way points (which the cat follows).</summary>
    private static void Path(LevelBuilder k, Level_001 level, string id, Vector2 badge, Vector2[] points)
    {
        var holder = k.Element("Path_" + id, 0, 0, 720, 1280);
        var start = new Vector2(Level_001.CatPosition.X, Level_001.CatPosition.Y);
        k.In(holder).Art("Trail", Marks.Trail("Trail_" + id, new(720, 1280), [start, .. points]), 0, 0);
        var wayPoints = new List<SceneObject>();
        for (var i = 0; i < points.Length; i++)
        {
            var p = k.World.CreateObject("Point_" + (i + 1), holder);
            p.LocalPosition = new Vector3(points[i], 0);
            wayPoints.Add(p);
        }
        level.Paths.Add(new CatPath(id, wayPoints));
        var mark = k.In(holder).Panel("Badge", badge.X, badge.Y, 48, 48, Theme.Coral, 24);
        mark.Outline = Palette.Line;
        k.In(mark.Object).Label("Letter", id, 0, 0, 48, 48, Theme.Body, Theme.White, bold: true);
    }
}

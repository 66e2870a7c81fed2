namespace Knotwit.Levels.Level_055;

/// <summary>Level 55: keep the bouncing ball off the spikes with the plate for 15 seconds. The clock and the ball
/// start on the level's first frame (the ball gets its push, the clock counts down from 15); the "hold and move"
/// line stays until the first press. A spike fails, and half a second later the level starts again. While a popup
/// (the hint, the gift) or an advert covers the level, the ball and the clock stand still.</summary>
public sealed partial class Level_055 : BaseLevel, ILevelTemplate, IPointerDownHandler
{
    public const string HintText = "Move the Plate, don't Drop the ball for 15 Seconds";
    public const string WinText = "Well done";

    public const string SpikeTag = "Spike";
    public const float PlayTime = 15;
    public const float RestartDelay = 0.5f;

    /// <summary>The texts of the whole seconds the clock can show, made once.</summary>
    private static readonly string[] s_Seconds = Enumerable.Range(0, (int)PlayTime + 1).Select(i => i.ToString()).ToArray();

    private bool m_Win;
    private float m_TimeStart = PlayTime;
    private bool m_Started;
    private bool m_Paused;
    private BoolKeeper? m_BoolKeeper;
    private PopupController? m_Popups;
    public TextLabel? TimerText;
    public Ball? Ball;
    /// <summary>The "hold and move" line shown until the first press.</summary>
    public SceneObject? StartPrompt;

    /// <summary>Seconds left.</summary>
    public float TimeLeft => m_TimeStart;

    public bool Started => m_Started;

    public override void Start()
    {
        base.Start();
        RestartHint.Restore(World);
        m_BoolKeeper = BoolKeeper.Find(World);
        m_Popups = PopupController.HasInstance ? PopupController.Instance : null;
        if (TimerText is not null) TimerText.Text = s_Seconds[(int)PlayTime];
        m_Started = true;
        Ball?.Release();
    }

    /// <summary>The first press on the play area: the player has found the plate.</summary>
    public void OnPointerDown(PointerEventData e) => StartPrompt?.SetActive(false);

    public override void Update()
    {
        if (m_Started && !Won)
            Pause(m_BoolKeeper is { IsAlive: true, HintCheck: true } || m_Popups is { IsAlive: true, HasOpenPopup: true } || Advertising.AdsManager.AdvertOnScreen);
        if (m_Started && !m_Paused)
        {
            m_TimeStart -= World.Clock.DeltaTime;
            if (!m_Win)
            {
                ShowTime();
                if (m_TimeStart <= 0)
                {
                    LevelWin();
                    m_Win = true;
                }
            }
        }
        if (Ball is { Destroyed: true })
        {
            Ball.Destroyed = false;
            if (!Won) Invoke(nameof(RestartLevel), RestartDelay);
        }
    }

    /// <summary>Holds the ball while a popup is open and lets it go on once it closes.</summary>
    private void Pause(bool paused)
    {
        if (paused == m_Paused) return;
        m_Paused = paused;
        if (paused) Ball?.Hold();
        else Ball?.Release();
    }

    private void ShowTime()
    {
        if (TimerText is null) return;
        var text = s_Seconds[Shown(m_TimeStart)];
        if (!ReferenceEquals(TimerText.Text, text)) TimerText.Text = text;
    }

    /// <summary>The whole seconds shown for the time left: a half to the even neighbour, never below 0 (so
    /// never "-0") and never above the full time.</summary>
    public static int Shown(float timeLeft) => (int)Math.Clamp(MathF.Round(timeLeft, MidpointRounding.ToEven), 0, PlayTime);

    /// <summary>Builds the level anew with a full clock; a hint already bought stays bought.</summary>
    public void RestartLevel()
    {
        if (Won) return;
        RestartHint.Keep(World);
        World.ReloadScene();
    }

    /// <summary>The ball stays where it was when the time ran out.</summary>
    protected override void AfterWin() => Ball?.Hold();

    private const float ArenaY = -60, ArenaW = 660, ArenaH = 760;
    public static readonly Vector3 BallStart = new(-150, 150, 0);
    public const float PlateY = -250;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Keep the ball off the spikes for 15 seconds!");
        var arena = k.Panel("PlayArea", 0, ArenaY, ArenaW, ArenaH, Palette.White, Theme.PanelRadius, hitTest: true);
        arena.Outline = Palette.PaperDark;

        var badge = k.Panel("Clock", 0, 272, 120, 80, Palette.Sun, Theme.PanelRadius);
        badge.Outline = Palette.SunDark;
        level.TimerText = k.In(badge.Object).Label("TimerText", "15", 0, 0, 120, 80, Theme.Display * 0.8f, Theme.Ink, bold: true);
        level.StartPrompt = k.Label("StartPrompt", "Hold and move to steer the plate", 0, 60, 600, 50, Theme.Body, Theme.InkSoft).Object;

        var half = new Vector2(ArenaW, ArenaH) / 2;
        Wall(k, "WallLeft", -half.X - 10, ArenaY, 20, ArenaH);
        Wall(k, "WallRight", half.X + 10, ArenaY, 20, ArenaH);
        Wall(k, "Ceiling", 0, ArenaY + half.Y + 10, ArenaW, 20);

        var spikes = k.Art("Spikes", Bounce.Spikes, 0, ArenaY - half.Y + Bounce.SpikesHeight / 2 + 10).Object;
        spikes.Tag = SpikeTag;
        Solid(spikes, Bounce.SpikesWidth, Bounce.SpikesHeight - 20, -10);

        var plate = k.Art("Plate", Bounce.Plate, 0, PlateY).Object;
        Solid(plate, Bounce.PlateWidth, Bounce.PlateHeight);
        plate.AddComponent<TouchMove>();
        // Moved by a held finger anywhere; the keyboard's held arrows carry one.
        plate.AddComponent<TouchedPiece>();

        var ball = k.Art("PlayBall", Bounce.Ball, BallStart.X, BallStart.Y).Object;
        var body = ball.AddComponent<Rigidbody2D>();
        (body.Bounciness, body.GravityScale, body.Simulated) = (1, 0.8f, false);
        var round = ball.AddComponent<CircleCollider2D>();
        (round.Radius, round.ReceivesPointer) = (Bounce.BallRadius, false);
        level.Ball = ball.AddComponent<Ball>();
        (level.Ball.PlayBall, level.Ball.Lvl055) = (ball, level);
        return k.Root;
    }

    private static void Wall(LevelBuilder k, string name, float x, float y, float w, float h) =>
        Solid(k.Element(name, x, y, w, h), w, h);

    private static void Solid(SceneObject o, float w, float h, float offsetY = 0)
    {
        var c = o.AddComponent<BoxCollider2D>();
        (c.Size, c.Offset, c.ReceivesPointer) = (new Vector2(w, h), new Vector2(0, offsetY), false);
    }
}

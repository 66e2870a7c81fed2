namespace Knotwit.Levels;

/// <summary>Level 21: her brother's balloon is bigger; a two-finger pinch (the wheel, or Ctrl and drag, in the
/// window) makes hers grow, and past 1.5 times its size she has the biggest and the level is won. The scale stays
/// within 0.8 and 2; one finger or three do nothing, and nothing changes after the win or behind an open popup.</summary>
public sealed partial class Level_021 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Scale the balloon";
    public const string WinText = "Yeah";

    public const float WinScale = 1.5f;

    /// <summary>What the pinch scales: the balloon, about the end of its string.</summary>
    public SceneObject? Image;
    public SceneObject? Good;
    public SceneObject? Bad;

    private readonly float m_ZoomOutMin;
    private readonly float m_ZoomOutMax;
    private readonly float m_ZoomSpeed;
    private Vector3 m_Min;
    private Vector3 m_Max;
    private Vector3 m_ScaleChange2;
    private bool m_Win;
    private BoolKeeper? m_BoolKeeper;

    public Level_021()
    {
        m_ZoomOutMin = 0.8f;
        m_ZoomOutMax = 2;
        m_ZoomSpeed = 0.001f;
        m_Min = Vector3.One;
        m_Max = new Vector3(2);
    }

    /// <summary>The scale set by the last pinch step.</summary>
    public Vector3 LastScale => m_ScaleChange2;

    public override void Start()
    {
        base.Start();
        m_Min = new Vector3(m_ZoomOutMin);
        m_Max = new Vector3(m_ZoomOutMax);
        m_BoolKeeper = BoolKeeper.Find(World);
    }

    public override void Update()
    {
        if (Input.TouchCount == 2 && !m_Win && m_BoolKeeper is not { IsAlive: true, HintCheck: true })
        {
            ChangeScale(PanZoom.SpreadChange(Input) * m_ZoomSpeed);
            if (m_ScaleChange2.X > WinScale)
            {
                Log.LogBalloonWon(m_ScaleChange2.X);
                m_Win = true;
                LevelWin();
            }
        }
        Log.LogBalloonScale(m_ScaleChange2.X);
    }

    private void ChangeScale(float InScale)
    {
        if (Image is null || !Image.IsAlive) return;
        var s = Image.LocalScale;
        m_ScaleChange2 = Vector3.Clamp(s + new Vector3(InScale), m_Min, m_Max);
        Image.LocalScale = m_ScaleChange2;
    }

    protected override void AfterLevelEnd()
    {
        Good?.SetActive(true);
        Bad?.SetActive(false);
    }

    private const float KidScale = 0.9f;
    private const float KidY = -190;
    private const float BrotherBalloonScale = 1.45f;
    private static readonly Vector2 GirlAt = new(-110, KidY);
    private static readonly Vector2 BrotherAt = new(210, KidY);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Her brother’s balloon is bigger. Give her the biggest one!");
        k.Art("Cloud", Scenery.Cloud, 240, 330, 0.7f);
        k.Art("Grass", Scenery.Grass, 0, -385);

        var brotherHand = BrotherAt + People.RaisedHand * KidScale;
        k.Art("BrotherBalloon", BalloonKids.BlueBalloon, brotherHand.X,
            brotherHand.Y + BalloonKids.StringEnd * BrotherBalloonScale, BrotherBalloonScale);
        k.Art("Brother", BalloonKids.Brother, BrotherAt.X, BrotherAt.Y, KidScale);

        // The balloon grows about the girl's hand, where its string ends.
        var hand = GirlAt + People.RaisedHand * KidScale;
        var image = k.Element("Image", hand.X, hand.Y, Balloon.Width, Balloon.Height);
        k.In(image).Art("Balloon", Balloon.OnString, 0, BalloonKids.StringEnd);
        level.Image = image;
        level.Bad = k.Art("Bad", BalloonKids.GirlSad, GirlAt.X, GirlAt.Y, KidScale).Object;
        level.Good = LevelKit.Hidden(k.Art("Good", BalloonKids.GirlHappy, GirlAt.X, GirlAt.Y, KidScale).Object);
        return k.Root;
    }
}

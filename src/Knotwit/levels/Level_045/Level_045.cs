namespace Knotwit.Levels;

/// <summary>Level 45: the elephant is too heavy for the little boat. A two-finger pinch closing in (the wheel, or
/// Ctrl and drag, in the window) shrinks it; below 0.3 times its size the boat floats and the level is won. The
/// scale stays within 0.2 and 2; one finger does nothing, and nothing changes after the win or behind an open
/// popup.</summary>
public sealed partial class Level_045 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Scale -out the elephant";
    public const string WinText = "You are a lifesaver";

    public const float SmallEnough = 0.3f;

    /// <summary>What the pinch scales: the elephant, about its feet on the deck.</summary>
    public SceneObject? Image;
    public SceneObject? Good;
    public SceneObject? Bad;

    private Vector3 m_CaleChange2;
    private readonly float m_ZoomOutMin = 0.2f;
    private readonly float m_ZoomOutMax = 2;
    private readonly float m_ZoomSpeed = 0.001f;
    public Vector3 Min;
    public Vector3 Max;
    private bool m_Win;
    private BoolKeeper? m_BoolKeeper;

    /// <summary>The scale set by the last pinch step.</summary>
    public Vector3 LastScale => m_CaleChange2;

    public override void Start()
    {
        base.Start();
        Min = new Vector3(m_ZoomOutMin);
        Max = new Vector3(m_ZoomOutMax);
        m_BoolKeeper = BoolKeeper.Find(World);
    }

    public override void Update()
    {
        // A pinch behind an open hint popup is meant for the popup, not the picture.
        if (Input.TouchCount == 2 && !m_Win && m_BoolKeeper is not { IsAlive: true, HintCheck: true })
        {
            ChangeScale(PanZoom.SpreadChange(Input) * m_ZoomSpeed);
            if (m_CaleChange2.X < SmallEnough)
            {
                m_Win = true;
                LevelWin();
            }
        }
        Log.LogElephantScale(m_CaleChange2.X);
    }

    private void ChangeScale(float InScale)
    {
        if (Image is null || !Image.IsAlive) return;
        m_CaleChange2 = Vector3.Clamp(Image.LocalScale + new Vector3(InScale), Min, Max);
        Image.LocalScale = m_CaleChange2;
    }

    protected override void AfterLevelEnd()
    {
        Good?.SetActive(true);
        Bad?.SetActive(false);
    }

    private const float DeckY = -170;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("The boat is sinking! Help it stay afloat.");
        k.Art("Cloud", Scenery.Cloud, -220, 300, 0.7f);
        k.Art("Sun", Scenery.Sun, 240, 320, 0.8f);
        k.Art("Sea", Rowboat.Sea, 0, DeckY - 110);

        // The elephant shrinks towards its feet, which stand on the deck.
        var image = k.Element("Image", 0, DeckY, Elephant.Width, Elephant.Height);
        k.In(image).Art("Elephant", Elephant.Body, 0, Elephant.Height / 2 - 8);
        k.In(image).Art("Trunk", Elephant.Trunk, Elephant.TrunkOffset.X, Elephant.Height / 2 - 8 + Elephant.TrunkOffset.Y);
        level.Image = image;

        k.Art("Rowboat", Rowboat.Hull, 0, DeckY - Rowboat.DeckY);
        level.Bad = k.Art("Bad", Rowboat.Sinking, 0, DeckY - 40).Object;
        level.Good = LevelKit.Hidden(k.Art("Good", Marks.Hearts, 0, 180).Object);
        return k.Root;
    }
}

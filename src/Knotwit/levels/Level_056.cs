namespace Knotwit.Levels;

/// <summary>Level 56: the boy cannot find his pen in the dark. The lower bar's bulb icon, which only this level
/// lets the player drag, dropped in the middle of the picture lights the room ("black", the dark lifting) and
/// wins; no drop fails. A tap on the bulb is still the hint.</summary>
public sealed partial class Level_056 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "Click the bulb icon and drag it to the middle";
    public const string WinText = "Thanks to you, I found my pen";

    public const string BlackState = "black";
    public const float LightUpSeconds = 0.6f;

    private Animator? m_Animator;
    private BoolKeeper? m_BoolKeeper;
    /// <summary>The bulb in the lamp once it is dropped there.</summary>
    public SceneObject? Bulb;
    public SceneObject? Seeker;
    public SceneObject? Finder;

    /// <summary>Frees the bulb icon; the lower-bar icons copy their flag on their first frame, after this.</summary>
    public override void Awake()
    {
        base.Awake();
        m_BoolKeeper = BoolKeeper.Find(World);
        if (m_BoolKeeper is not null) m_BoolKeeper.PointDrg = true;
    }

    public override void Start()
    {
        base.Start();
        m_Animator = GetComponent<Animator>();
    }

    /// <summary>A drop on the middle of the picture: only the bulb icon counts.</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is not { } dragged || dragged.Tag != Tags.DraggablePointIcon || Won) return;
        LevelWin();
        // It is in the lamp now.
        dragged.SetActive(false);
        Bulb?.SetActive(true);
    }

    protected override void AfterLevelEnd() => m_Animator?.Play(BlackState);

    protected override void AfterWin()
    {
        Seeker?.SetActive(false);
        Finder?.SetActive(true);
    }

    private static readonly Color Night = Palette.HairDark.WithAlpha(235);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("It’s too dark. Help him find his pen!");
        var room = k.Panel("Room", 0, -40, 680, 860, Palette.PaperDark, Theme.PanelRadius);
        room.Outline = Palette.Wood;
        k.Art("Floor", Scenery.Floor, 0, -400, 0.94f);
        k.Art("Cord", Study.Cord, 0, 290);
        k.Art("Desk", Study.Desk, 130, -230);
        k.Art("Pen", Study.Pen, 150, -380);
        level.Seeker = k.Art("Seeker", Study.Seeker, -170, -220).Object;
        level.Finder = LevelKit.Hidden(k.Art("Finder", Study.Finder, -170, -220).Object);
        level.CorrectAnswer = k.Solution(150, -380, 190);

        var dark = k.Panel("Dark", 0, -40, 680, 860, Night, Theme.PanelRadius);
        level.Bulb = LevelKit.Hidden(k.Art("Bulb", Study.LitBulb, 0, 200).Object);
        // The middle of the room takes the drop; the rest of the screen lets it fall through to nothing.
        k.TargetArea("Middle", 0, 40, 460, 500);

        k.Root.AddComponent<Animator>().AddState(new AnimationState(BlackState, LightUpSeconds, (_, t) =>
            dark.Color = Night.WithAlpha((byte)(Night.A * (1 - Math.Clamp(t / LightUpSeconds, 0, 1))))));
        return k.Root;
    }
}

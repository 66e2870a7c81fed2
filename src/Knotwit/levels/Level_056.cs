using Knotwit.Art;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 56: the boy cannot find his pen in the dark. The lower bar's bulb icon, which only this level
/// lets the player drag, dropped in the middle of the picture lights the room ("black", the dark lifting) and
/// wins; no drop fails. A tap on the bulb is still the hint.</summary>
public sealed class Level_056 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string BlackState = "black";
    public const float LightUpSeconds = 0.6f;

    private Animator? m_Animator;
    public SceneObject? CorrectAnswer;
    private BoolKeeper? m_BoolKeeper;
    /// <summary>The bulb in the lamp once it is dropped there.</summary>
    public SceneObject? Bulb;
    public SceneObject? Seeker;
    public SceneObject? Finder;

    public Level_056() => LevelId = LevelNu = 56;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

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

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    protected override void AfterLevelEnd() => m_Animator?.Play(BlackState);

    protected override void AfterWin()
    {
        Seeker?.SetActive(false);
        Finder?.SetActive(true);
    }

    // ---- the template ----------------------------------------------------

    private static readonly Color Night = Palette.HairDark.WithAlpha(235);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_056>(world, parent, out var root);
        LevelKit.Question(world, root, "It’s too dark. Help him find his pen!");
        var room = UiKit.Panel(world, root, "Room", 0, -40, 680, 860, Palette.PaperDark, Theme.PanelRadius);
        room.Outline = Palette.Wood;
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -400, 0.94f);
        LevelKit.Art(world, root, "Cord", Study.Cord, 0, 290);
        LevelKit.Art(world, root, "Desk", Study.Desk, 130, -230);
        LevelKit.Art(world, root, "Pen", Study.Pen, 150, -380);
        level.Seeker = LevelKit.Art(world, root, "Seeker", Study.Seeker, -170, -220).Object;
        level.Finder = LevelKit.Hidden(LevelKit.Art(world, root, "Finder", Study.Finder, -170, -220).Object);
        level.CorrectAnswer = LevelKit.Solution(world, root, 150, -380, 190);

        var dark = UiKit.Panel(world, root, "Dark", 0, -40, 680, 860, Night, Theme.PanelRadius);
        level.Bulb = LevelKit.Hidden(LevelKit.Art(world, root, "Bulb", Study.LitBulb, 0, 200).Object);
        // The middle of the room takes the drop; the rest of the screen lets it fall through to nothing.
        LevelKit.TargetArea(world, root, "Middle", 0, 40, 460, 500);

        root.AddComponent<Animator>().AddState(new AnimationState(BlackState, LightUpSeconds, (_, t) =>
            dark.Color = Night.WithAlpha((byte)(Night.A * (1 - Math.Clamp(t / LightUpSeconds, 0, 1))))));
        return root;
    }
}

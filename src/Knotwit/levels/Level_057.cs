namespace Knotwit.Levels;

/// <summary>Level 57: two nines made of matchsticks. The first nine's upper left stick moved into the gap of the
/// second makes 3 and 8 and wins; the level object sits in that gap and sets the stick there. Any stick let go
/// anywhere else is a wrong answer and glides back at 800.</summary>
public sealed partial class Level_057 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "Remove one stick from 1st Nine to make a Three. Place that stick in the 2nd Nine to make an Eight";
    public const string WinText = "Genius";

    public const string StickTag = "DraggableStick";
    public const float ReturnSpeed = 800;

    public static readonly Vector3 InitialDraggableStickPosition = new(-55, 40, 0);

    private bool m_ForceLevelFail;
    public SceneObject? m_DraggableStickTransform;

    public override void Awake()
    {
        base.Awake();
        m_ForceLevelFail = false;
    }

    /// <summary>A drop in the second nine's gap (the template leaves only the gap to catch it).</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is not { } dragged || dragged.Tag != StickTag) return;
        m_ForceLevelFail = true;
        dragged.Position = Object.Position;
        LevelWin();
    }

    /// <summary>Bound to the stick's release, which comes after the drop: once the stick is placed it says nothing.</summary>

    protected override bool AfterFailEvent() => !m_ForceLevelFail;

    protected override void AfterCross() => GlideHome(m_DraggableStickTransform, InitialDraggableStickPosition, ReturnSpeed);

    /// <summary>Another stick of the first nine let go: wrong, and it goes back to its place.</summary>
    public void ReturnStick(SceneObject stick, Vector3 home) => FailAndGlideHome(stick, home, ReturnSpeed);

    private static readonly Vector2 FirstNine = new(-160, 0);
    private static readonly Vector2 SecondNine = new(160, 0);
    /// <summary>The nines are drawn larger than the sticks' natural size, for the pointer.</summary>
    private const float NineScale = 1.35f;

    /// <summary>The sticks of a nine, in the nine's units: top, upper right, lower right, bottom, upper left, middle.</summary>
    private static readonly (string Name, Vector2 At, bool Standing)[] s_Nine =
    [
        ("Top", new(0, 90), false), ("UpperRight", new(55, 40), true), ("LowerRight", new(55, -60), true),
        ("Bottom", new(0, -110), false), ("UpperLeft", new(-55, 40), true), ("Middle", new(0, -10), false),
    ];

    /// <summary>Where the eight's missing stick goes; the level object is placed here.</summary>
    private static readonly Vector3 Gap = new(SecondNine + NineScale * new Vector2(-55, -60), 0);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Root.LocalPosition = Gap;
        var stage = k.Element("Stage", -Gap.X, -Gap.Y, 720, 1280);
        k.In(stage).Question("Move one stick to make 3 and 8!");
        var board = k.In(stage).Panel("Board", 0, 0, 640, 460, Palette.HairDark, Theme.PanelRadius);
        board.Outline = Palette.Line;

        var first = k.In(stage).Element("FirstNine", FirstNine.X, FirstNine.Y, 200, 260);
        var second = k.In(stage).Element("SecondNine", SecondNine.X, SecondNine.Y, 200, 260);
        first.LocalScale = second.LocalScale = new Vector3(NineScale, NineScale, 1);
        foreach (var (name, at, standing) in s_Nine)
        {
            var picture = standing ? Matches.Standing : Matches.Lying;
            k.In(second).Art(name, picture, at.X, at.Y);
            var home = new Vector3(at, 0);
            if (name == "UpperLeft")
            {
                var stick = Stick(k.In(first), "DraggableStick", picture, home);
                stick.Object.Tag = StickTag;
                stick.OnDrop.AddListener(level.LevelFail);
                level.m_DraggableStickTransform = stick.Object;
            }
            else
            {
                var stick = Stick(k.In(first), name, picture, home);
                var o = stick.Object;
                stick.OnDrop.AddListener(() => level.ReturnStick(o, home));
            }
        }
        // The gap of the second nine takes the drop.
        k.In(stage).TargetArea("Gap", Gap.X, Gap.Y, 140, 190);
        return k.Root;
    }

    /// <summary>A stick that can be picked up, with room round it for the pointer.</summary>
    private static DragDrop Stick(LevelBuilder k, string name, Picture picture, Vector3 at)
    {
        var o = k.Panel(name, at.X, at.Y, picture.Size.X + 2 * LevelKit.GrabMargin, picture.Size.Y + 2 * LevelKit.GrabMargin,
            Color.Clear, hitTest: true).Object;
        k.In(o).Picture("Picture", picture, 0, 0, picture.Size.X, picture.Size.Y);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<ItemSlot>();
        return o.AddComponent<DragDrop>();
    }
}

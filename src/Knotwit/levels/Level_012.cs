using System.Numerics;
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 12: the pin dropped on the right man's neck draws blood and brings out the vampire; tapping
/// the vampire then wins (the template binds it). A pin let go anywhere else, or a wrong tap, sends the pin home.
/// The level object sits where the pin goes on the neck: a pin dropped there is set onto the level's position.</summary>
public sealed class Level_012 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string PinTag = "DraggablePin";
    public const float PinReturnSpeed = 800;

    /// <summary>The pin's rest position.</summary>
    public static readonly Vector3 EndDraggablePin = new(200, -350, 0);

    public SceneObject? DraggablePinTransform;
    public Image? Man;
    public Picture? ManHitSprite;
    public SceneObject? Vampire;
    public SceneObject? VampireMan;

    private bool m_LevelWin;

    public Level_012() => LevelId = LevelNu = 12;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>A drop over the level (the template leaves only the neck to catch it).</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is { } dragged && dragged.Tag == PinTag)
        {
            m_LevelWin = true;
            dragged.Position = Object.Position;
            ActiveVampire();
        }
        else ReturnPin();
    }

    public void ActiveVampire()
    {
        if (Man is not null) Man.Picture = ManHitSprite;
        VampireMan?.SetActive(false);
        Vampire?.SetActive(true);
    }

    /// <summary>Bound to the pin's release.</summary>
    public void OnPinDrop()
    {
        if (!m_LevelWin) ReturnPin();
    }

    private void ReturnPin() => GlideHome(DraggablePinTransform, EndDraggablePin, PinReturnSpeed);

    public override void LevelWin() => StandardWin();

    public override void LevelFail() => StandardFail();

    protected override void AfterCross() => ReturnPin();

    // ---- the template ----------------------------------------------------

    private const float PinScale = 1.2f;
    private static readonly Vector2 ManAt = new(150, -100);
    private static readonly Vector2 NeckAt = ManAt + People.Neck + new Vector2(12, 0);

    /// <summary>Where the pin sits when its point is in the neck; the level object is placed here (the level
    /// puts a pin dropped on the neck onto its own position).</summary>
    private static readonly Vector3 PinOnNeck = new(NeckAt - Things.PinPoint * PinScale, 0);
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_012>(world, parent, out var root);
        root.LocalPosition = PinOnNeck;
        var stage = UiKit.Element(world, root, "Stage", -PinOnNeck.X, -PinOnNeck.Y, 720, 1280);

        LevelKit.Question(world, stage, "Find the vampire. He can’t resist blood!");
        LevelKit.Art(world, stage, "Floor", Scenery.Floor, 0, -330);
        level.VampireMan = LevelKit.Blocker(world, stage, "VampireMan", Cast.VampireMan, -150, -100).Object;
        level.Vampire = LevelKit.Hidden(LevelKit.Tappable(world, stage, "Vampire", Cast.Vampire, -150, -100, level.LevelWin).Object);
        level.Man = LevelKit.Tappable(world, stage, "Man", Cast.Man, ManAt.X, ManAt.Y, level.LevelFail).Object.GetComponent<Image>();
        level.ManHitSprite = Cast.ManHit;
        LevelKit.TargetArea(world, stage, "Neck", NeckAt.X - 12, NeckAt.Y, 90, 60);

        var pin = LevelKit.Draggable(world, stage, "DraggablePinTransform", Things.Pin, Level_012.EndDraggablePin, Level_012.PinTag, PinScale);
        pin.OnDrop.AddListener(level.OnPinDrop);
        level.DraggablePinTransform = pin.Object;
        return root;
    }
}

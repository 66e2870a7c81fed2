namespace Knotwit.Levels;

/// <summary>Level 12: the pin dropped on the right man's neck draws blood and brings out the vampire; tapping
/// the vampire then wins (the template binds it). A pin let go anywhere else, or a wrong tap, sends the pin home.
/// The level object sits where the pin goes on the neck: a pin dropped there is set onto the level's position.</summary>
public sealed partial class Level_012 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "Poke the neck of the man in the right with the pin";
    public const string WinText = "He’s a dangerous vampire";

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

    protected override void AfterCross() => ReturnPin();

    private const float PinScale = 1.2f;
    private static readonly Vector2 ManAt = new(150, -100);
    private static readonly Vector2 NeckAt = ManAt + People.Neck + new Vector2(12, 0);

    /// <summary>Where the pin sits when its point is in the neck; the level object is placed here (the level
    /// puts a pin dropped on the neck onto its own position).</summary>
    private static readonly Vector3 PinOnNeck = new(NeckAt - Things.PinPoint * PinScale, 0);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Root.LocalPosition = PinOnNeck;
        var stage = k.Element("Stage", -PinOnNeck.X, -PinOnNeck.Y, 720, 1280);

        k.In(stage).Question("Find the vampire. He can’t resist blood!");
        k.In(stage).Art("Floor", Scenery.Floor, 0, -330);
        level.VampireMan = k.In(stage).Blocker("VampireMan", Cast.VampireMan, -150, -100).Object;
        level.Vampire = LevelKit.Hidden(k.In(stage).Tappable("Vampire", Cast.Vampire, -150, -100, level.LevelWin).Object);
        level.Man = k.In(stage).Tappable("Man", Cast.Man, ManAt.X, ManAt.Y, level.LevelFail).Object.GetComponent<Image>();
        level.ManHitSprite = Cast.ManHit;
        k.In(stage).TargetArea("Neck", NeckAt.X - 12, NeckAt.Y, 90, 60);

        var pin = k.In(stage).Draggable("DraggablePinTransform", Things.Pin, Level_012.EndDraggablePin, Level_012.PinTag, PinScale);
        pin.OnDrop.AddListener(level.OnPinDrop);
        level.DraggablePinTransform = pin.Object;
        return k.Root;
    }
}

namespace Knotwit.Levels;

/// <summary>Level 37: the kid has lost his key and cannot get in. The house's door comes off: let go over the kid,
/// it stands on top of him (he is behind the door, so in) and wins; let go anywhere else, it glides back into its
/// doorway, which is no wrong answer. The template binds the windows and the flower pot to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_037 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "Place the door on top of the kid";
    public const string WinText = "He always misplace the key";

    public const string DoorTag = "DraggableDoor";
    public const float DoorReturnSpeed = 1000;

    /// <summary>The door in its doorway, in its parent's local coordinates.</summary>
    public static readonly Vector3 DoorPosition = new(-150, 54, 0);
    /// <summary>The door standing on the kid.</summary>
    public static readonly Vector3 DoorWinPosition = new(178, -300, 0);

    public SceneObject? DoorTransform;

    private bool m_Win;

    public override void Awake()
    {
        base.Awake();
        if (DoorTransform is not null) DoorTransform.LocalPosition = DoorPosition;
    }

    /// <summary>A drop over the level (the template leaves only the kid to catch it).</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is not { } dragged || dragged.Tag != DoorTag || m_Win) return;
        m_Win = true;
        if (DoorTransform is not null) DoorTransform.LocalPosition = DoorWinPosition;
        LevelWin();
    }

    /// <summary>Bound to the door's release: unless it is on the kid, it glides back into its doorway.</summary>
    public void ResetDoorPosition()
    {
        if (!m_Win) GlideHome(DoorTransform, DoorPosition, DoorReturnSpeed);
    }

    private static readonly Vector2 HouseAt = new(DoorPosition.X - LockedOut.Doorway.X, DoorPosition.Y - LockedOut.Doorway.Y);
    /// <summary>The kid's feet meet the bottom of the door standing on him.</summary>
    private static readonly Vector2 KidAt = new(DoorWinPosition.X, DoorWinPosition.Y - LockedOut.DoorHeight / 2 + People.Height / 2);
    private const float GroundY = -65;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("He lost his key again. Get him in!");
        k.Art("Sun", Scenery.Sun, 130, 300);
        k.Art("Cloud", Scenery.Cloud, 250, 170, 0.7f);
        k.Panel("Lawn", 0, (GroundY - 505) / 2, 720, GroundY + 505, Palette.Leaf);
        k.Panel("Horizon", 0, GroundY, 720, 6, Palette.LeafDark);
        k.Art("Path", LockedOut.Path, 0, GroundY - 210);
        k.Art("House", LockedOut.House, HouseAt.X, HouseAt.Y);
        k.Tappable("LevelFail_Window1", LockedOut.Window, HouseAt.X - 140, HouseAt.Y - 30, level.LevelFail);
        k.Tappable("LevelFail_Window2", LockedOut.Window, HouseAt.X + 140, HouseAt.Y - 30, level.LevelFail);
        k.Tappable("LevelFail_Pot", Scenery.FlowerPot, -290, -170, level.LevelFail);
        k.Target("Kid", LockedOut.Kid, KidAt.X, KidAt.Y);

        // The door coming off is the riddle: it looks like part of the house, with no grip or shadow.
        var door = k.Panel("DoorTransform", DoorPosition.X, DoorPosition.Y, LockedOut.DoorWidth + 20, LockedOut.DoorHeight + 20, Color.Clear, hitTest: true).Object;
        door.Tag = DoorTag;
        k.In(door).Picture("Door", LockedOut.Door, 0, 0, LockedOut.Door.Size.X, LockedOut.Door.Size.Y);
        door.AddComponent<CanvasGroup>();
        door.AddComponent<ItemSlot>();
        door.AddComponent<DragDrop>().OnDrop.AddListener(level.ResetDoorPosition);
        level.DoorTransform = door;
        return k.Root;
    }
}

using System.Numerics;
using Knotwit.Art;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 37: the kid has lost his key and cannot get in. The house's door comes off: let go over the kid,
/// it stands on top of him (he is behind the door, so in) and wins; let go anywhere else, it glides back into its
/// doorway, which is no wrong answer. The template binds the windows and the flower pot to <see cref="LevelFail"/>.</summary>
public sealed class Level_037 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string DoorTag = "DraggableDoor";
    public const float DoorReturnSpeed = 1000;

    /// <summary>The door in its doorway, in its parent's local coordinates.</summary>
    public static readonly Vector3 DoorPosition = new(-150, 54, 0);
    /// <summary>The door standing on the kid.</summary>
    public static readonly Vector3 DoorWinPosition = new(178, -300, 0);

    public SceneObject? DoorTransform;

    private bool m_Win;

    public Level_037() => LevelId = LevelNu = 37;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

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

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private static readonly Vector2 HouseAt = new(DoorPosition.X - LockedOut.Doorway.X, DoorPosition.Y - LockedOut.Doorway.Y);
    /// <summary>The kid's feet meet the bottom of the door standing on him.</summary>
    private static readonly Vector2 KidAt = new(DoorWinPosition.X, DoorWinPosition.Y - LockedOut.DoorHeight / 2 + People.Height / 2);
    private const float GroundY = -65;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_037>(world, parent, out var root);
        LevelKit.Question(world, root, "He lost his key again. Get him in!");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, 130, 300);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, 250, 170, 0.7f);
        UiKit.Panel(world, root, "Lawn", 0, (GroundY - 505) / 2, 720, GroundY + 505, Palette.Leaf);
        UiKit.Panel(world, root, "Horizon", 0, GroundY, 720, 6, Palette.LeafDark);
        LevelKit.Art(world, root, "Path", LockedOut.Path, 0, GroundY - 210);
        LevelKit.Art(world, root, "House", LockedOut.House, HouseAt.X, HouseAt.Y);
        LevelKit.Tappable(world, root, "LevelFail_Window1", LockedOut.Window, HouseAt.X - 140, HouseAt.Y - 30, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_Window2", LockedOut.Window, HouseAt.X + 140, HouseAt.Y - 30, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_Pot", Scenery.FlowerPot, -290, -170, level.LevelFail);
        LevelKit.Target(world, root, "Kid", LockedOut.Kid, KidAt.X, KidAt.Y);

        // The door coming off is the riddle: it looks like part of the house, with no grip or shadow.
        var door = UiKit.Panel(world, root, "DoorTransform", DoorPosition.X, DoorPosition.Y, LockedOut.DoorWidth + 20, LockedOut.DoorHeight + 20, Color.Clear, hitTest: true).Object;
        door.Tag = DoorTag;
        UiKit.Picture(world, door, "Door", LockedOut.Door, 0, 0, LockedOut.Door.Size.X, LockedOut.Door.Size.Y);
        door.AddComponent<CanvasGroup>();
        door.AddComponent<ItemSlot>();
        door.AddComponent<DragDrop>().OnDrop.AddListener(level.ResetDoorPosition);
        level.DoorTransform = door;
        return root;
    }
}

namespace Knotwit.Levels;

/// <summary>Level 74: make the cat fly. The cat cannot; the ground under it can be pulled away: dragged down and
/// let go over the level, it leaves the cat in the air. A drag too short to show it, or let go off the level,
/// slides the ground back up.</summary>
public sealed partial class Level_074 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "Drag the ground down";
    public const string WinText = "Never seen a cat fly before";

    public const string GroundTag = "DraggableFlow";
    public const float ReturnSpeed = 900;
    /// <summary>How far the ground must have gone down for the cat to be seen in the air.</summary>
    public const float MinDrop = 80;
    /// <summary>How far it can go: some ground stays on screen.</summary>
    public const float MaxDrop = 330;

    public static readonly Vector3 GroundPosition = new(0, -290, 0);

    public SceneObject? Ground;

    /// <summary>A drop over the level (the sky behind everything catches it for the level).</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is { } dragged && dragged.Tag == GroundTag && GroundPosition.Y - dragged.LocalPosition.Y >= MinDrop) LevelWin();
    }

    /// <summary>Bound to the ground's movement: it slides straight down, never up into the cat.</summary>
    public void OnGroundDragging()
    {
        if (Ground is null) return;
        var y = Math.Clamp(Ground.LocalPosition.Y, GroundPosition.Y - MaxDrop, GroundPosition.Y);
        if (y != Ground.LocalPosition.Y) Ground.LocalPosition = Ground.LocalPosition with { Y = y };
    }

    /// <summary>Bound to the ground's release: back up unless it has just won.</summary>
    public void OnGroundDrop()
    {
        if (!Won) GlideHome(Ground, GroundPosition, ReturnSpeed);
    }

    /// <summary>The ground stays down, so the win shows the cat in the air.</summary>
    protected override void AfterWin()
    {
        if (Ground?.GetComponent<DragDrop>() is { } drag) drag.Enabled = false;
    }

    private const float CatScale = 1.2f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.TargetArea("Sky", 0, 5, 720, 1030);
        k.Question("Help the cat fly!");
        k.Art("Sun", Scenery.Sun, 230, 250);
        k.Art("Cloud_1", Scenery.Cloud, -200, 280, 0.8f);
        k.Art("Cloud_2", Scenery.Cloud, 60, 200, 0.6f);
        // The cat sits on the grass: its shadow, 94 units below its centre, on the ground's top edge.
        var groundTop = GroundPosition.Y + Hillside.Height / 2;
        k.Art("Cat", Cat.Sitting, 0, groundTop + 94 * CatScale, CatScale);

        var ground = GroundPiece(k);
        ground.OnDragging.AddListener(level.OnGroundDragging);
        ground.OnDrop.AddListener(level.OnGroundDrop);
        level.Ground = ground.Object;
        return k.Root;
    }

    /// <summary>The ground as one piece that can be pulled, with nothing on it that says so: that is the riddle.</summary>
    private static DragDrop GroundPiece(LevelBuilder k)
    {
        var o = k.Panel("Ground", GroundPosition.X, GroundPosition.Y, Hillside.Width, Hillside.Height, Color.Clear, hitTest: true).Object;
        o.Tag = GroundTag;
        k.In(o).Picture("Picture", Hillside.Ground, 0, 0, Hillside.Width, Hillside.Height);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<ItemSlot>();
        var drag = o.AddComponent<DragDrop>();
        drag.ForceX = true;
        return drag;
    }
}

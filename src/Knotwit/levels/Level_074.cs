using System.Numerics;
using Knotwit.Art;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 74: make the cat fly. The cat cannot; the ground under it can be pulled away: dragged down and
/// let go over the level, it leaves the cat in the air. A drag too short to show it, or let go off the level,
/// slides the ground back up.</summary>
public sealed class Level_074 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string GroundTag = "DraggableFlow";
    public const float ReturnSpeed = 900;
    /// <summary>How far the ground must have gone down for the cat to be seen in the air.</summary>
    public const float MinDrop = 80;
    /// <summary>How far it can go: some ground stays on screen.</summary>
    public const float MaxDrop = 330;

    public static readonly Vector3 GroundPosition = new(0, -290, 0);

    public SceneObject? Ground;

    public Level_074() => LevelId = LevelNu = 74;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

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

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    /// <summary>The ground stays down, so the win shows the cat in the air.</summary>
    protected override void AfterWin()
    {
        if (Ground?.GetComponent<DragDrop>() is { } drag) drag.Enabled = false;
    }

    // ---- the template ----------------------------------------------------

    private const float CatScale = 1.2f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_074>(world, parent, out var root);
        LevelKit.TargetArea(world, root, "Sky", 0, 5, 720, 1030);
        LevelKit.Question(world, root, "Help the cat fly!");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, 230, 250);
        LevelKit.Art(world, root, "Cloud_1", Scenery.Cloud, -200, 280, 0.8f);
        LevelKit.Art(world, root, "Cloud_2", Scenery.Cloud, 60, 200, 0.6f);
        // The cat sits on the grass: its shadow, 94 units below its centre, on the ground's top edge.
        var groundTop = GroundPosition.Y + Hillside.Height / 2;
        LevelKit.Art(world, root, "Cat", Cat.Sitting, 0, groundTop + 94 * CatScale, CatScale);

        var ground = GroundPiece(world, root);
        ground.OnDragging.AddListener(level.OnGroundDragging);
        ground.OnDrop.AddListener(level.OnGroundDrop);
        level.Ground = ground.Object;
        return root;
    }

    /// <summary>The ground as one piece that can be pulled, with nothing on it that says so: that is the riddle.</summary>
    private static DragDrop GroundPiece(World world, SceneObject root)
    {
        var o = UiKit.Panel(world, root, "Ground", GroundPosition.X, GroundPosition.Y, Hillside.Width, Hillside.Height, Color.Clear, hitTest: true).Object;
        o.Tag = GroundTag;
        UiKit.Picture(world, o, "Picture", Hillside.Ground, 0, 0, Hillside.Width, Hillside.Height);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<ItemSlot>();
        var drag = o.AddComponent<DragDrop>();
        drag.ForceX = true;
        return drag;
    }
}

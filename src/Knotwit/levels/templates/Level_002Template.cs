/*
 * Sets up a scene where a drag is watched as it happens: the tin reports movement to OnTinDragging
 * and its release to ResetTinPosition, while the level holds both objects to compare or move.
 */
using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels.Templates;

/// <summary>Level 2: the mouse comes out of its hole for the cheese; the tin slides straight down over it.</summary>
public static class Level_002Template
{
    [LevelTemplate(2)]
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_002>(world, parent, out var root);
        LevelKit.Question(world, root, "A mouse keeps stealing the cheese. Catch it!");
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -385);
        LevelKit.Art(world, root, "MouseHole", Scenery.MouseHole, 315, -297);
        LevelKit.Art(world, root, "Cheese", Food.Cheese, -190, -312, 0.8f);
        level.RatTransform = LevelKit.Art(world, root, "RatTransform", Mouse.Walking, 550, -290, 0.8f).Object;

        var tin = LevelKit.Draggable(world, root, "TinTransform", Things.Tin, Level_002.TinPosition, scale: 1.25f);
        // Only one axis is pinned, so DragAffordance keeps the grip and shadow; it hides them when
        // ForceX and ForceY are both set.
        tin.ForceX = true;
        tin.OnDragging.AddListener(level.OnTinDragging);
        tin.OnDrop.AddListener(level.ResetTinPosition);
        level.TinTransform = tin.Object;
        return root;
    }
}

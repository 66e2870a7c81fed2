using System.Collections;
using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Levels;

namespace Knotwit.Controllers;

/// <summary>
/// What every drag source of a level does with the item it moves: while held (and while it glides back) the item
/// draws over everything of the scene, and an item let go over a bar or outside the level area, where the bars
/// would cover it and catch every press aimed at it, glides back to where it was picked up. On its way home its
/// colliders are off: it passes over the picture without touching anything (a word would turn a dog black on its
/// way). Once the level is won an item stays where it was dropped, so the winning picture is not undone.
/// </summary>
internal sealed class DragHome(Component owner)
{
    public const float GlideSpeed = DragReturnController.ReturnSpeed;

    private Vector3 m_PickUp;
    private Routine? m_Glide;
    private readonly List<Collider2D> m_Colliders = new();
    private RectTransform? m_Area;

    public void PickUp(SceneObject item)
    {
        m_Glide?.Stop();
        m_Glide = null;
        Touching(true);
        m_PickUp = item.LocalPosition;
        item.DrawOnTop = true;
    }

    /// <param name="placedByLevel">The level moved the item as it heard of the release: if that put it back over the
    /// level, it is the level's to place and stays.</param>
    public void Release(SceneObject item, Vector2 pointer, bool placedByLevel = false)
    {
        if ((placedByLevel && IsCentreInArea(item)) || IsInArea(item, pointer) || LevelWon(owner))
        {
            item.DrawOnTop = false;
            return;
        }
        item.GetComponentsInChildren(m_Colliders);
        m_Colliders.RemoveAll(static c => !c.Enabled);
        Touching(false);
        m_Glide = owner.StartRoutine(GlideBack(item, m_PickUp));
    }

    /// <summary>For an item that stays wherever it is let go: over the level it draws in its place again, over a bar
    /// (or beyond the level area) it goes on drawing over everything, where the bars would hide it.</summary>
    public void LetLie(SceneObject item) => item.DrawOnTop = !IsCentreInArea(item);

    /// <summary>Turns the gliding item's colliders back on (or off); only those turned off here come back.</summary>
    private void Touching(bool on)
    {
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            if (m_Colliders[i].IsAlive) m_Colliders[i].Enabled = on;
        }
        if (on) m_Colliders.Clear();
    }

    /// <summary>True when the pointer and the item's centre both lie in the level area (always, in a scene without one).</summary>
    public static bool IsInArea(World world, SceneObject item, Vector2 pointer) =>
        InArea(world.Tagged<RectTransform>(Tags.LevelArea), item, pointer);

    private bool IsInArea(SceneObject item, Vector2 pointer) => InArea(Area(), item, pointer);

    private static bool InArea(RectTransform? area, SceneObject item, Vector2 pointer) =>
        area is not { IsAlive: true } || (area.ContainsScreenPoint(pointer) && area.ContainsWorldPoint(item.Position));

    /// <summary>The level area, looked up on first use and kept while it lives: a glide asks every frame.</summary>
    private RectTransform? Area() => owner.World.Kept(ref m_Area, Tags.LevelArea);

    private static bool LevelWon(Component owner) =>
        (owner.Object.GetComponentInParent<BaseLevel>() ?? owner.World.FindObjectOfType<BaseLevel>()) is { Won: true };

    /// <summary>Glides home; gives way to any other mover (a level's own return, a new drag), keeping the item on
    /// top until it is back in the level area and its colliders off until it comes to rest.</summary>
    private IEnumerator GlideBack(SceneObject item, Vector3 home)
    {
        var last = item.LocalPosition;
        var leading = true;
        while (item.IsAlive)
        {
            if (leading && item.LocalPosition != last) leading = false;
            if (leading)
            {
                item.LocalPosition = DragReturnController.MoveTowards(item.LocalPosition, home, GlideSpeed * owner.World.Clock.DeltaTime);
                if (Vector3.Distance(item.LocalPosition, home) <= DragReturnController.ArriveDistance) break;
            }
            else
            {
                // The level's own return has it: on top until it is back over the level, touching nothing until it rests.
                if (item.DrawOnTop && IsCentreInArea(item)) item.DrawOnTop = false;
                if (!item.DrawOnTop && item.LocalPosition == last) break;
            }
            last = item.LocalPosition;
            yield return null;
        }
        item.DrawOnTop = false;
        Touching(true);
        m_Glide = null;
    }

    private bool IsCentreInArea(SceneObject item) => Area() is not { } area || area.ContainsWorldPoint(item.Position);
}

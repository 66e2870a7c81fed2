using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Raises the run-wide <see cref="OnTouch"/> whenever a finger goes down on its object's collider
/// (or rectangle), whatever lies on top of it: it watches the touches rather than taking pointer events,
/// so buttons over it still work and still count as activity.</summary>
public sealed class TouchListenerUI : Component
{
    /// <summary>The subscribers of the running world.</summary>
    private sealed class Run
    {
        public Action? OnTouch;
    }

    private static Run? State => RunState<Run>.Current;

    public static event Action OnTouch
    {
        add { if (State is { } run) run.OnTouch += value; }
        remove { if (State is { } run) run.OnTouch -= value; }
    }

    public static int SubscriberCount => State?.OnTouch?.GetInvocationList().Length ?? 0;

    public override void Update()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase != TouchPhase.Began) continue;
            if (!Contains(touches[i].Position)) continue;
            RunState<Run>.Of(World).OnTouch?.Invoke();
        }
    }

    private bool Contains(Vector2 screen)
    {
        var world = Camera.Main(World).ScreenToWorld(new Vector3(screen, 0));
        var collider = Object.GetComponent<Collider2D>();
        if (collider is not null) return collider.OverlapPoint(new Vector2(world.X, world.Y));
        return Object.GetComponent<RectTransform>()?.ContainsWorldPoint(world) ?? false;
    }
}

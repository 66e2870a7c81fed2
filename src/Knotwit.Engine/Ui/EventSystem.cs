using System.Numerics;

namespace Knotwit.Engine;

/// <summary>
/// Turns touches into pointer events, once per frame (point 4 of the frame order). Per finger:
/// press: pointer-down to the nearest handler at or above the topmost hit, which also becomes the press target
/// (else the nearest click handler); the nearest drag handler becomes the drag target.
/// move: past <see cref="DragThreshold"/> pixels the drag begins (a press target other than the dragged object
/// gets its pointer-up and loses its click); each later movement is a drag event with the movement in pixels.
/// release: pointer-up; click when the release is over the press target and no drag took it;
/// then, for a drag, the drop goes to the nearest drop handler at or above the topmost hit under the pointer
/// (one handler only: a handler stops it), and only then drag-end goes to the dragged object.
/// Hit-tests run in draw order, topmost first, and skip elements whose group blocks no raycasts — the drag
/// components switch that off on the dragged element, so a drop finds what lies under it.
/// </summary>
public sealed class EventSystem
{
    public const float DragThreshold = 8f;

    private readonly World m_World;
    private readonly Dictionary<int, PointerState> m_Pointers = new();
    private readonly Stack<PointerState> m_Pool = new();
    private readonly List<int> m_Released = new();
    private readonly List<SceneObject> m_OnTop = new(4);
    private SceneObject? m_Hit;

    private sealed class PointerState
    {
        public readonly PointerEventData Data = new();
        public SceneObject? DragTarget;
        public bool Seen;
    }

    internal EventSystem(World world) => m_World = world;

    /// <summary>When false no pointer events are delivered (an advert covering the window, for example).</summary>
    public bool Enabled { get; set; } = true;

    public bool IsDragging(int pointerId = 0) => m_Pointers.TryGetValue(pointerId, out var p) && p.Data.Dragging;

    internal void Reset()
    {
        foreach (var p in m_Pointers.Values) { p.Data.Clear(); p.DragTarget = null; m_Pool.Push(p); }
        m_Pointers.Clear();
    }

    internal void Process()
    {
        if (!Enabled) { Reset(); return; }
        foreach (var p in m_Pointers.Values) p.Seen = false;
        var touches = m_World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    Press(t);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    // A finger first seen already down (held across a scene load, or while events were off) pressed
                    // something that is gone: it gets no events, so letting it go clicks nothing that now lies under it.
                    if (m_Pointers.TryGetValue(t.FingerId, out var held)) { held.Seen = true; Move(held, t); }
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (m_Pointers.TryGetValue(t.FingerId, out var up))
                    {
                        if (t.DeltaPosition != Vector2.Zero) Move(up, t);
                        Release(up, t);
                        m_Pointers.Remove(t.FingerId);
                        up.Data.Clear();
                        up.DragTarget = null;
                        m_Pool.Push(up);
                    }
                    break;
            }
        }
        // A finger that vanished without an end (scene change, lost input) is released where it was.
        m_Released.Clear();
        foreach (var (id, p) in m_Pointers) if (!p.Seen) m_Released.Add(id);
        foreach (var id in m_Released)
        {
            var p = m_Pointers[id];
            Release(p, new Touch(id, p.Data.Position, Vector2.Zero, TouchPhase.Canceled));
            m_Pointers.Remove(id);
            p.Data.Clear();
            p.DragTarget = null;
            m_Pool.Push(p);
        }
    }

    private void Press(Touch t)
    {
        // A finger pressed again while its last press is still held (the source lost the end): let go of the
        // old press first, without a click, so a drag in progress still gets its end.
        if (m_Pointers.TryGetValue(t.FingerId, out var stale))
        {
            Release(stale, new Touch(t.FingerId, stale.Data.Position, Vector2.Zero, TouchPhase.Canceled));
            m_Pointers.Remove(t.FingerId);
            stale.Data.Clear();
            stale.DragTarget = null;
            m_Pool.Push(stale);
        }
        var p = m_Pool.Count > 0 ? m_Pool.Pop() : new PointerState();
        p.Seen = true;
        m_Pointers[t.FingerId] = p;
        var d = p.Data;
        d.PointerId = t.FingerId;
        d.Position = t.Position;
        d.PressPosition = t.Position;
        d.Delta = Vector2.Zero;
        d.EligibleForClick = true;
        var hit = Raycast(t.Position);
        d.PointerCurrentRaycast = hit;
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down is not null) Execute<IPointerDownHandler>(down, d, static (h, e) => h.OnPointerDown(e));
        d.PointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        p.DragTarget = FindHandler<IDragHandler>(hit);
    }

    /// <summary>What a finger pressed and may drag: null when it is not down or presses nothing draggable.</summary>
    public SceneObject? DragTargetOf(int pointerId) => m_Pointers.TryGetValue(pointerId, out var p) ? p.DragTarget : null;

    /// <summary>Begins the drag of a finger pressed this frame without waiting for it to cross the threshold: a
    /// keyboard pick-up lifts the piece at once, as a finger that moves does.</summary>
    public bool BeginDragNow(int pointerId)
    {
        if (!Enabled || !m_Pointers.TryGetValue(pointerId, out var p)) return false;
        if (p.Data.Dragging) return true;
        if (p.DragTarget is not { IsAlive: true }) return false;
        Begin(p);
        return true;
    }

    private void Begin(PointerState p)
    {
        var d = p.Data;
        d.Dragging = true;
        d.PointerDrag = p.DragTarget;
        Execute<IBeginDragHandler>(p.DragTarget!, d, static (h, e) => h.OnBeginDrag(e));
        if (d.PointerPress is not null && !ReferenceEquals(d.PointerPress, p.DragTarget))
        {
            Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
            d.PointerPress = null;
        }
        d.EligibleForClick = false;
    }

    private void Move(PointerState p, Touch t)
    {
        var d = p.Data;
        d.Delta = t.Position - d.Position;
        d.Position = t.Position;
        if (p.DragTarget is null) return;
        if (!d.Dragging)
        {
            if (Vector2.Distance(t.Position, d.PressPosition) < DragThreshold) return;
            if (!p.DragTarget.IsAlive) { p.DragTarget = null; return; }
            Begin(p);
            // The movement that crossed the threshold counts as the first drag step.
            d.Delta = t.Position - d.PressPosition;
        }
        if (d.Delta != Vector2.Zero && p.DragTarget.IsAlive)
        {
            Execute<IDragHandler>(p.DragTarget, d, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(PointerState p, Touch t)
    {
        var d = p.Data;
        d.Position = t.Position;
        var hit = Raycast(t.Position);
        d.PointerCurrentRaycast = hit;
        if (d.PointerPress is not null)
        {
            Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
            var click = FindHandler<IPointerClickHandler>(hit);
            if (d.EligibleForClick && ReferenceEquals(click, d.PointerPress) && t.Phase == TouchPhase.Ended)
            {
                Execute<IPointerClickHandler>(click, d, static (h, e) => h.OnPointerClick(e));
            }
        }
        if (d.Dragging && p.DragTarget is not null)
        {
            var drop = FindHandler<IDropHandler>(hit);
            if (drop is not null) Execute<IDropHandler>(drop, d, static (h, e) => h.OnDrop(e));
            if (p.DragTarget.IsAlive) Execute<IEndDragHandler>(p.DragTarget, d, static (h, e) => h.OnEndDrag(e));
        }
    }

    internal static SceneObject? FindHandler<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            var cs = o.Components;
            for (var i = 0; i < cs.Count; i++)
            {
                if (cs[i] is T && cs[i].IsActiveAndEnabled) return o;
            }
        }
        return null;
    }

    private static void Execute<T>(SceneObject target, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        var cs = target.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is T h && cs[i].IsActiveAndEnabled) call(h, e);
        }
    }

    /// <summary>The topmost hit-testable object under a screen point, or null.</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        var world = Camera.Main(m_World).ScreenToWorld(new Vector3(screen, 0));
        m_Hit = null;
        var roots = m_World.RootsInDrawOrder();
        m_OnTop.Clear();
        for (var i = 0; i < roots.Count; i++) RaycastTree(roots[i], world, false);
        // What draws on top is hit-tested last, so it wins where it shows.
        for (var i = 0; i < m_OnTop.Count; i++) RaycastTree(m_OnTop[i], world, true);
        m_OnTop.Clear();
        return m_Hit;
    }

    private void RaycastTree(SceneObject o, Vector3 world, bool onTop)
    {
        if (!o.ActiveSelf || !o.IsAlive) return;
        if (o.DrawOnTop && !onTop)
        {
            m_OnTop.Add(o);
            return;
        }
        var group = o.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled && !group.BlocksRaycasts) return;
        var rect = o.GetComponent<RectTransform>();
        var mask = o.GetComponent<RectMask>();
        if (mask is not null && mask.Enabled && rect is not null && !rect.ContainsWorldPoint(world)) return;
        if (IsHitTarget(o, rect, world)) m_Hit = o;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) RaycastTree(children[i], world, false);
    }

    private static bool IsHitTarget(SceneObject o, RectTransform? rect, Vector3 world)
    {
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            switch (cs[i])
            {
                case Graphic g when g.RaycastTarget && g.Enabled && rect is not null:
                    if (rect.ContainsWorldPoint(world)) return true;
                    break;
                case Collider2D c when c.Enabled && c.ReceivesPointer:
                    if (c.OverlapPoint(new Vector2(world.X, world.Y))) return true;
                    break;
            }
        }
        return false;
    }
}

using System.Numerics;

namespace Knotwit.Engine;

/// <summary>What a pointer handler learns about the pointer. Positions and movements are screen pixels.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous event of this pointer, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object that received the pointer-down (or would receive the click).</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object being dragged; for a drop, the dragged object.</summary>
    public SceneObject? PointerDrag { get; internal set; }
    /// <summary>The topmost hit-testable object under the pointer for this event.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }

    internal void Clear()
    {
        Position = Delta = PressPosition = Vector2.Zero;
        PointerPress = PointerDrag = PointerCurrentRaycast = null;
        Dragging = EligibleForClick = false;
    }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IDropHandler { void OnDrop(PointerEventData e); }

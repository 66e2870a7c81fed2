using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>Makes a level's UI element draggable, optionally locked on an axis. While dragged the element stops
/// blocking hit-tests so the drop finds what lies under it, and draws over the whole scene; let go over a bar or
/// outside the level area it glides back to where it was picked up. Needs its own <see cref="CanvasGroup"/>.</summary>
public sealed class DragDrop : Component, IPointerDownHandler, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    /// <summary>When true, drags leave the horizontal position alone.</summary>
    public bool ForceX;
    /// <summary>When true, drags leave the vertical position alone.</summary>
    public bool ForceY;
    /// <summary>Raised once at the end of every drag, wherever the element is released.</summary>
    public UiEvent OnDrop = new();
    /// <summary>Raised after every movement step of a drag.</summary>
    public UiEvent OnDragging = new();

    private Canvas? m_Canvas;
    private CanvasGroup? m_CanvasGroup;
    private RectTransform? m_RectTransform;
    private DragHome? m_Home;

    public override void Awake()
    {
        m_Home = new DragHome(this);
        m_RectTransform = GetComponent<RectTransform>();
        m_CanvasGroup = GetComponent<CanvasGroup>();
    }

    public override void Start() => m_Canvas = DragMath.FindCanvas(World);

    /// <summary>Pins the element where it is; clear both locks to release it.</summary>
    public void stop()
    {
        ForceX = true;
        ForceY = true;
    }

    public void OnPointerDown(PointerEventData e) => Object.SetAsLastSibling();

    public void OnBeginDrag(PointerEventData e)
    {
        if (m_CanvasGroup is not null) m_CanvasGroup.BlocksRaycasts = false;
        m_Home?.PickUp(Object);
    }

    public void OnDrag(PointerEventData e)
    {
        if (m_RectTransform is not null)
        {
            var step = DragMath.CanvasDelta(e.Delta, m_Canvas);
            if (ForceX) step.X = 0;
            if (ForceY) step.Y = 0;
            if (step != Vector2.Zero) m_RectTransform.AnchoredPosition += step;
        }
        Object.SetAsLastSibling();
        if (OnDragging.Count > 0) OnDragging.Invoke();
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (m_CanvasGroup is not null) m_CanvasGroup.BlocksRaycasts = true;
        var released = Object.LocalPosition;
        if (OnDrop.Count > 0) OnDrop.Invoke();
        // After the level has heard of the drop, so a drop that wins leaves the item where it lies, and one the
        // level has put back over the level itself stays there.
        m_Home?.Release(Object, e.Position, placedByLevel: Object.LocalPosition != released);
    }
}

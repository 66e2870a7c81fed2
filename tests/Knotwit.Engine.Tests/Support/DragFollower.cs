using System.Numerics;

namespace Knotwit.Engine.Tests.Support;

/// <summary>What a game's draggable icon does: follows the finger by the drag movement over the canvas scale,
/// optionally letting hit-tests see through it while it is carried.</summary>
internal sealed class DragFollower : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public CallLog Calls = new();
    public bool SeeThroughWhileDragging { get; set; }
    public Vector2 LastDelta;

    public void OnBeginDrag(PointerEventData e)
    {
        Calls.Add(Name, "begin drag");
        if (SeeThroughWhileDragging) Object.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
    }

    public void OnDrag(PointerEventData e)
    {
        LastDelta = e.Delta;
        var scale = Object.Parent!.GetComponentInParent<Canvas>()!.ScaleFactor;
        Object.LocalPosition += new Vector3(e.Delta / scale, 0);
    }

    public void OnEndDrag(PointerEventData e)
    {
        Calls.Add(Name, "end drag");
        if (SeeThroughWhileDragging) Object.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
    }
}

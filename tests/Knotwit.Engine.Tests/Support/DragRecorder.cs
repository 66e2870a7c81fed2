namespace Knotwit.Engine.Tests.Support;

/// <summary>A drag handler that only records (a scroll area under buttons, say).</summary>
internal sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public CallLog Calls = new();

    public void OnBeginDrag(PointerEventData e) => Calls.Add(Name, "begin drag");
    public void OnDrag(PointerEventData e) => Calls.Add(Name, "drag");
    public void OnEndDrag(PointerEventData e) => Calls.Add(Name, "end drag");
}

/*
 * Logs each drop with the dragged object's name, left blank when PointerDrag is null.
 */
namespace Knotwit.Engine.Tests.Support;

/// <summary>A drop target only.</summary>
internal sealed class DropRecorder : Component, IDropHandler
{
    public CallLog Calls = new();

    public void OnDrop(PointerEventData e) => Calls.Add(Name, $"drop of {e.PointerDrag?.Name}");
}

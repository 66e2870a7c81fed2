using Knotwit.Engine;

namespace Knotwit.Tests.Support;

/// <summary>Stands in for a level class that handles drops on its root: records each drop with the dragged object.</summary>
public sealed class DropCatcher : Component, IDropHandler
{
    public List<SceneObject?> Dropped { get; } = new();
    public Action<string>? Record;

    public void OnDrop(PointerEventData e)
    {
        Dropped.Add(e.PointerDrag);
        Record?.Invoke("drop");
    }
}

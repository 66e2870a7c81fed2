using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>A drop target that takes whatever is dropped on it, so the drop goes no further up the tree.</summary>
public sealed class ItemSlot : Component, IDropHandler
{
    public void OnDrop(PointerEventData e)
    {
    }
}

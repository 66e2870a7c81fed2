using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>On a level icon beside its <see cref="Shake"/>: a press while the level is locked shakes the icon, so it
/// is not mistaken for a dead control.</summary>
public sealed class LockedLevelPress : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e)
    {
        if (GetComponent<Button>() is { Interactable: false }) GetComponent<Shake>()?.Play();
    }
}

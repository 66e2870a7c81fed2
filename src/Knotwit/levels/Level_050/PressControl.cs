namespace Knotwit.Levels;

/// <summary>A control on something that moves: it acts as the pointer goes down. A click needs the pointer to come
/// up over the same thing, and a car driving on may have left the pointer behind by then.</summary>
public sealed class PressControl : Component, IPointerDownHandler
{
    public UiEvent OnPress = new();

    public void OnPointerDown(PointerEventData e)
    {
        if (CanvasGroup.AllowsInteraction(Object)) OnPress.Invoke();
    }
}

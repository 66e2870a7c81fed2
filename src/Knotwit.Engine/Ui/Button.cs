namespace Knotwit.Engine;

/// <summary>A pressable element: raises <see cref="OnClick"/> on a tap that starts and ends on it.
/// Its image is tinted while pressed and dimmed while not interactable.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private double m_FlashUntil = -1;

    public UiEvent OnClick { get; private set; } = new();
    public bool Interactable { get; set; } = true;
    public Color PressedTint { get; set; } = new(200, 200, 200);
    public Color DisabledTint { get; set; } = new(255, 255, 255, 128);

    public bool IsPressed { get; private set; }

    /// <summary>Interactable and not switched off by a group above it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    /// <summary>The tint the host applies to the button's image this frame.</summary>
    public Color CurrentTint =>
        !IsInteractable() ? DisabledTint
        : IsPressed || World.Clock.Time < m_FlashUntil ? PressedTint
        : Color.White;

    public void OnPointerDown(PointerEventData e) => IsPressed = IsInteractable();
    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    /// <summary>Presses the button from code (the physical keyboard for an on-screen key): it lights up as if tapped.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        m_FlashUntil = World.Clock.Time + 0.15;
        OnClick.Invoke();
    }

    protected internal override void OnCloned(Component original, CloneMap map) => OnClick = ((Button)original).OnClick.Copy();
}

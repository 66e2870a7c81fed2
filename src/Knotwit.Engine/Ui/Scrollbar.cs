/*
 * Turns pointer presses and drags into a value and keeps the handle placed to match. Pointer
 * handlers pass the screen position to SetFromScreen, which assigns Value; its setter clamps,
 * stores, moves the handle through Place, then notifies listeners. Place runs only on Awake and
 * when Value changes, so set the handle and its size before then.
 */
using System.Numerics;

namespace Knotwit.Engine;

/// <summary>A horizontal scroll bar with a value from 0 (left) to 1 (right) and a handle that can be dragged.</summary>
public sealed class Scrollbar : Component, IPointerDownHandler, IDragHandler, IBeginDragHandler
{
    private float m_Value;

    public UiEvent<float> OnValueChanged { get; private set; } = new();
    public SceneObject? Handle { get; set; }

    /// <summary>Handle width as a share of the bar, 0 to 1.</summary>
    public float HandleSize { get; set; } = 0.2f;

    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => m_Value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            // An unchanged value ends here, so dragging past either end raises no repeated events.
            if (v == m_Value) return;
            m_Value = v;
            Place();
            // Raised last, so listeners already see the new value and handle position.
            OnValueChanged.Invoke(v);
        }
    }

    public override void Awake() => Place();

    // Like every control, a group above that is not interactable locks it.
    private bool CanUse => Interactable && CanvasGroup.AllowsInteraction(Object);

    public void OnPointerDown(PointerEventData e) { if (CanUse) SetFromScreen(e.Position); }
    public void OnBeginDrag(PointerEventData e) { if (CanUse) SetFromScreen(e.Position); }
    public void OnDrag(PointerEventData e) { if (CanUse) SetFromScreen(e.Position); }

    private void SetFromScreen(Vector2 screen)
    {
        var rect = Object.GetComponent<RectTransform>();
        if (rect is null) return;
        var travel = rect.Width * (1 - HandleSize);
        if (travel <= 0) return;
        var l = Object.InverseTransformPoint(Camera.Main(World).ScreenToWorld(new Vector3(screen, 0)));
        // Inverts Place: with width 200 and HandleSize 0.2, travel is 160, so local x 40 gives (40
        // + 80) / 160 = 0.75.
        Value = (l.X + travel / 2) / travel;
    }

    private void Place()
    {
        var rect = Object.GetComponent<RectTransform>();
        if (rect is null || Handle is null) return;
        var handleRect = Handle.GetComponent<RectTransform>();
        var w = rect.Width * HandleSize;
        if (handleRect is not null) handleRect.Size = new Vector2(w, rect.Height);
        var travel = rect.Width - w;
        // The handle's centre stays half its width inside each end.
        Handle.LocalPosition = new Vector3(-travel / 2 + m_Value * travel, 0, 0);
    }

    protected internal override void OnCloned(Component original, CloneMap map) => OnValueChanged = ((Scrollbar)original).OnValueChanged.Copy();
}

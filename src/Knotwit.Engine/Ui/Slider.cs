using System.Numerics;

namespace Knotwit.Engine;

/// <summary>A horizontal slider from 0 to 1 with a draggable handle; a press on the track jumps the handle there.</summary>
public sealed class Slider : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private float m_Value;

    public UiEvent<float> OnValueChanged { get; private set; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>The handle object, moved along the track to show the value.</summary>
    public SceneObject? Handle { get; set; }

    /// <summary>The fill bar from the left end to the handle, stretched to show the value.</summary>
    public SceneObject? Fill { get; set; }

    public float Value
    {
        get => m_Value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == m_Value) { Place(); return; }
            m_Value = v;
            Place();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value)
    {
        m_Value = Math.Clamp(value, 0f, 1f);
        Place();
    }

    public override void Awake() => Place();

    private bool CanUse => Interactable && CanvasGroup.AllowsInteraction(Object);

    public void OnPointerDown(PointerEventData e) { if (CanUse) SetFromScreen(e.Position); }
    public void OnBeginDrag(PointerEventData e) { if (CanUse) SetFromScreen(e.Position); }
    public void OnDrag(PointerEventData e) { if (CanUse) SetFromScreen(e.Position); }

    private void SetFromScreen(Vector2 screen)
    {
        var rect = Object.GetComponent<RectTransform>();
        if (rect is null || rect.Width <= 0) return;
        var l = Object.InverseTransformPoint(Camera.Main(World).ScreenToWorld(new Vector3(screen, 0)));
        Value = (l.X + rect.Width / 2) / rect.Width;
    }

    private void Place()
    {
        var rect = Object.GetComponent<RectTransform>();
        if (rect is null) return;
        var x = -rect.Width / 2 + m_Value * rect.Width;
        if (Handle is not null) Handle.LocalPosition = new Vector3(x, 0, 0);
        if (Fill?.GetComponent<RectTransform>() is { } fill)
        {
            fill.Size = new Vector2(m_Value * rect.Width, fill.Size.Y);
            Fill.LocalPosition = new Vector3(-rect.Width / 2 + fill.Size.X / 2, 0, 0);
        }
    }

    protected internal override void OnCloned(Component original, CloneMap map) => OnValueChanged = ((Slider)original).OnValueChanged.Copy();
}

namespace Knotwit.Engine;

/// <summary>Something drawn inside an element's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer hit-tests can find this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? Rect => Object.GetComponent<RectTransform>();
}

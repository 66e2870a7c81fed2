namespace Knotwit.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A text label drawn inside the element's rectangle, wrapped to its width when <see cref="Wrap"/> is set.</summary>
public sealed class TextLabel : Graphic
{
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public bool Bold { get; set; }

    /// <summary>Drawn in the game's rounded display font (titles, buttons) where the host has one.</summary>
    public bool Display { get; set; }
}

namespace Knotwit.Engine;

/// <summary>A filled (optionally rounded, outlined) rectangle, or a picture fitted into the rectangle.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture shown; when null the rectangle is filled with <see cref="Graphic.Color"/>.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Keep the picture's proportions inside the rectangle (letterboxed) rather than stretching it.</summary>
    public bool PreserveAspect { get; set; } = true;

    public float CornerRadius { get; set; }
    public Color? Outline { get; set; }
    public float OutlineWidth { get; set; } = 3;
}

using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Draws a picture on a world object (not under a canvas), <see cref="Size"/> world units across.</summary>
public sealed class PictureRenderer : Component
{
    public Picture? Picture { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;
}

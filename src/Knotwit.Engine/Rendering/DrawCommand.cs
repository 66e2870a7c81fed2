using System.Numerics;

namespace Knotwit.Engine;

public enum DrawKind
{
    /// <summary>An <see cref="Image"/>: a filled rectangle or a picture inside the rectangle.</summary>
    Image,
    /// <summary>A <see cref="TextLabel"/>.</summary>
    Text,
    /// <summary>A <see cref="PictureRenderer"/> on a world object.</summary>
    WorldPicture,
}

/// <summary>One thing to draw, in draw order. <see cref="ToScreen"/> maps the element's local units
/// (centred on the element, y up) to screen pixels (origin bottom-left, y up).</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Component Source;
    public Matrix4x4 ToScreen;
    public Vector2 Size;
    /// <summary>The colour with group alpha and button tint applied.</summary>
    public Color Color;
    public float Alpha;
    public bool HasClip;
    public Vector2 ClipMin;
    public Vector2 ClipMax;
}

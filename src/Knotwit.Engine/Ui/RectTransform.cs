using System.Numerics;

namespace Knotwit.Engine;

/// <summary>The rectangle of a UI element: a size in its own local units, centred on the object's position
/// (the anchored position is the local x and y, relative to the parent's centre).</summary>
public sealed class RectTransform : Component
{
    public Vector2 Size { get; set; }

    public Vector2 AnchoredPosition
    {
        get => new(Object.LocalPosition.X, Object.LocalPosition.Y);
        set => Object.LocalPosition = new Vector3(value, Object.LocalPosition.Z);
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>True when the world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var l = Object.InverseTransformPoint(world);
        return MathF.Abs(l.X) <= Size.X / 2 && MathF.Abs(l.Y) <= Size.Y / 2;
    }

    public bool ContainsScreenPoint(Vector2 screen) =>
        ContainsWorldPoint(Camera.Main(World).ScreenToWorld(new Vector3(screen, 0)));

    /// <summary>The rectangle's centre in screen pixels.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var s = Camera.Main(World).WorldToScreen(Object.Position);
            return new Vector2(s.X, s.Y);
        }
    }

    /// <summary>Axis-aligned bounds of the rectangle in world units.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var m = Object.WorldMatrix;
        var h = Size / 2;
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = Transform(new(-h.X, -h.Y), m);
        c[1] = Transform(new(h.X, -h.Y), m);
        c[2] = Transform(new(h.X, h.Y), m);
        c[3] = Transform(new(-h.X, h.Y), m);
        var min = c[0];
        var max = c[0];
        for (var i = 1; i < 4; i++) { min = Vector2.Min(min, c[i]); max = Vector2.Max(max, c[i]); }
        return (min, max);
    }

    private static Vector2 Transform(Vector2 p, Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }
}

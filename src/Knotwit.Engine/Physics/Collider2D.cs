using System.Numerics;

namespace Knotwit.Engine;

/// <summary>A 2D collision shape in its object's local units (on a UI element, in canvas units), placed
/// through the object's world placement. Contacts are found at point 7 of the frame.</summary>
public abstract class Collider2D : Component
{
    private static int s_NextId;
    internal int Id = Interlocked.Increment(ref s_NextId);
    internal Vector2[] WorldPoints = new Vector2[4];
    internal int PointCount;
    internal Vector2 WorldCenter;
    internal float WorldRadius;
    internal Vector2 BoundsMin, BoundsMax;
    internal Rigidbody2D? CachedBody;
    internal bool ActiveInStep;
    /// <summary>A box whose world corners line up with the axes: its bounds are its exact shape.</summary>
    internal bool IsAxisAligned;

    // What the world shape was last worked out from; while all three hold, it is still right.
    private protected int ShapeVersion = -1;
    private protected Vector2 ShapeSize;
    private protected Vector2 ShapeOffset;

    private RectTransform? m_Rect;

    /// <summary>The element's rectangle: looked up once, and again only when that one is gone, because the
    /// shape is checked every step and a search of the components reads every one of them.</summary>
    private protected RectTransform? Rect => m_Rect is { IsAlive: true } ? m_Rect : m_Rect = Object.GetComponent<RectTransform>();

    /// <summary>True when the shape must be worked out again for this placement, size and offset.</summary>
    private protected bool ShapeIsStale(int version, Vector2 size)
    {
        if (version == ShapeVersion && size == ShapeSize && Offset == ShapeOffset) return false;
        ShapeVersion = version;
        ShapeSize = size;
        ShapeOffset = Offset;
        return true;
    }

    /// <summary>A trigger reports enter, stay and exit and never pushes anything.</summary>
    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }

    /// <summary>On world objects (not under a canvas), whether pointer hit-tests can find this collider.</summary>
    public bool ReceivesPointer { get; set; } = true;

    public Rigidbody2D? AttachedBody => Object.GetComponentInParent<Rigidbody2D>();

    internal abstract bool IsCircle { get; }

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        Id = Interlocked.Increment(ref s_NextId);
        WorldPoints = new Vector2[WorldPoints.Length];
        ShapeVersion = -1;
        m_Rect = null;
    }

    /// <summary>Recomputes the world shape and bounds from the object's placement.</summary>
    internal abstract void UpdateWorldShape();

    public bool OverlapPoint(Vector2 world)
    {
        UpdateWorldShape();
        return IsCircle ? Vector2.DistanceSquared(world, WorldCenter) <= WorldRadius * WorldRadius : Geometry2D.PolygonContains(WorldPoints, PointCount, world);
    }

    public bool Overlaps(Collider2D other)
    {
        UpdateWorldShape();
        other.UpdateWorldShape();
        return Geometry2D.Overlap(this, other, out _);
    }

}

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Box size in local units; zero means "the element's rectangle" on a UI element.</summary>
    public Vector2 Size { get; set; }

    internal override bool IsCircle => false;

    internal override void UpdateWorldShape()
    {
        var size = Size;
        if (size == Vector2.Zero && Rect is { } r) size = r.Size;
        var m = Object.WorldMatrix;
        if (!ShapeIsStale(Object.WorldVersion, size)) return;
        var h = size / 2;
        PointCount = 4;
        WorldPoints[0] = Geometry2D.Apply(m, Offset + new Vector2(-h.X, -h.Y));
        WorldPoints[1] = Geometry2D.Apply(m, Offset + new Vector2(h.X, -h.Y));
        WorldPoints[2] = Geometry2D.Apply(m, Offset + new Vector2(h.X, h.Y));
        WorldPoints[3] = Geometry2D.Apply(m, Offset + new Vector2(-h.X, h.Y));
        IsAxisAligned = WorldPoints[0].Y == WorldPoints[1].Y && WorldPoints[1].X == WorldPoints[2].X;
        Geometry2D.Bounds(WorldPoints, PointCount, out BoundsMin, out BoundsMax);
        WorldCenter = (BoundsMin + BoundsMax) / 2;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units; zero means half the smaller side of the element's rectangle.</summary>
    public float Radius { get; set; }

    internal override bool IsCircle => true;

    internal override void UpdateWorldShape()
    {
        var r = Radius;
        if (r == 0 && Rect is { } rect) r = MathF.Min(rect.Width, rect.Height) / 2;
        var m = Object.WorldMatrix;
        if (!ShapeIsStale(Object.WorldVersion, new Vector2(r, 0))) return;
        WorldCenter = Geometry2D.Apply(m, Offset);
        var edge = Geometry2D.Apply(m, Offset + new Vector2(r, 0));
        var edgeY = Geometry2D.Apply(m, Offset + new Vector2(0, r));
        WorldRadius = MathF.Max(Vector2.Distance(WorldCenter, edge), Vector2.Distance(WorldCenter, edgeY));
        BoundsMin = WorldCenter - new Vector2(WorldRadius);
        BoundsMax = WorldCenter + new Vector2(WorldRadius);
    }
}

/// <summary>A convex polygon in local units (for wedges and other non-box shapes).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] m_Points = [];

    public Vector2[] Points
    {
        get => m_Points;
        set
        {
            m_Points = value;
            if (WorldPoints.Length < value.Length) WorldPoints = new Vector2[value.Length];
        }
    }

    internal override bool IsCircle => false;

    internal override void UpdateWorldShape()
    {
        var m = Object.WorldMatrix;
        PointCount = m_Points.Length;
        for (var i = 0; i < PointCount; i++) WorldPoints[i] = Geometry2D.Apply(m, Offset + m_Points[i]);
        Geometry2D.Bounds(WorldPoints, PointCount, out BoundsMin, out BoundsMax);
        WorldCenter = (BoundsMin + BoundsMax) / 2;
    }

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        base.OnCloned(original, map);
        var src = ((PolygonCollider2D)original).m_Points;
        WorldPoints = new Vector2[Math.Max(4, src.Length)];
        Points = (Vector2[])src.Clone();
    }
}

using System.Numerics;

namespace Knotwit.Engine;

/// <summary>
/// A node of the scene tree: name, tag, parent, ordered children, active flag, placement and components.
/// Structural removal (destroy) is deferred to the end of the frame; see <see cref="World"/> for the order.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> m_Children = new();
    private readonly List<Component> m_Components = new();
    private SceneObject? m_Parent;
    private bool m_ActiveSelf = true;
    private Vector3 m_LocalPosition;
    private Vector3 m_LocalEuler;
    private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_WorldMatrix = Matrix4x4.Identity;
    private bool m_WorldDirty = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Set by the scene loader; objects marked keep-alive survive scene loads.</summary>
    public bool KeepAlive { get; internal set; }

    /// <summary>Draws this object and its subtree after everything else, and hit-tests it first: a picked-up
    /// item rides over the bars and popups of its scene instead of vanishing under them.</summary>
    public bool DrawOnTop { get; set; }

    /// <summary>False once the object has been destroyed; a reference to a destroyed object counts as empty.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True between a Destroy call and the end-of-frame point where it takes effect.</summary>
    public bool IsDestroyPending { get; internal set; }

    public SceneObject? Parent => m_Parent;
    public IReadOnlyList<SceneObject> Children => m_Children;
    public IReadOnlyList<Component> Components => m_Components;
    /// <summary>Every contact handler any component of this object has had: a superset, so an object without
    /// any is skipped when contacts are delivered.</summary>
    internal ContactHandlers ContactHandlers;

    public int SiblingIndex => m_Parent is null ? World.RootIndexOf(this) : m_Parent.m_Children.IndexOf(this);

    public bool ActiveSelf => m_ActiveSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.m_Parent)
            {
                if (!o.m_ActiveSelf || !o.IsAlive) return false;
            }
            return true;
        }
    }

    /// <summary>True when a destroy is pending on this object or one above it: the subtree is out of the frame
    /// from the destroy call on, though it reads as alive until the end of the frame.</summary>
    internal bool IsDestroyPendingInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.m_Parent)
            {
                if (o.IsDestroyPending) return true;
            }
            return false;
        }
    }

    /// <summary>Active and alive up to the root with no destroy pending on the way, in one walk.</summary>
    internal bool IsLiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.m_Parent)
            {
                if (!o.m_ActiveSelf || !o.IsAlive || o.IsDestroyPending) return false;
            }
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (m_ActiveSelf == active) return;
        m_ActiveSelf = active;
        if (active && ActiveInHierarchy) World.AwakeSubtree(this);
    }

    // ---- placement -------------------------------------------------------

    // Setting an unchanged value leaves the subtree clean: layout and the canvas set their placement every frame.
    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set { if (m_LocalPosition == value) return; m_LocalPosition = value; MarkDirty(); }
    }

    /// <summary>Euler angles in degrees (x, y, z), applied as z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => m_LocalEuler;
        set { if (m_LocalEuler == value) return; m_LocalEuler = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set { if (m_LocalScale == value) return; m_LocalScale = value; MarkDirty(); }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            // Most UI elements are not turned: skip the sines and cosines (the result is the same).
            var m = m_LocalEuler == Vector3.Zero
                ? Matrix4x4.CreateScale(m_LocalScale)
                : Matrix4x4.CreateScale(m_LocalScale) * Matrix4x4.CreateFromYawPitchRoll(Deg(m_LocalEuler.Y), Deg(m_LocalEuler.X), Deg(m_LocalEuler.Z));
            m.Translation = m_LocalPosition;
            return m;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (m_WorldDirty)
            {
                m_WorldMatrix = m_Parent is null ? LocalMatrix : LocalMatrix * m_Parent.WorldMatrix;
                m_WorldDirty = false;
                WorldVersion++;
            }
            return m_WorldMatrix;
        }
    }

    /// <summary>Changes whenever the world placement is worked out anew, so shapes can keep what they derived from it.</summary>
    internal int WorldVersion { get; private set; }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = m_Parent is null ? value : Vector3.Transform(value, Inverse(m_Parent.WorldMatrix));
    }

    /// <summary>World rotation about z in degrees, summed up the chain (2D view).</summary>
    public float WorldRotationZ
    {
        get
        {
            float z = 0;
            for (var o = this; o is not null; o = o.m_Parent) z += o.m_LocalEuler.Z;
            return z;
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = m_LocalScale;
            for (var o = m_Parent; o is not null; o = o.m_Parent) s *= o.m_LocalScale;
            return s;
        }
    }

    public void Rotate(Vector3 eulerDelta) => LocalEulerAngles = m_LocalEuler + eulerDelta;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, Inverse(WorldMatrix));

    internal static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
    private static float Deg(float d) => d * (MathF.PI / 180f);

    private void MarkDirty()
    {
        if (m_WorldDirty) return;
        m_WorldDirty = true;
        for (var i = 0; i < m_Children.Count; i++) m_Children[i].MarkDirty();
    }

    // ---- hierarchy -------------------------------------------------------

    /// <summary>Reparents the object. With <paramref name="worldPositionStays"/> the world placement is kept, else the local one.</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, m_Parent)) return;
        for (var p = parent; p is not null; p = p.m_Parent)
        {
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant.");
        }
        var world = WorldMatrix;
        var oldScale = LossyScale;
        var oldRot = WorldEuler();
        Detach();
        m_Parent = parent;
        if (parent is null) World.AddRoot(this); else parent.m_Children.Add(this);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            var parentRot = parent?.WorldEuler() ?? Vector3.Zero;
            m_LocalEuler = oldRot - parentRot;
            m_LocalScale = new Vector3(Div(oldScale.X, parentScale.X), Div(oldScale.Y, parentScale.Y), Div(oldScale.Z, parentScale.Z));
            m_LocalPosition = parent is null ? world.Translation : Vector3.Transform(world.Translation, Inverse(parent.WorldMatrix));
        }
        m_WorldDirty = false;
        MarkDirtyForce();
        if (ActiveInHierarchy) World.AwakeSubtree(this);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private Vector3 WorldEuler()
    {
        var e = Vector3.Zero;
        for (var o = this; o is not null; o = o.m_Parent) e += o.m_LocalEuler;
        return e;
    }

    private void MarkDirtyForce()
    {
        m_WorldDirty = true;
        for (var i = 0; i < m_Children.Count; i++) m_Children[i].MarkDirtyForce();
    }

    internal void SetParentInitial(SceneObject parent)
    {
        m_Parent = parent;
        parent.m_Children.Add(this);
    }

    internal void Detach()
    {
        if (m_Parent is null) World.RemoveRoot(this); else m_Parent.m_Children.Remove(this);
        m_Parent = null;
    }

    /// <summary>Moves the object to the last place among its siblings, so it draws on top of them.</summary>
    public void SetAsLastSibling()
    {
        if (m_Parent is null) { World.MoveRootLast(this); return; }
        var list = m_Parent.m_Children;
        if (list[^1] == this) return;
        list.Remove(this);
        list.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (m_Parent is null) { World.MoveRoot(this, 0); return; }
        m_Parent.m_Children.Remove(this);
        m_Parent.m_Children.Insert(0, this);
    }

    public void SetSiblingIndex(int index)
    {
        if (m_Parent is null) { World.MoveRoot(this, index); return; }
        m_Parent.m_Children.Remove(this);
        m_Parent.m_Children.Insert(Math.Clamp(index, 0, m_Parent.m_Children.Count), this);
    }

    public SceneObject? Find(string childPath)
    {
        var current = this;
        foreach (var part in childPath.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in current.m_Children)
            {
                if (c.Name == part) { next = c; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public string Path => m_Parent is null ? Name : m_Parent.Path + "/" + Name;

    // ---- components ------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("Component is already attached.");
        component.Attach(this);
        m_Components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < m_Components.Count; i++)
        {
            if (m_Components[i] is T t && m_Components[i].IsAlive) return t;
        }
        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < m_Components.Count; i++)
        {
            if (m_Components[i] is T t && m_Components[i].IsAlive) results.Add(t);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < m_Children.Count; i++)
        {
            var c = m_Children[i].GetComponentInChildren<T>(includeInactive);
            if (c is not null) return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < m_Children.Count; i++) m_Children[i].GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.m_Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => m_Components.Remove(c);

    internal void MarkDestroyed()
    {
        IsAlive = false;
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var o = this; o is not null; o = o.m_Parent)
        {
            if (ReferenceEquals(o, other)) return true;
        }
        return false;
    }

    public override string ToString() => Path;
}

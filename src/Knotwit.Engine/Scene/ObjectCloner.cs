/*
 * Duplicates a scene subtree in two passes. CopyTree first builds the objects and components and
 * records each original with its copy in two maps; Clone then uses the maps to redirect the fields
 * of the copied components. The passes can't be merged, because a field may point to an object
 * further on in the tree, which has no copy yet. The new tree gets its parent last.
 */
using System.Collections;
using System.Reflection;

namespace Knotwit.Engine;

/// <summary>Copies a subtree: objects, placements and components field by field. Fields that point into the
/// copied subtree are pointed at the copies, as a player would expect of a duplicated element; lists and arrays
/// are copied (their elements remapped the same way) so that the copy and the original never share one.</summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> s_Fields = new();

    public static SceneObject Clone(World world, SceneObject original, SceneObject? parent, bool worldPositionStays)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        var copy = CopyTree(world, original, null, objects, components);
        foreach (var (from, to) in components)
        {
            foreach (var f in FieldsOf(to.GetType()))
            {
                // Still the original's value, carried over by CloneShallow. A reference to
                // something outside the subtree isn't in the maps and stays as it is.
                var v = f.GetValue(to);
                switch (v)
                {
                    case SceneObject so when objects.TryGetValue(so, out var mapped): f.SetValue(to, mapped); break;
                    case Component c when components.TryGetValue(c, out var mc): f.SetValue(to, mc); break;
                    // A list or array shared with the original would let one copy change the other's data.
                    case Array a: f.SetValue(to, CopyList((IList)a.Clone(), objects, components)); break;
                    // Matches the plain generic List and nothing derived from it; a dictionary,
                    // for one, stays shared unless OnCloned copies it.
                    case IList l when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                        f.SetValue(to, CopyList((IList)Activator.CreateInstance(v.GetType(), l)!, objects, components));
                        break;
                }
            }
            to.OnCloned(from);
        }
        // SetParent wakes the subtree if it ends up active, so the fields must be redirected by
        // now.
        if (parent is not null) copy.SetParent(parent, worldPositionStays);
        return copy;
    }

    /// <summary>
    /// Rewrites the list it is given, so the caller must pass a fresh copy. Elements that are
    /// themselves lists stay shared.
    /// </summary>
    private static IList CopyList(IList copy, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        for (var i = 0; i < copy.Count; i++)
        {
            if (copy[i] is SceneObject so && objects.TryGetValue(so, out var mapped)) copy[i] = mapped;
            else if (copy[i] is Component c && components.TryGetValue(c, out var mc)) copy[i] = mc;
        }
        return copy;
    }

    private static SceneObject CopyTree(World world, SceneObject src, SceneObject? parent,
        Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var o = world.CreateObject(src.Name, parent);
        o.Tag = src.Tag;
        o.LocalPosition = src.LocalPosition;
        o.LocalEulerAngles = src.LocalEulerAngles;
        o.LocalScale = src.LocalScale;
        if (!src.ActiveSelf) o.SetActive(false);
        objects[src] = o;
        foreach (var c in src.Components)
        {
            if (!c.IsAlive) continue;
            var cc = c.CloneShallow();
            components[c] = cc;
            o.AddComponent(cc);
        }
        foreach (var child in src.Children)
        {
            if (child.IsAlive) CopyTree(world, child, o, objects, components);
        }
        return o;
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        // The cache is static, so all worlds share it; the returned array is read outside the lock
        // and must not be changed.
        lock (s_Fields)
        {
            if (s_Fields.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            // GetFields on a derived type leaves out the private fields of its bases, so each
            // level is asked for its own. The walk stops before Component, whose own fields
            // CloneShallow and Attach handle.
            for (var ty = t; ty is not null && ty != typeof(Component); ty = ty.BaseType)
            {
                list.AddRange(ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }
            fs = list.ToArray();
            s_Fields[t] = fs;
            return fs;
        }
    }
}

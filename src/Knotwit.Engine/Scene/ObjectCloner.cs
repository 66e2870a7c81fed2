using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Knotwit.Engine;

/// <summary>Copies a subtree: objects, placements and components field by field. Fields that point into the
/// copied subtree are pointed at the copies, as a player would expect of a duplicated element; arrays are
/// copied (their elements remapped the same way), and each component copies its lists in
/// <see cref="Component.OnCloned"/>, so that the copy and the original never share one.</summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> s_Fields = new();

    public static SceneObject Clone(World world, SceneObject original, SceneObject? parent, bool worldPositionStays)
    {
        var map = new CloneMap();
        var copy = CopyTree(world, original, null, map);
        foreach (var (from, to) in map.Components)
        {
            var fields = FieldsOf(to.GetType());
            foreach (var f in fields)
            {
                switch (f.GetValue(to))
                {
                    case object v when v is SceneObject or Component: f.SetValue(to, map.Remap(v)); break;
                    case Array a:
                        var items = (Array)a.Clone();
                        map.RemapInPlace(items);
                        f.SetValue(to, items);
                        break;
                }
            }
            to.OnCloned(from, map);
            foreach (var f in fields)
            {
                // A list shared with the original would let one copy change the other's data.
                if (f.GetValue(to) is IList and not Array && ReferenceEquals(f.GetValue(to), f.GetValue(from)))
                {
                    throw new InvalidOperationException(
                        $"{to.GetType().Name}.{f.Name} would be one list shared by the original and its copy: give the copy its own in OnCloned (CloneMap.Copy).");
                }
            }
        }
        if (parent is not null) copy.SetParent(parent, worldPositionStays);
        return copy;
    }

    private static SceneObject CopyTree(World world, SceneObject src, SceneObject? parent, CloneMap map)
    {
        var o = world.CreateObject(src.Name, parent);
        o.Tag = src.Tag;
        o.LocalPosition = src.LocalPosition;
        o.LocalEulerAngles = src.LocalEulerAngles;
        o.LocalScale = src.LocalScale;
        if (!src.ActiveSelf) o.SetActive(false);
        map.Objects[src] = o;
        foreach (var c in src.Components)
        {
            if (!c.IsAlive) continue;
            var cc = c.CloneShallow();
            map.Components[c] = cc;
            o.AddComponent(cc);
        }
        foreach (var child in src.Children)
        {
            if (child.IsAlive) CopyTree(world, child, o, map);
        }
        return o;
    }

    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.Members)] Type t)
    {
        lock (s_Fields)
        {
            if (s_Fields.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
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

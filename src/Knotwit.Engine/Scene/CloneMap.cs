namespace Knotwit.Engine;

/// <summary>The copies made by one <see cref="World.Clone"/>, by their originals. A component's
/// <see cref="Component.OnCloned"/> uses it to give the copy its own lists, pointed at the copies.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<SceneObject, SceneObject> Objects = new();
    internal readonly Dictionary<Component, Component> Components = new();

    /// <summary>The copy of <paramref name="item"/> when it was copied too, else <paramref name="item"/> itself.</summary>
    public object? Remap(object? item) => item switch
    {
        SceneObject o when Objects.TryGetValue(o, out var copy) => copy,
        Component c when Components.TryGetValue(c, out var copy) => copy,
        _ => item,
    };

    /// <summary>A new list with the items of <paramref name="list"/>, each remapped.</summary>
    public List<T> Copy<T>(List<T> list)
    {
        if (typeof(T).IsValueType) return new List<T>(list);
        var copy = new List<T>(list.Count);
        foreach (var item in list) copy.Add((T)Remap(item)!);
        return copy;
    }

    internal void RemapInPlace(Array items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var item = items.GetValue(i);
            if (item is SceneObject or Component) items.SetValue(Remap(item), i);
        }
    }
}

namespace Knotwit.Engine;

public sealed partial class World
{
    /// <summary>First active object with the tag, in tree order; null when none.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (var i = 0; i < m_Roots.Count; i++)
        {
            var f = FindWithTag(m_Roots[i], tag);
            if (f is not null) return f;
        }
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject o, string tag)
    {
        if (!o.ActiveSelf || !o.IsAlive) return null;
        if (o.Tag == tag) return o;
        for (var i = 0; i < o.Children.Count; i++)
        {
            var f = FindWithTag(o.Children[i], tag);
            if (f is not null) return f;
        }
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var r in m_Roots) Walk(r, o => { if (o.Tag == tag) results.Add(o); });
    }

    /// <summary>First active object with the name, in tree order.</summary>
    public SceneObject? Find(string name)
    {
        SceneObject? found = null;
        foreach (var r in m_Roots)
        {
            Walk(r, o => { if (found is null && o.Name == name) found = o; });
            if (found is not null) break;
        }
        return found;
    }

    /// <summary>Finds by path from a root, for example "Canvas/LowerBar/HintButton".</summary>
    public SceneObject? FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in m_Roots)
        {
            if (r.Name != rootName || !r.IsAlive) continue;
            if (slash < 0) return r;
            var f = r.Find(path[(slash + 1)..]);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>First active, enabled component of the type anywhere in the world.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var r in m_Roots)
        {
            var c = r.GetComponentInChildren<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        foreach (var r in m_Roots) r.GetComponentsInChildren(results);
    }

    /// <summary>Visits active, alive objects depth-first in draw order.</summary>
    public static void Walk(SceneObject o, Action<SceneObject> visit)
    {
        if (!o.ActiveSelf || !o.IsAlive) return;
        visit(o);
        for (var i = 0; i < o.Children.Count; i++) Walk(o.Children[i], visit);
    }

    /// <summary>The first camera, in creation order, that is alive, active and tagged as the main one. Asked for by
    /// the canvas, hit-tests and drawing several times a frame, so it looks through the cameras, not the scene.</summary>
    internal Camera? MainCamera()
    {
        for (var i = 0; i < m_Cameras.Count; i++)
        {
            var c = m_Cameras[i];
            if (c.IsAlive && c.Object.Tag == Camera.MainCameraTag && c.Object.ActiveInHierarchy) return c;
        }
        return null;
    }

    internal int RootIndexOf(SceneObject o) => m_Roots.IndexOf(o);
    internal void AddRoot(SceneObject o) => m_Roots.Add(o);
    internal void RemoveRoot(SceneObject o) => m_Roots.Remove(o);
    internal void MoveRoot(SceneObject o, int index)
    {
        if (!m_Roots.Remove(o)) return;
        m_Roots.Insert(Math.Clamp(index, 0, m_Roots.Count), o);
    }

    internal void MoveRootLast(SceneObject o)
    {
        if (m_Roots.Count > 0 && m_Roots[^1] == o) return;
        m_Roots.Remove(o);
        m_Roots.Add(o);
    }
}

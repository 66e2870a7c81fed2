namespace Knotwit.Engine;

public sealed partial class World
{
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent is null) m_Roots.Add(o);
        else o.SetParentInitial(parent);
        return o;
    }

    /// <summary>Runs a template under <paramref name="parent"/>; creation steps of everything it made run before this returns.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        var from = m_PendingAwake.Count;
        m_BuildDepth++;
        SceneObject root;
        try { root = template(this, parent); }
        finally { m_BuildDepth--; }
        FlushAwake(from);
        return root;
    }

    /// <summary>Copies an object and its subtree. References inside the copied tree are remapped to the copies.</summary>
    public SceneObject Clone(SceneObject original, SceneObject? parent = null, bool worldPositionStays = false)
    {
        var from = m_PendingAwake.Count;
        m_BuildDepth++;
        SceneObject copy;
        try { copy = ObjectCloner.Clone(this, original, parent, worldPositionStays); }
        finally { m_BuildDepth--; }
        FlushAwake(from);
        return copy;
    }

    /// <summary>Defers creation steps while a batch of objects is put together in code.</summary>
    public void Build(Action build)
    {
        var from = m_PendingAwake.Count;
        m_BuildDepth++;
        try { build(); }
        finally { m_BuildDepth--; }
        FlushAwake(from);
    }

    internal void OnComponentAdded(Component c)
    {
        c.CreationIndex = m_NextCreationIndex++;
        if (c is Camera camera) m_Cameras.Add(camera);
        m_PendingAwake.Add(c);
        if (m_BuildDepth == 0) FlushAwake(m_PendingAwake.Count - 1);
    }

    internal void AwakeSubtree(SceneObject o)
    {
        if (m_BuildDepth == 0) FlushAwake(0);
    }

    /// <summary>Runs pending creation steps. A flush inside a creation step (an object made or instantiated there)
    /// wakes only what was added from <paramref name="from"/> on, so the new objects are created before the call
    /// returns while the outer batch carries on in its own order.</summary>
    private void FlushAwake(int from)
    {
        if (m_BuildDepth > 0) return;
        if (m_FlushDepth == 0) from = 0;
        m_FlushDepth++;
        try
        {
            // Creation steps may create or activate further components; repeat until a pass wakes nothing.
            bool woke;
            do
            {
                woke = false;
                for (var i = from; i < m_PendingAwake.Count; i++)
                {
                    var c = m_PendingAwake[i];
                    if (!c.IsAlive || c.Awoken || !c.Object.ActiveInHierarchy) continue;
                    c.Awoken = true;
                    woke = true;
                    Register(c);
                    c.Awake();
                }
            } while (woke);
            // Only the outermost flush compacts: an outer pass is still walking the list by index.
            if (m_FlushDepth == 1) m_PendingAwake.RemoveAll(static c => c.Awoken || !c.IsAlive);
        }
        finally { m_FlushDepth--; }
    }

    private void Register(Component c)
    {
        m_PendingStart.Add(c);
        var info = TypeInfoCache.Get(c.GetType());
        c.Order = info.Order;
        c.Handlers = info.Handlers;
        c.Object.ContactHandlers |= info.Handlers;
        if (info.HasUpdate) InsertSorted(m_Updatables, c);
        if (info.HasLateUpdate) InsertSorted(m_LateUpdatables, c);
        if (c is Collider2D col) Physics.Add(col);
        else if (c is Rigidbody2D body) Physics.Add(body);
    }

    private static void InsertSorted(List<Component> list, Component c)
    {
        var i = list.Count;
        while (i > 0)
        {
            var prev = list[i - 1];
            if (prev.Order < c.Order || (prev.Order == c.Order && prev.CreationIndex < c.CreationIndex)) break;
            i--;
        }
        list.Insert(i, c);
    }
}

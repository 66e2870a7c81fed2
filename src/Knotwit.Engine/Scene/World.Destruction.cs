using Microsoft.Extensions.Logging;

namespace Knotwit.Engine;

public sealed partial class World
{
    /// <summary>Destroys the object and its subtree at the end of the current frame (point 10 of the frame order).</summary>
    public void Destroy(SceneObject? o)
    {
        if (o is null || !o.IsAlive || o.IsDestroyPending) return;
        o.IsDestroyPending = true;
        m_PendingDestroy.Add(o);
    }

    public void Destroy(Component? c)
    {
        if (c is null || !c.IsAlive) return;
        m_PendingComponentDestroy.Add(c);
    }

    /// <summary>Destroys at once; for scene loads and disposal only.</summary>
    private void DestroyNow(SceneObject o)
    {
        if (!o.IsAlive) return;
        for (var i = o.Children.Count - 1; i >= 0; i--) DestroyNow(o.Children[i]);
        for (var i = 0; i < o.Components.Count; i++) DestroyComponentNow(o.Components[i], detach: false);
        o.MarkDestroyed();
        o.Detach();
    }

    private void DestroyComponentNow(Component c, bool detach)
    {
        if (!c.IsAlive) return;
        var awoken = c.Awoken;
        c.MarkDestroyed();
        if (awoken)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { Logger.LogError(e, "Destroyed step of {Component} failed", c); }
        }
        if (detach) c.Object.RemoveComponent(c);
    }

    private void ApplyDestroys()
    {
        for (var i = 0; i < m_PendingComponentDestroy.Count; i++) DestroyComponentNow(m_PendingComponentDestroy[i], detach: true);
        m_PendingComponentDestroy.Clear();
        // Destroyed steps may destroy more; the list may grow while we walk it.
        for (var i = 0; i < m_PendingDestroy.Count; i++) DestroyNow(m_PendingDestroy[i]);
        m_PendingDestroy.Clear();
    }
}

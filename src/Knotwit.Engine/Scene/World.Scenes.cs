namespace Knotwit.Engine;

public sealed partial class World
{
    public void RegisterScene(string name, SceneBuilder builder)
    {
        if (!m_Scenes.ContainsKey(name)) m_SceneOrder.Add(name);
        m_Scenes[name] = builder;
    }

    public bool HasScene(string name) => m_Scenes.ContainsKey(name);

    /// <summary>Requests that <paramref name="name"/> replaces the scene at the end of this frame (point 11).</summary>
    public void LoadScene(string name)
    {
        if (!m_Scenes.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        m_PendingScene = name;
    }

    public void ReloadScene() => LoadScene(ActiveSceneName);

    /// <summary>Builds a scene at once, outside the frame loop: for the first scene and for tests.</summary>
    public void LoadSceneNow(string name)
    {
        LoadScene(name);
        ApplySceneLoad();
    }

    /// <summary>Marks a root object to survive scene loads (detaching it from its parent first).</summary>
    public void KeepAlive(SceneObject o)
    {
        if (o.Parent is not null) o.SetParent(null, true);
        o.KeepAlive = true;
    }

    private void ApplySceneLoad()
    {
        if (m_PendingScene is null) return;
        var name = m_PendingScene;
        m_PendingScene = null;
        for (var i = m_Roots.Count - 1; i >= 0; i--)
        {
            if (!m_Roots[i].KeepAlive) DestroyNow(m_Roots[i]);
        }
        ApplyDestroys();
        Compact();
        Events.Reset();
        Focus.Reset();
        ActiveSceneName = name;
        m_BuildDepth++;
        try { m_Scenes[name](this); }
        finally { m_BuildDepth--; }
        FlushAwake(0);
        SceneLoaded?.Invoke(name);
    }
}

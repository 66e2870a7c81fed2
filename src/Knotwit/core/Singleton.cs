using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>Base of the single-instance components. <see cref="Instance"/> finds or creates the instance;
/// the creation step registers the first one and destroys later duplicates.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? m_Instance;

    /// <summary>Set in the scene: the object survives scene loads.</summary>
    public bool m_DontDestroy;

    /// <summary>The registered instance; found in the loaded scene or created when there is none.</summary>
    public static T Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException($"No world is running to hold a {typeof(T).Name}.");
            if (IsRegisteredIn(world)) return m_Instance!;
            m_Instance = null;
            var found = world.FindObjectOfType<T>();
            if (found is not null) return m_Instance = found;
            var o = world.CreateObject(typeof(T).Name);
            m_Instance = o.AddComponent<T>();
            return m_Instance;
        }
    }

    /// <summary>True when an instance is registered and alive, without finding or creating one.</summary>
    public static bool HasInstance => World.Current is { } w && IsRegisteredIn(w);

    // An instance left by another world (a finished run) counts as empty.
    private static bool IsRegisteredIn(World world) => m_Instance is { IsAlive: true } i && ReferenceEquals(i.World, world);

    public override void Awake()
    {
        if (IsRegisteredIn(World) && !ReferenceEquals(m_Instance, this))
        {
            World.Destroy(Object);
            return;
        }
        m_Instance = (T)this;
        if (m_DontDestroy) World.KeepAlive(Object);
    }
}

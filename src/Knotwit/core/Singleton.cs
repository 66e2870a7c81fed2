using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>Base of the single-instance components. <see cref="Instance"/> finds or creates the instance;
/// the creation step registers the first one and destroys later duplicates.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The registered instance of one world.</summary>
    private sealed class Slot
    {
        public T? Instance;
    }

    /// <summary>Set in the scene: the object survives scene loads.</summary>
    public bool m_DontDestroy;

    /// <summary>The registered instance; found in the loaded scene or created when there is none.</summary>
    public static T Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException($"No world is running to hold a {typeof(T).Name}.");
            var slot = RunState<Slot>.Of(world);
            if (slot.Instance is { IsAlive: true } registered) return registered;
            slot.Instance = null;
            var found = world.FindObjectOfType<T>();
            if (found is not null) return slot.Instance = found;
            // Adding the component registers it through its creation step.
            var made = world.CreateObject(typeof(T).Name).AddComponent<T>();
            return slot.Instance ??= made;
        }
    }

    /// <summary>True when an instance is registered and alive, without finding or creating one.</summary>
    public static bool HasInstance => RunState<Slot>.Current?.Instance is { IsAlive: true };

    public override void Awake()
    {
        var slot = RunState<Slot>.Of(World);
        if (slot.Instance is { IsAlive: true } registered && !ReferenceEquals(registered, this))
        {
            World.Destroy(Object);
            return;
        }
        slot.Instance = (T)this;
        if (m_DontDestroy) World.KeepAlive(Object);
    }
}

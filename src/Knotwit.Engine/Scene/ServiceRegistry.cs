namespace Knotwit.Engine;

/// <summary>Outside services (adverts, store, analytics…) registered by the host, looked up by interface type;
/// also holds what the game keeps for one run (one world), so that two runs in one process share nothing.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> m_Services = new();

    public void Add<T>(T service) where T : class => m_Services[typeof(T)] = service;

    public T? Get<T>() where T : class => m_Services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The one <typeparamref name="T"/> of this registry, made on first use. Main thread only.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (Get<T>() is { } existing) return existing;
        var made = new T();
        Add(made);
        return made;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");
}

namespace Knotwit.Engine;

/// <summary>Outside services (adverts, store, analytics…) registered by the host, looked up by interface type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> m_Services = new();

    public void Add<T>(T service) where T : class => m_Services[typeof(T)] = service;

    public T? Get<T>() where T : class => m_Services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");
}

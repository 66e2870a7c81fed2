/*
 * Works out by reflection, once per component type, the execution order, update steps and contact
 * handlers, and keeps the result for later calls.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Knotwit.Engine;

internal static class TypeInfoCache
{
    private static readonly Dictionary<Type, Info> s_Cache = new();

    public readonly record struct Info(int Order, bool HasUpdate, bool HasLateUpdate, ContactHandlers Handlers);

    public static Info Get([DynamicallyAccessedMembers(Component.Members)] Type t)
    {
        // Held across lookup and fill, because a Dictionary must not be read while another thread
        // writes to it.
        lock (s_Cache)
        {
            if (s_Cache.TryGetValue(t, out var info)) return info;
            var order = t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
            var update = t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            // Without an override the lookup finds Component's own empty Update, so the declaring
            // type decides; an override inherited from a class in between counts.
            var hasUpdate = update is not null && update.DeclaringType != typeof(Component);
            info = new Info(order, hasUpdate, typeof(ILateUpdate).IsAssignableFrom(t), HandlersOf(t));
            s_Cache[t] = info;
            return info;
        }
    }

    private static ContactHandlers HandlersOf(Type t)
    {
        // Flags combine: a type implementing ITriggerEnter2D and ICollisionExit2D gets
        // TriggerEnter | CollisionExit.
        var h = ContactHandlers.None;
        if (typeof(ITriggerEnter2D).IsAssignableFrom(t)) h |= ContactHandlers.TriggerEnter;
        if (typeof(ITriggerStay2D).IsAssignableFrom(t)) h |= ContactHandlers.TriggerStay;
        if (typeof(ITriggerExit2D).IsAssignableFrom(t)) h |= ContactHandlers.TriggerExit;
        if (typeof(ICollisionEnter2D).IsAssignableFrom(t)) h |= ContactHandlers.CollisionEnter;
        if (typeof(ICollisionExit2D).IsAssignableFrom(t)) h |= ContactHandlers.CollisionExit;
        return h;
    }
}

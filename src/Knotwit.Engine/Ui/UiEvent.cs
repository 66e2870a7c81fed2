/*
 * Calls its listeners one after another in the order they were added, in one form without an
 * argument and one that passes a value.
 */
namespace Knotwit.Engine;

/// <summary>A list of callbacks bound by a scene or template (a button's click, a drag's drop…).</summary>
public sealed class UiEvent
{
    private readonly List<Action> m_Listeners = new();

    public int Count => m_Listeners.Count;
    public void AddListener(Action a) => m_Listeners.Add(a);
    public void RemoveListener(Action a) => m_Listeners.Remove(a);
    public void RemoveAllListeners() => m_Listeners.Clear();

    public void Invoke()
    {
        // Count is read again on each pass, so a listener added during the call also runs in it.
        for (var i = 0; i < m_Listeners.Count; i++) m_Listeners[i]();
    }

    internal UiEvent Copy()
    {
        var e = new UiEvent();
        e.m_Listeners.AddRange(m_Listeners);
        return e;
    }
}

public sealed class UiEvent<T>
{
    private readonly List<Action<T>> m_Listeners = new();

    public int Count => m_Listeners.Count;
    public void AddListener(Action<T> a) => m_Listeners.Add(a);
    public void RemoveListener(Action<T> a) => m_Listeners.Remove(a);

    public void Invoke(T value)
    {
        for (var i = 0; i < m_Listeners.Count; i++) m_Listeners[i](value);
    }

    /// <summary>
    /// The new list holds the same delegates, but adding or removing on one event leaves the other
    /// unchanged.
    /// </summary>
    internal UiEvent<T> Copy()
    {
        var e = new UiEvent<T>();
        e.m_Listeners.AddRange(m_Listeners);
        return e;
    }
}

using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Logging;

namespace Knotwit.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The world calls, in this order:
/// <see cref="Awake"/> while the object is created or instantiated (before instantiation returns),
/// <see cref="Start"/> once before the first <see cref="Update"/>, <see cref="Update"/> every frame
/// while enabled and active, and <see cref="OnDestroy"/> at the end-of-frame point where a destroy takes effect.
/// </summary>
/// <remarks>Every component type keeps its methods and fields in a trimmed build: delayed calls find their
/// method by name, the world asks whether a type has its own <see cref="Update"/>, and copies are made field by field.</remarks>
[DynamicallyAccessedMembers(Members)]
public abstract class Component
{
    /// <summary>The members that the world reaches by reflection on a component's type.</summary>
    internal const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.AllMethods | DynamicallyAccessedMemberTypes.AllFields;

    private SceneObject? m_Object;
    private bool m_Enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal long CreationIndex;
    /// <summary>Execution order and contact handlers of the type, copied in when the component is created.</summary>
    internal int Order;
    internal ContactHandlers Handlers;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object => m_Object ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public bool IsAttached => m_Object is not null;

    public World World => Object.World;
    public bool IsAlive { get; private set; } = true;

    /// <summary>A disabled component gets no per-frame step and no input events.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set => m_Enabled = value;
    }

    public bool IsActiveAndEnabled => m_Enabled && IsAlive && m_Object is not null && m_Object.IsLiveInHierarchy;

    public string Name => Object.Name;
    public string Tag => Object.Tag;

    protected GameClock Time => World.Clock;
    protected InputState Input => World.Input;
    protected ILogger Log => World.Logger;

    internal void Attach(SceneObject o) => m_Object = o;

    /// <summary>A field-by-field copy, detached and not yet created.</summary>
    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.m_Object = null;
        c.Awoken = c.Started = false;
        c.IsAlive = true;
        return c;
    }
    internal void MarkDestroyed() => IsAlive = false;

    // ---- lifecycle -------------------------------------------------------

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void OnDestroy() { }

    /// <summary>Called on a copy made by <see cref="World.Clone"/> after its fields were copied. A component that
    /// holds a list gives the copy its own list here; the copy must not share one with the original.</summary>
    protected internal virtual void OnCloned(Component original, CloneMap map) { }

    // ---- delayed calls and routines --------------------------------------

    /// <summary>Calls the named parameterless method of this component after <paramref name="seconds"/>, on the main thread.
    /// Throws at once if no such method exists. Dropped when the object is destroyed.</summary>
    public void Invoke(string methodName, float seconds) => World.Scheduler.Schedule(this, methodName, seconds);

    public void CancelInvoke(string methodName) => World.Scheduler.Cancel(this, methodName);
    public void CancelInvoke() => World.Scheduler.CancelAll(this);
    public bool IsInvoking(string methodName) => World.Scheduler.IsPending(this, methodName);

    /// <summary>Runs <paramref name="work"/> once after <paramref name="seconds"/>, on the main thread at the point
    /// of the frame where delayed calls run. Cancel it through the handle; it is cancelled when the object is
    /// destroyed, and by <see cref="CancelInvoke()"/>.</summary>
    public ScheduledCall Schedule(Action work, float seconds) => World.Scheduler.Schedule(this, work, seconds);

    /// <summary>Starts a stepped routine owned by this component; it ends with the object.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);
    public void StopRoutine(Routine routine) => routine.Stop();
    public void StopAllRoutines() => World.Routines.StopAll(this);

    // ---- helpers ---------------------------------------------------------

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => Object.GetComponentInChildren<T>();

    public override string ToString() => m_Object is null ? GetType().Name : $"{Object.Path} ({GetType().Name})";
}

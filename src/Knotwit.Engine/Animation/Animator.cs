namespace Knotwit.Engine;

/// <summary>A named, timed animation that a scene asset defines: <see cref="Apply"/> gets the object and the
/// time since the state began; looping states wrap that time at <see cref="Duration"/>.</summary>
public sealed record AnimationState(string Name, float Duration, Action<SceneObject, float> Apply, bool Loop = false);

/// <summary>Plays named states on its object, one at a time, advanced in the per-frame step.</summary>
public sealed class Animator : Component
{
    private Dictionary<string, AnimationState> m_States = new(StringComparer.Ordinal);
    private AnimationState? m_Current;
    private float m_Time;

    public string? CurrentState => m_Current?.Name;

    /// <summary>A state played on the first frame the object is active.</summary>
    public string? DefaultState { get; set; }

    public override void Start()
    {
        if (DefaultState is not null) Play(DefaultState);
    }
    public bool IsPlaying => m_Current is not null;

    public Animator AddState(AnimationState state)
    {
        m_States[state.Name] = state;
        return this;
    }

    public bool HasState(string name) => m_States.ContainsKey(name);

    /// <summary>Plays the state from its start. An unknown name logs a debug line and does nothing.</summary>
    public void Play(string name)
    {
        if (!m_States.TryGetValue(name, out var state))
        {
            World.Logger.LogAnimatorMissingState(Object.Path, name);
            return;
        }
        m_Current = state;
        m_Time = 0;
        state.Apply(Object, 0);
    }

    public void Stop() => m_Current = null;

    public override void Update()
    {
        if (m_Current is null) return;
        m_Time += Time.DeltaTime;
        var s = m_Current;
        if (s.Loop)
        {
            s.Apply(Object, s.Duration > 0 ? m_Time % s.Duration : 0);
        }
        else if (m_Time >= s.Duration)
        {
            s.Apply(Object, s.Duration);
            m_Current = null;
        }
        else s.Apply(Object, m_Time);
    }

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        // The field copy still points at the original's table; give the copy its own.
        m_States = new Dictionary<string, AnimationState>(((Animator)original).m_States, StringComparer.Ordinal);
    }
}

using System.Numerics;

namespace Knotwit.Engine;

/// <summary>A prepared transition on a UI element: <see cref="Trigger"/> starts a pulse (scale and tint)
/// that repeats until <see cref="Stop"/>, which puts the element back as it was.</summary>
public sealed class UiTransition : Component
{
    private Vector3 m_RestScale;
    private float m_Time;

    public bool IsPlaying { get; private set; }
    public float Period { get; set; } = 0.5f;
    public float Amount { get; set; } = 0.18f;
    public int TriggerCount { get; private set; }

    /// <summary>Optional custom effect in place of the pulse: the object and the time since the trigger.</summary>
    public Action<SceneObject, float>? Effect { get; set; }

    /// <summary>Optional reset for a custom effect.</summary>
    public Action<SceneObject>? Reset { get; set; }

    public void Trigger()
    {
        TriggerCount++;
        if (!IsPlaying) m_RestScale = Object.LocalScale;
        IsPlaying = true;
        m_Time = 0;
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        if (Effect is not null) Reset?.Invoke(Object);
        else Object.LocalScale = m_RestScale;
    }

    /// <summary>0 to 1 to 0 over each period while the pulse plays; the host uses it for the glow. A custom
    /// effect is the whole of its transition: it has no pulse, so no glow is drawn around it.</summary>
    public float Pulse => IsPlaying && Effect is null ? 0.5f - 0.5f * MathF.Cos(m_Time / Period * MathF.Tau) : 0;

    public override void Update()
    {
        if (!IsPlaying) return;
        m_Time += Time.DeltaTime;
        if (Effect is not null) { Effect(Object, m_Time); return; }
        Object.LocalScale = m_RestScale * (1 + Amount * Pulse);
    }
}

/*
 * Animates one property of a scene object over time, alone or as part of a sequence. Each Advance
 * adds the frame's time, eases the progress and writes the blended value to the target. It returns
 * the time it did not need, which TweenSequence passes to its next step, so that a chain does not
 * lose part of a frame at each joint.
 */
using System.Numerics;

namespace Knotwit.Engine;

public enum TweenProperty
{
    Position,
    LocalPosition,
    LocalScale,
    Alpha,
    RotationZ,
}

public enum Ease
{
    Linear,
    OutQuad,
    InQuad,
    InOutQuad,
    OutBack,
}

/// <summary>A move, scale, fade or turn of one object over a duration (0 = at once).</summary>
public sealed class Tween
{
    internal Tween(SceneObject target, TweenProperty property, Vector3 to, float duration)
    {
        Target = target;
        Property = property;
        To = to;
        Duration = duration;
    }

    public SceneObject Target { get; }
    public TweenProperty Property { get; }
    public Vector3 To { get; }
    public float Duration { get; }
    public Ease Ease { get; set; } = Ease.OutQuad;
    // Summed in double with a small tolerance, as the clock does: float frame steps add up to just under the
    // duration (60 × 1/60f < 1) and would finish the tween a frame late.
    private const double Tolerance = 1e-6;
    private double m_Elapsed;

    public float Elapsed => (float)m_Elapsed;
    public bool IsDone { get; private set; }
    public bool IsKilled { get; private set; }
    public Action? OnComplete { get; set; }
    /// <summary>
    /// Read on the first Advance and not at creation, so a later step of a sequence starts from
    /// where the earlier ones left the object.
    /// </summary>
    private Vector3 m_From;
    private bool m_Begun;

    public Tween SetEase(Ease e)
    {
        Ease = e;
        return this;
    }

    public Tween WhenDone(Action a)
    {
        OnComplete = a;
        return this;
    }

    /// <summary>
    /// Leaves the object where it is, and OnComplete does not run.
    /// </summary>
    public void Kill() => IsKilled = true;

    /// <summary>Advances by dt; returns the time left over once the tween has finished.</summary>
    internal float Advance(float dt)
    {
        if (IsDone || IsKilled) return dt;
        // A target that has died kills the tween and gives the time back unused.
        if (!Target.IsAlive) { IsKilled = true; return dt; }
        if (!m_Begun) { m_From = Read(); m_Begun = true; }
        m_Elapsed += dt;
        var t = Duration <= 0 || m_Elapsed >= Duration - Tolerance ? 1 : (float)Math.Clamp(m_Elapsed / Duration, 0, 1);
        Write(Vector3.Lerp(m_From, To, Apply(Ease, t)));
        if (t < 1) return 0;
        // Set after the final value is written and before the callback, so OnComplete sees a
        // finished tween and the object at its end.
        IsDone = true;
        OnComplete?.Invoke();
        // With a duration of 0.5, going from 0.45 to 0.55 leaves 0.05. A tween without duration
        // uses no time.
        return Duration <= 0 ? dt : (float)Math.Max(0, m_Elapsed - Duration);
    }

    private Vector3 Read() => Property switch
    {
        TweenProperty.Position => Target.Position,
        TweenProperty.LocalPosition => Target.LocalPosition,
        TweenProperty.LocalScale => Target.LocalScale,
        TweenProperty.Alpha => new Vector3(Target.GetComponent<CanvasGroup>()?.Alpha ?? 1, 0, 0),
        TweenProperty.RotationZ => new Vector3(Target.LocalEulerAngles.Z, 0, 0),
        _ => Vector3.Zero,
    };

    private void Write(Vector3 v)
    {
        switch (Property)
        {
            case TweenProperty.Position: Target.Position = v; break;
            case TweenProperty.LocalPosition: Target.LocalPosition = v; break;
            case TweenProperty.LocalScale: Target.LocalScale = v; break;
            case TweenProperty.Alpha:
                if (Target.GetComponent<CanvasGroup>() is { } g) g.Alpha = v.X;
                break;
            case TweenProperty.RotationZ:
                Target.LocalEulerAngles = Target.LocalEulerAngles with { Z = v.X };
                break;
        }
    }

    /// <summary>
    /// Maps progress 0..1 to a blend factor that starts at 0 and ends at 1. OutBack goes past 1 on
    /// the way, about 1.09 at t = 0.5, and the lerp carries the object beyond its target.
    /// </summary>
    public static float Apply(Ease e, float t) => e switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}

/// <summary>Tweens played one after another.</summary>
public sealed class TweenSequence
{
    private readonly List<Tween> m_Steps = new();
    private int m_Index;

    public bool IsDone => m_Index >= m_Steps.Count;
    public bool IsKilled { get; private set; }
    public Action? OnComplete { get; set; }

    public TweenSequence Append(Tween t)
    {
        m_Steps.Add(t);
        return this;
    }

    /// <summary>
    /// Stops the whole sequence without OnComplete, whereas a killed step is only skipped.
    /// </summary>
    public void Kill() => IsKilled = true;

    internal void Advance(float dt)
    {
        if (IsKilled) return;
        // Zero-length steps run even when no time is left, so they finish in the same call as the
        // step before them.
        while (dt > 0 || (m_Index < m_Steps.Count && m_Steps[m_Index].Duration <= 0))
        {
            if (m_Index >= m_Steps.Count) break;
            var left = m_Steps[m_Index].Advance(dt);
            if (!m_Steps[m_Index].IsDone && !m_Steps[m_Index].IsKilled) return;
            m_Index++;
            dt = left;
        }
        // Advancing a finished sequence invokes OnComplete again, so the caller must stop once
        // IsDone is true.
        if (IsDone) OnComplete?.Invoke();
    }
}

using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Runs tweens and sequences at point 8 of the frame. A tween started outside a sequence runs alongside it.</summary>
public sealed class TweenRunner
{
    private readonly World m_World;
    private readonly List<Tween> m_Tweens = new();
    private readonly List<TweenSequence> m_Sequences = new();

    internal TweenRunner(World world) => m_World = world;

    public int ActiveCount => m_Tweens.Count + m_Sequences.Count;

    /// <summary>Creates a tween without starting it, for a sequence.</summary>
    public Tween Create(SceneObject target, TweenProperty property, Vector3 to, float duration) => new(target, property, to, duration);

    public Tween Move(SceneObject target, Vector3 worldTo, float duration) => Play(Create(target, TweenProperty.Position, worldTo, duration));
    public Tween MoveLocal(SceneObject target, Vector3 to, float duration) => Play(Create(target, TweenProperty.LocalPosition, to, duration));
    public Tween Scale(SceneObject target, Vector3 to, float duration) => Play(Create(target, TweenProperty.LocalScale, to, duration));
    public Tween Fade(SceneObject target, float to, float duration) => Play(Create(target, TweenProperty.Alpha, new Vector3(to, 0, 0), duration));

    /// <summary>Starts a tween; one of duration 0 takes effect at once.</summary>
    public Tween Play(Tween t)
    {
        if (t.Duration <= 0) t.Advance(0);
        else m_Tweens.Add(t);
        return t;
    }

    public TweenSequence Sequence() => new();

    public TweenSequence Play(TweenSequence s)
    {
        s.Advance(0);
        if (!s.IsDone) m_Sequences.Add(s);
        return s;
    }

    /// <summary>Stops every tween of the object.</summary>
    public void Kill(SceneObject target)
    {
        foreach (var t in m_Tweens) if (ReferenceEquals(t.Target, target)) t.Kill();
    }

    internal void Step(float dt)
    {
        var n = m_Tweens.Count;
        for (var i = 0; i < n; i++) m_Tweens[i].Advance(dt);
        var m = m_Sequences.Count;
        for (var i = 0; i < m; i++) m_Sequences[i].Advance(dt);
        m_Tweens.RemoveAll(static t => t.IsDone || t.IsKilled);
        m_Sequences.RemoveAll(static s => s.IsDone || s.IsKilled);
    }
}

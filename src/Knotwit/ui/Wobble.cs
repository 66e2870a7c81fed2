using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>A tiny wobble of its object about its centre: a few degrees either way, dying out quickly. It adds to
/// whatever turn the object already has and gives it back whole at the end, so it can run over a level's own motion.</summary>
public sealed class Wobble : Component
{
    public const float Seconds = 0.35f;
    public const float Degrees = 5;

    private float m_Time = float.MaxValue;
    private float m_Applied;

    public bool IsPlaying => m_Time < Seconds;

    public void Play() => m_Time = 0;

    public override void Update()
    {
        if (m_Time >= Seconds && m_Applied == 0) return;
        m_Time += Time.DeltaTime;
        var t = MathF.Min(1, m_Time / Seconds);
        var angle = m_Time >= Seconds ? 0 : Degrees * (1 - t) * MathF.Sin(t * 3 * MathF.Tau);
        var e = Object.LocalEulerAngles;
        Object.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z - m_Applied + angle);
        m_Applied = angle;
    }
}

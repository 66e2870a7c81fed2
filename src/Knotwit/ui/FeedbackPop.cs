using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Gives the answer popup some life: each time its object reappears, or its picture changes, the
/// picture pops in with a small overshoot, and the wrong-answer picture also shakes its head.</summary>
public sealed class FeedbackPop : Component
{
    public const float PopSeconds = 0.3f;
    public const float ShakeSeconds = 0.35f;

    public Image? Target;
    /// <summary>The picture that shakes (the cross).</summary>
    public Picture? ShakePicture;

    private Picture? m_Shown;
    private long m_LastFrame = -10;
    private float m_Time = float.MaxValue;

    public override void Update()
    {
        if (Target is null) return;
        var frame = World.Frame;
        if (frame - m_LastFrame > 1 || !ReferenceEquals(Target.Picture, m_Shown))
        {
            m_Time = 0;
            m_Shown = Target.Picture;
        }
        m_LastFrame = frame;
        Apply(Target.Object, m_Time, ReferenceEquals(m_Shown, ShakePicture) && ShakePicture is not null);
        m_Time += Time.DeltaTime;
    }

    private static void Apply(SceneObject o, float t, bool shake)
    {
        var p = MathF.Min(1, t / PopSeconds);
        var s = 0.5f + 0.5f * Tween.Apply(Ease.OutBack, p);
        o.LocalScale = new Vector3(s, s, 1);
        var x = 0f;
        if (shake && t < ShakeSeconds)
        {
            var fade = 1 - t / ShakeSeconds;
            x = 14 * fade * MathF.Sin(t / ShakeSeconds * 4 * MathF.Tau);
        }
        o.LocalPosition = new Vector3(x, 0, o.LocalPosition.Z);
    }
}

using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>
/// Gives the answer mark its life: each time its object reappears, or its picture changes, the mark pops in large
/// beside where the player last touched (on the side of its badge, so not on the thing touched), holds a moment,
/// then flies into its corner badge, so it reads at a glance without staying over the change the player made.
/// Without a touch (a typed answer) it pops in large at the badge. The wrong-answer picture also shakes its head.
/// The badge itself (its disc) shows only once the mark has arrived in it: an empty disc in the corner would say
/// nothing while the mark is still elsewhere.
/// How long the mark shows is the popup's business; this only moves it.
/// </summary>
public sealed class FeedbackPop : Component
{
    public const float PopSeconds = 0.3f;
    public const float ShakeSeconds = 0.35f;
    public const float BigScale = 1.9f;
    /// <summary>The big mark starts to settle then, and sits in its badge from <see cref="SettledAt"/>.</summary>
    public const float HoldUntil = 0.25f;
    public const float SettledAt = 0.55f;
    /// <summary>Canvas units from the touch towards the badge: the mark stands beside the action, not on it.</summary>
    public const float BesideAction = 210;

    /// <summary>Where a big mark's centre may be, in canvas units: inside the play area, clear of bars and edges.</summary>
    public static readonly Vector2 AreaMin = new(-240, -330), AreaMax = new(240, 380);

    public Image? Target;
    /// <summary>The picture that shakes (the cross).</summary>
    public Picture? ShakePicture;
    public ActionPoint? Action;
    /// <summary>The badge's centre in canvas units, where the mark settles.</summary>
    public Vector2 BadgeAt;
    /// <summary>The badge's disc, shown once the mark sits in it.</summary>
    public SceneObject? Badge;

    private Picture? m_Shown;
    private long m_LastFrame = -10;
    private float m_Time = float.MaxValue;
    private Vector2 m_From;

    public override void Update()
    {
        if (Target is null) return;
        var frame = World.Frame;
        if (frame - m_LastFrame > 1 || !ReferenceEquals(Target.Picture, m_Shown))
        {
            m_Time = 0;
            m_Shown = Target.Picture;
            m_From = StartOffset();
        }
        m_LastFrame = frame;
        Apply(m_Time, ReferenceEquals(m_Shown, ShakePicture) && ShakePicture is not null);
        m_Time += Time.DeltaTime;
    }

    /// <summary>From the badge to where the big mark appears: beside the last touch, else at the badge.</summary>
    private Vector2 StartOffset()
    {
        var at = BadgeAt;
        if (Action?.Last is { } touch)
        {
            var towards = BadgeAt - touch;
            at = towards.Length() > BesideAction ? touch + Vector2.Normalize(towards) * BesideAction : BadgeAt;
        }
        return Vector2.Clamp(at, AreaMin, AreaMax) - BadgeAt;
    }

    private void Apply(float t, bool shake)
    {
        Vector2 at;
        float scale;
        if (t < HoldUntil)
        {
            at = m_From;
            scale = BigScale * (0.5f + 0.5f * Tween.Apply(Ease.OutBack, MathF.Min(1, t / PopSeconds)));
        }
        else
        {
            var e = Tween.Apply(Ease.InOutQuad, MathF.Min(1, (t - HoldUntil) / (SettledAt - HoldUntil)));
            at = Vector2.Lerp(m_From, Vector2.Zero, e);
            scale = BigScale + (1 - BigScale) * e;
        }
        if (shake && t < ShakeSeconds)
        {
            var fade = 1 - t / ShakeSeconds;
            at.X += 14 * scale * fade * MathF.Sin(t / ShakeSeconds * 4 * MathF.Tau);
        }
        var arrived = t >= SettledAt;
        if (Badge is { IsAlive: true } badge && badge.ActiveSelf != arrived) badge.SetActive(arrived);
        Object.LocalScale = new Vector3(scale, scale, 1);
        Object.LocalPosition = new Vector3(at.X, at.Y, Object.LocalPosition.Z);
    }
}

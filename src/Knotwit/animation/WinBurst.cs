using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>A burst of confetti on a win: pieces made once when the scene is built fly up and out from
/// <see cref="Origin"/>, tumble and fall, and fade out within <see cref="Seconds"/> (before the win screen comes);
/// then the burst is hidden and costs nothing. It takes no pointer.</summary>
public sealed class WinBurst : Component
{
    public const float Seconds = 0.9f;
    public const float FadeSeconds = 0.3f;
    public const float Gravity = -1500;
    public const int Pieces = 48;

    private static readonly Color[] s_Colours = [Theme.Coral, Theme.Teal, Theme.Sun, Theme.Sky, Theme.Berry, Theme.Leaf];

    public Vector2 Origin = new(0, 60);

    private readonly SceneObject[] m_Pieces = new SceneObject[Pieces];
    private readonly Vector2[] m_Velocity = new Vector2[Pieces];
    private readonly float[] m_Spin = new float[Pieces];
    private CanvasGroup? m_Group;
    private float m_Time;

    /// <summary>Makes the pieces under <paramref name="root"/> (an element spanning the canvas) and hides it.</summary>
    public static WinBurst Build(World world, SceneObject root)
    {
        var burst = root.AddComponent<WinBurst>();
        burst.m_Group = root.AddComponent<CanvasGroup>();
        burst.m_Group.BlocksRaycasts = false;
        for (var i = 0; i < Pieces; i++)
        {
            // Spread evenly by the golden angle over the upper half-turn and a little below, at mixed speeds.
            var a = MathF.PI * (0.05f + 0.9f * (i * 0.618034f % 1f)) - 0.15f;
            // Speeds follow another irrational step, so no two pieces share a path.
            var speed = 700 + 800 * (i * 0.754878f % 1f);
            burst.m_Velocity[i] = new Vector2(MathF.Cos(a) * speed, MathF.Sin(a) * speed);
            burst.m_Spin[i] = (i % 2 == 0 ? 1 : -1) * (360 + 90 * (i % 5));
            var w = i % 3 == 0 ? 16 : 26;
            var piece = UiKit.Panel(world, root, "Confetti_" + i, 0, 0, w, 14, s_Colours[i % s_Colours.Length], i % 4 == 0 ? 7 : 2);
            burst.m_Pieces[i] = piece.Object;
        }
        root.SetActive(false);
        return burst;
    }

    public void Play()
    {
        m_Time = 0;
        Object.SetActive(true);
        Place();
    }

    public override void Update()
    {
        m_Time += Time.DeltaTime;
        if (m_Time >= Seconds)
        {
            Object.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        var t = m_Time;
        for (var i = 0; i < Pieces; i++)
        {
            var v = m_Velocity[i];
            var p = Origin + v * t + new Vector2(0, 0.5f * Gravity * t * t);
            var piece = m_Pieces[i];
            piece.LocalPosition = new Vector3(p.X, p.Y, 0);
            piece.LocalEulerAngles = new Vector3(0, 0, m_Spin[i] * t);
        }
        if (m_Group is not null) m_Group.Alpha = MathF.Min(1, (Seconds - t) / FadeSeconds);
    }
}

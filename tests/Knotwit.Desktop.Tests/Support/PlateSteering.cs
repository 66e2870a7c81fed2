using System.Diagnostics;
using System.Numerics;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>Plays level 55 as a keyboard player does: watches the ball, works out where it will come down to the
/// plate, and holds Left or Right (real key presses) until the plate is under that place, then lets go. What it
/// sees each time is the window itself, so a key that lands a frame late is made good by the next look.</summary>
public sealed class PlateSteering(LiveWindow game, BallCourt court)
{
    // The level's own measures, in canvas units: 128 to a world unit, gravity 9.81 × 0.8 world units/s².
    private const float Gravity = 9.81f * 0.8f * 128;
    /// <summary>The ball's centre as it meets the plate: the plate's top plus the ball's radius.</summary>
    private const float HitY = -250 + 14 + 32;
    private const float BallWall = 330 - 32;
    private const float PlateLimit = 1.7f * 128;
    /// <summary>Start holding an arrow when the plate is this far off, let go when this close.</summary>
    private const float Start = 14, Stop = 5;

    private readonly List<(double T, Vector2 P)> m_Seen = new();
    private string? m_Held;

    /// <summary>Looks made, and arrow presses sent.</summary>
    public int Looks { get; private set; }
    public int Presses { get; private set; }

    /// <summary>Steers until <paramref name="done"/> says so or <paramref name="seconds"/> have passed; all keys up after.</summary>
    public void Play(Func<bool> done, float seconds)
    {
        var clock = Stopwatch.StartNew();
        var lastCheck = 0.0;
        try
        {
            while (clock.Elapsed.TotalSeconds < seconds)
            {
                var now = clock.Elapsed.TotalSeconds;
                if (now - lastCheck > 0.5)
                {
                    lastCheck = now;
                    if (done()) return;
                }
                Step(now);
                Thread.Sleep(4);
            }
        }
        finally
        {
            Hold(null);
        }
    }

    private void Step(double now)
    {
        var (ball, plate) = court.Look();
        Looks++;
        if (ball is not { } b || plate is not { } p)
        {
            m_Seen.Clear();
            Hold(null);
            return;
        }
        m_Seen.Add((now, b));
        while (m_Seen.Count > 0 && now - m_Seen[0].T > 0.08) m_Seen.RemoveAt(0);
        var (t0, p0) = m_Seen[0];
        var v = now - t0 > 0.02 ? (b - p0) / (float)(now - t0) : Vector2.Zero;
        var target = Math.Clamp(Landing(b, v), -PlateLimit, PlateLimit);
        var off = target - p;
        if (m_Held == "Right" && off < Stop || m_Held == "Left" && off > -Stop) Hold(null);
        else if (m_Held is null && Math.Abs(off) > Start) Hold(off > 0 ? "Right" : "Left");
    }

    /// <summary>Where the ball's centre will be across when it next comes down to the plate, off the walls.</summary>
    private static float Landing(Vector2 ball, Vector2 v)
    {
        var above = ball.Y - HitY;
        if (above <= 0) return ball.X;
        var t = (v.Y + MathF.Sqrt(v.Y * v.Y + 2 * Gravity * above)) / Gravity;
        var x = ball.X + v.X * t;
        // Unfold the bounces off the side walls.
        var span = 2 * BallWall;
        var u = ((x + BallWall) % (2 * span) + 2 * span) % (2 * span);
        return u <= span ? u - BallWall : 3 * BallWall - u;
    }

    private void Hold(string? key)
    {
        if (key == m_Held) return;
        if (m_Held is not null) game.KeyUp(m_Held);
        if (key is not null)
        {
            game.KeyDown(key);
            Presses++;
        }
        m_Held = key;
    }
}

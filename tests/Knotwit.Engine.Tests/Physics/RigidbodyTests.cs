/*
 * Checks how Rigidbody2D moves an object and what its contacts report, using a ball dropped onto a
 * floor. Each test makes a Drop, may adjust the body, advances the game through its Host by
 * seconds or single frames, and then reads the ball's position, the body's velocity and the log of
 * contacts. Ball and floor write to the same log, so one list shows what both sides were told.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Owns the game and disposes it, so a test need only dispose the Drop. The null! fields are
    /// filled by the setup callback while the game is being constructed, which is why tests can use
    /// them right after the constructor.
    /// </summary>
    private sealed class Drop : IDisposable
    {
        public readonly TestGame Game;
        public readonly CallLog Log = new();
        public SceneObject Ball = null!, Floor = null!;
        public Rigidbody2D Body = null!;

        public Drop(float bounciness, bool floorIsTrigger = false, float height = 3)
        {
            Game = new TestGame(w =>
            {
                Floor = w.CreateObject("Floor");
                // The floor is 2 high and centred on -1, which puts its top at y 0. A ball of
                // radius 0.5 therefore rests with its centre at 0.5.
                Floor.LocalPosition = new Vector3(0, -1, 0);
                Floor.AddComponent(new BoxCollider2D { Size = new Vector2(20, 2), IsTrigger = floorIsTrigger });
                Floor.AddComponent(new ContactRecorder { Calls = Log });
                Ball = w.CreateObject("Ball");
                Ball.LocalPosition = new Vector3(0, height, 0);
                Ball.AddComponent(new CircleCollider2D { Radius = 0.5f });
                Body = Ball.AddComponent(new Rigidbody2D { Bounciness = bounciness });
                Ball.AddComponent(new ContactRecorder { Calls = Log });
            });
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Starting at 100 keeps the ball clear of the floor for the whole second. The distance is
    /// checked as a range because it is summed over frames and depends on the step, while the
    /// velocity has to match one second of gravity to three decimals.
    /// </summary>
    [Fact]
    public void A_dynamic_body_falls_under_gravity()
    {
        using var d = new Drop(0, height: 100);

        d.Game.Host.Seconds(1);

        Assert.Equal(Rigidbody2D.Gravity, d.Body.Velocity.Y, 3);
        Assert.InRange(100 - d.Ball.Position.Y, 4.9f, 5.0f);
        Assert.Equal(0, d.Ball.Position.X);
    }

    /// <summary>
    /// An impulse of 4 on a mass of 2 gives a velocity of 2, so the ball is 2 units along after one
    /// second. Gravity is switched off so that any change in height would be an error.
    /// </summary>
    [Fact]
    public void An_impulse_changes_the_velocity_by_impulse_over_mass()
    {
        using var d = new Drop(0, height: 100);
        d.Body.GravityScale = 0;
        d.Body.Mass = 2;

        d.Body.AddImpulse(new Vector2(4, 0));
        d.Game.Host.Seconds(1);

        Assert.Equal(new Vector2(2, 0), d.Body.Velocity);
        Assert.Equal(2, d.Ball.Position.X, 3);
        Assert.Equal(100, d.Ball.Position.Y, 3);
    }

    /// <summary>
    /// The ball hangs in the air above the floor, so gravity would show as a lower y and the
    /// impulse as a shifted x. The comparison is exact, because such a body must not drift at all.
    /// </summary>
    [Theory]
    [InlineData(BodyType.Kinematic)]
    [InlineData(BodyType.Static)]
    public void Only_dynamic_bodies_are_moved_by_gravity_and_impulses(BodyType type)
    {
        using var d = new Drop(0);
        d.Body.BodyType = type;

        d.Body.AddImpulse(new Vector2(1, 1));
        d.Game.Host.Seconds(1);

        Assert.Equal(new Vector3(0, 3, 0), d.Ball.Position);
    }

    [Fact]
    public void A_body_with_no_bounce_comes_to_rest_on_a_solid_collider_and_both_get_one_collision_enter()
    {
        using var d = new Drop(0);

        d.Game.Host.Seconds(3);

        // The ball may sink up to 0.05 into the floor but hardly hover above it, since 0.5 is
        // exact contact.
        Assert.InRange(d.Ball.Position.Y, 0.45f, 0.51f);
        Assert.InRange(d.Body.Velocity.Y, -0.5f, 0.01f);
        // Sorted because the order in which the two sides are told is not part of the rule.
        // Matching the whole list also rules out an exit or a second enter while the ball settles.
        Assert.Equal(new[] { "Ball: collision enter Floor", "Floor: collision enter Ball" }, d.Log.Entries.OrderBy(e => e));
        var c = d.Ball.GetComponent<ContactRecorder>()!.LastCollision!.Value;
        // In the collision handed to the ball, Object is the other party, the floor, while
        // OtherCollider belongs to the ball itself.
        Assert.Same(d.Floor, c.Object);
        Assert.Same(d.Ball, c.OtherCollider.Object);
        Assert.True(c.Normal.Y > 0.99f, $"the ball's contact normal points up from the floor, got {c.Normal}");
    }

    [Fact]
    public void A_bouncy_body_bounces_back_up_and_the_contact_ends_with_an_exit()
    {
        using var d = new Drop(1);
        var lowest = float.MaxValue;
        var highestAfterBounce = float.MinValue;

        for (var i = 0; i < 80; i++)
        {
            d.Game.Host.Frame();
            lowest = MathF.Min(lowest, d.Ball.Position.Y);
            // Heights count only while the ball is rising; otherwise the starting height of 3
            // would satisfy the check without any bounce. If it never rises, the value stays at
            // float.MinValue and the assertion fails.
            if (d.Body.Velocity.Y > 0) highestAfterBounce = MathF.Max(highestAfterBounce, d.Ball.Position.Y);
        }

        // The ball may dip 0.2 below exact contact at 0.5 before it turns, and must come within
        // 0.05 of touching.
        Assert.InRange(lowest, 0.3f, 0.55f);
        Assert.True(highestAfterBounce > 2.5f, $"the ball rose only to {highestAfterBounce}");
        Assert.Contains("Ball: collision enter Floor", d.Log.Entries);
        Assert.Contains("Ball: collision exit Floor", d.Log.Entries);
        Assert.Contains("Floor: collision exit Ball", d.Log.Entries);
    }

    [Fact]
    public void A_trigger_lets_a_body_fall_through_and_reports_the_enter()
    {
        using var d = new Drop(0, floorIsTrigger: true);

        d.Game.Host.Seconds(2);

        // The floor's underside is at -2, so a ball of radius 0.5 centred below -3 has left it
        // entirely. That is why an exit is expected as well as an enter.
        Assert.True(d.Ball.Position.Y < -3, $"the ball is at {d.Ball.Position.Y}");
        Assert.Contains("Floor: trigger enter Ball", d.Log.Entries);
        Assert.Contains("Ball: trigger exit Floor", d.Log.Entries);
    }
}

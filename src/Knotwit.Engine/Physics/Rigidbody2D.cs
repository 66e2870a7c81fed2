using System.Numerics;

namespace Knotwit.Engine;

public enum BodyType
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>A body that physics moves: gravity, impulses and bounces off non-trigger colliders.
/// Velocities are world units per second.</summary>
public sealed class Rigidbody2D : Component
{
    public const float Gravity = -9.81f;

    public BodyType BodyType { get; set; } = BodyType.Dynamic;
    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1;
    public float Mass { get; set; } = 1;

    /// <summary>Share of the speed kept along the contact normal after a bounce, 0 to 1.</summary>
    public float Bounciness { get; set; }

    public bool Simulated { get; set; } = true;

    /// <summary>An instant change of velocity of impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (BodyType == BodyType.Dynamic) Velocity += impulse / MathF.Max(Mass, 1e-6f);
    }

    /// <summary>A force applied over one physics step.</summary>
    public void AddForce(Vector2 force, float dt)
    {
        if (BodyType == BodyType.Dynamic) Velocity += force / MathF.Max(Mass, 1e-6f) * dt;
    }
}

/// <summary>What a collision handler learns.</summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider, Vector2 Normal)
{
    public SceneObject Object => Collider.Object;
}

public interface ITriggerEnter2D { void OnTriggerEnter2D(Collider2D other); }
public interface ITriggerStay2D { void OnTriggerStay2D(Collider2D other); }
public interface ITriggerExit2D { void OnTriggerExit2D(Collider2D other); }
public interface ICollisionEnter2D { void OnCollisionEnter2D(Collision2D collision); }
public interface ICollisionExit2D { void OnCollisionExit2D(Collision2D collision); }

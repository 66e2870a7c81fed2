namespace Knotwit.Levels.Level_055;

/// <summary>On level 55's ball: a push to the side on its first frame, and a spike that touches it ends it.
/// The level lets physics move it from its first frame and holds it while a popup covers the level.</summary>
public sealed class Ball : Component, ICollisionEnter2D
{
    public SceneObject? PlayBall;
    public Vector2 m_StartForce = new(2, 0);
    public Level_055? Lvl055;

    /// <summary>The ball met a spike; the level reads it (and clears it) after the ball is gone.</summary>
    public bool Destroyed;

    private Rigidbody2D? m_Body;

    // Found on creation: the level may release the ball on its first frame before the ball's own comes.
    public override void Awake() => m_Body = GetComponent<Rigidbody2D>();

    public override void Start() => m_Body?.AddImpulse(m_StartForce);

    /// <summary>Lets physics move the ball.</summary>
    public void Release()
    {
        if (m_Body is not null) m_Body.Simulated = true;
    }

    /// <summary>Stops the ball where it is.</summary>
    public void Hold()
    {
        if (m_Body is not null) m_Body.Simulated = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Object.Tag != Level_055.SpikeTag) return;
        // Once the time is up the level is won; a late spike changes nothing.
        if (Lvl055 is null || Lvl055.Won) return;
        Log.LogBallCollision();
        World.Destroy(PlayBall);
        Lvl055.LevelFail();
        Destroyed = true;
    }
}

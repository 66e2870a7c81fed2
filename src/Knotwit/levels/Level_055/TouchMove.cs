namespace Knotwit.Levels.Level_055;

/// <summary>On level 55's plate: while the pointer is held anywhere, its sideways movement moves the plate,
/// which never leaves the open range −1.7 to 1.7 world units.</summary>
public sealed class TouchMove : Component
{
    public const float Limit = 1.7f;
    public const float StepPerAxis = 0.1f;

    public bool m_IsDrag;
    /// <summary>The plate's world position this frame.</summary>
    public System.Numerics.Vector3 m_Pos;
    /// <summary>This frame's horizontal pointer movement ("Mouse X", in pixels of the 720 × 1280 reference screen).</summary>
    public float Mouse;

    public override void Start() => World.TargetFrameRate = 60;

    public override void Update()
    {
        if (Input.PrimaryPressed) m_IsDrag = true;
        if (Input.PrimaryReleased) m_IsDrag = false;
        m_Pos = Object.Position;
        // Pixels of the reference screen: the plate answers a movement across the picture alike in any window size.
        Mouse = Input.GetAxis("Mouse X") / World.Screen.CanvasScale;
        var step = StepPerAxis * Mouse;
        if (m_Pos.X + step >= Limit || m_Pos.X + step <= -Limit) return;
        if (m_IsDrag && step != 0) Object.Position = m_Pos with { X = m_Pos.X + step };
    }
}

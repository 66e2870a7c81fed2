using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>Latches <see cref="Shake"/> on the first acceleration reading whose squared length (in g²) reaches
/// <see cref="ShakeVal"/>; it stays set for the life of the component. Found by the tag "ShakeDetector".</summary>
public sealed class ShakeDetector : Component
{
    public const string TagName = Tags.ShakeDetector;

    public bool Shake;
    public float ShakeVal = 30;

    private Vector3 m_AccelerationDir;

    public override void Update()
    {
        m_AccelerationDir = Input.Acceleration;
        if (m_AccelerationDir.LengthSquared() >= ShakeVal) Shake = true;
    }
}

using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>Scales <see cref="Image"/> with a two-finger pinch: each frame with exactly two touches changes every
/// axis by the change in finger distance (pixels) times <see cref="ZoomSpeed"/>, kept within [Min, Max].</summary>
public sealed class PanZoom : Component
{
    public SceneObject? Image;
    public float ZoomSpeed = 0.001f;
    public Vector3 Min = new(1, 1, 1);
    public Vector3 Max = new(2, 2, 2);

    private Vector3 m_ScaleChange2;

    /// <summary>The scale set by the last pinch step.</summary>
    public Vector3 LastScale => m_ScaleChange2;

    public override void Update()
    {
        if (Input.TouchCount != 2) return;
        ChangeScale(SpreadChange(Input) * ZoomSpeed);
    }

    /// <summary>This frame's change in the distance between the first two touches, in pixels (positive apart).
    /// The caller checks that exactly two fingers are down.</summary>
    public static float SpreadChange(InputState input)
    {
        var t0 = input.GetTouch(0);
        var t1 = input.GetTouch(1);
        var previous = Vector2.Distance(t0.Position - t0.DeltaPosition, t1.Position - t1.DeltaPosition);
        return Vector2.Distance(t0.Position, t1.Position) - previous;
    }

    private void ChangeScale(float InScale)
    {
        if (Image is null || !Image.IsAlive) return;
        var s = Image.LocalScale;
        m_ScaleChange2 = new Vector3(
            Math.Clamp(s.X + InScale, Min.X, Max.X),
            Math.Clamp(s.Y + InScale, Min.Y, Max.Y),
            Math.Clamp(s.Z + InScale, Min.Z, Max.Z));
        Image.LocalScale = m_ScaleChange2;
        Log.LogZoomX(m_ScaleChange2.X);
        Log.LogZoomY(m_ScaleChange2.Y);
        Log.LogZoomZ(m_ScaleChange2.Z);
    }
}

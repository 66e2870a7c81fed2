namespace Knotwit.Levels;

/// <summary>Turns its object slowly about its own centre: <see cref="Val"/> degrees every frame (per frame, not per
/// second, so it is only ever a gentle drift). The angle is kept within one turn so a long stay loses no precision.</summary>
public sealed class L20 : Component
{
    public float Val = 0.1f;

    public override void Update()
    {
        var e = Object.LocalEulerAngles;
        e.Z = (e.Z + Val) % 360f;
        Object.LocalEulerAngles = e;
    }
}

using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Keeps <see cref="red"/> under the first finger and <see cref="gree"/> under the second. A marker whose
/// finger lifts stays where it was; when the first of two lifts, the other becomes the first, so red follows it.</summary>
public sealed class MultipleTouch : Component
{
    public SceneObject? red;
    public SceneObject? gree;

    public override void Update()
    {
        var touches = Input.Touches;
        if (touches.Count == 0) return;
        var camera = Camera.Main(World);
        for (var i = 0; i < touches.Count && i < 2; i++)
        {
            var marker = i == 0 ? red : gree;
            if (marker is null || !marker.IsAlive) continue;
            var p = touches[i].Position;
            marker.Position = camera.ScreenToWorld(new System.Numerics.Vector3(p.X, p.Y, 0));
        }
    }
}

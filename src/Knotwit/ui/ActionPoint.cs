using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Remembers where the player last touched the level, in canvas units, so answer feedback can appear
/// where the player is looking.</summary>
public sealed class ActionPoint : Component
{
    public Canvas? Canvas;

    /// <summary>The last touch, or null before the first one.</summary>
    public Vector2? Last { get; private set; }

    public override void Update()
    {
        var touches = Input.Touches;
        if (touches.Count > 0 && Canvas is not null) Last = Canvas.ScreenToCanvas(touches[0].Position);
    }
}

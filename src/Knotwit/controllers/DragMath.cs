using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>Shared by the drag components: pointer movement arrives in screen pixels and elements move in
/// canvas units, so the movement is divided by the canvas scale to follow the finger at any window size.</summary>
internal static class DragMath
{
    public const string CanvasTag = Tags.UICanvas;

    public static Canvas? FindCanvas(World world) => world.Tagged<Canvas>(CanvasTag);

    public static Vector2 CanvasDelta(Vector2 pixels, Canvas? canvas)
    {
        var s = canvas is not null && canvas.IsAlive ? canvas.ScaleFactor : 1f;
        if (!(s > 0) || float.IsInfinity(s)) s = 1f;
        return pixels / s;
    }
}

using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Desktop;

/// <summary>Conversions between canvas units of the screen ((0, 0) at the canvas centre, y up) and
/// screen pixels of the canvas area (origin bottom-left, y up), as the headless host does them.</summary>
public static class CanvasPoints
{
    public static Vector2 ToScreen(World world, Vector2 canvas)
    {
        var s = world.Screen;
        return new Vector2(canvas.X * s.CanvasScale + s.Width / 2f, canvas.Y * s.CanvasScale + s.Height / 2f);
    }

    /// <summary>The centre of an object's rectangle (its position) in canvas units of the screen.</summary>
    public static Vector2 Of(World world, SceneObject o)
    {
        var p = Camera.Main(world).WorldToScreen(o.Position);
        var s = world.Screen;
        return new Vector2((p.X - s.Width / 2f) / s.CanvasScale, (p.Y - s.Height / 2f) / s.CanvasScale);
    }
}

using System.Numerics;

namespace Knotwit.Engine;

/// <summary>An orthographic camera looking down -z at its object's x and y. The world view is
/// 2 × <see cref="OrthographicSize"/> units high; the width follows the screen's aspect.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";
    public const float DefaultOrthographicSize = 5f;

    public float OrthographicSize { get; set; } = DefaultOrthographicSize;
    public Color Background { get; set; } = new(245, 239, 230);

    /// <summary>Converts a screen point (pixels, origin bottom-left, y up; z ignored) to a world point with z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => CameraMath.ScreenToWorld(World.Screen, Center, OrthographicSize, screen);

    public Vector3 WorldToScreenPoint(Vector3 world) => CameraMath.WorldToScreen(World.Screen, Center, OrthographicSize, world);

    private Vector2 Center => new(Object.Position.X, Object.Position.Y);

    /// <summary>The first active camera tagged "MainCamera", or a default view centred on the origin when the scene has none.</summary>
    public static CameraView Main(World world)
    {
        var cam = world.MainCamera();
        return cam is null
            ? new CameraView(world.Screen, Vector2.Zero, DefaultOrthographicSize)
            : new CameraView(world.Screen, cam.Center, cam.OrthographicSize);
    }
}

/// <summary>The numbers of a camera's view, for conversions without a component.</summary>
public readonly record struct CameraView(ScreenInfo Screen, Vector2 Center, float OrthographicSize)
{
    public float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);
    public Vector3 ScreenToWorld(Vector3 screen) => CameraMath.ScreenToWorld(Screen, Center, OrthographicSize, screen);
    public Vector3 WorldToScreen(Vector3 world) => CameraMath.WorldToScreen(Screen, Center, OrthographicSize, world);

    /// <summary>Maps world coordinates to screen pixels (y up).</summary>
    public Matrix4x4 WorldToScreenMatrix =>
        Matrix4x4.CreateTranslation(-Center.X, -Center.Y, 0)
        * Matrix4x4.CreateScale(PixelsPerUnit, PixelsPerUnit, 1)
        * Matrix4x4.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0);
}

public static class CameraMath
{
    public static Vector3 ScreenToWorld(ScreenInfo screen, Vector2 center, float ortho, Vector3 p)
    {
        var ppu = screen.Height / (2 * ortho);
        return new Vector3((p.X - screen.Width / 2f) / ppu + center.X, (p.Y - screen.Height / 2f) / ppu + center.Y, 0);
    }

    public static Vector3 WorldToScreen(ScreenInfo screen, Vector2 center, float ortho, Vector3 w)
    {
        var ppu = screen.Height / (2 * ortho);
        return new Vector3((w.X - center.X) * ppu + screen.Width / 2f, (w.Y - center.Y) * ppu + screen.Height / 2f, 0);
    }
}

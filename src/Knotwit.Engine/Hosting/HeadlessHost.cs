using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Runs a world without a window: a fixed time step and scripted fingers, keys and sensors.
/// Positions given to its helpers are canvas units (origin at the centre, y up).</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(World world, float step = DefaultStep)
    {
        World = world;
        StepSeconds = step;
        Touch = new VirtualTouchScreen();
        world.InputSource = Touch;
    }

    public World World { get; }
    public float StepSeconds { get; }
    public VirtualTouchScreen Touch { get; }

    public void Frame() => World.Step(StepSeconds);

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Seconds(float seconds) => Frames(FramesFor(seconds));

    public int FramesFor(float seconds) => (int)Math.Ceiling(seconds / StepSeconds - 1e-4);

    /// <summary>Canvas units to screen pixels (y up).</summary>
    public Vector2 ToScreen(Vector2 canvas) =>
        new(canvas.X * World.Screen.CanvasScale + World.Screen.Width / 2f, canvas.Y * World.Screen.CanvasScale + World.Screen.Height / 2f);

    /// <summary>Press and release on one spot in consecutive frames.</summary>
    public void Tap(Vector2 canvas, int finger = 0)
    {
        Touch.Down(finger, ToScreen(canvas));
        Frame();
        Touch.Up(finger);
        Frame();
    }

    public void Tap(SceneObject target) => Tap(CanvasPointOf(target));

    /// <summary>One finger from one point to another, moving every frame, released at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f, int finger = 0)
    {
        var frames = Math.Max(1, FramesFor(seconds));
        Touch.Down(finger, ToScreen(from));
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            Touch.Move(finger, ToScreen(Vector2.Lerp(from, to, i / (float)frames)));
            Frame();
        }
        Touch.Up(finger);
        Frame();
    }

    public void Press(Vector2 canvas, float seconds, int finger = 0)
    {
        Touch.Down(finger, ToScreen(canvas));
        Seconds(seconds);
        Touch.Up(finger);
        Frame();
    }

    public void Key(Key key)
    {
        Touch.KeyTap(key);
        Frame();
    }

    public void Type(string text)
    {
        foreach (var ch in text)
        {
            var k = KeyNames.FromCharacter(ch);
            if (k != Engine.Key.None) Key(k);
        }
    }

    /// <summary>The centre of an object's rectangle (or its position) in canvas units of the screen.</summary>
    public Vector2 CanvasPointOf(SceneObject o)
    {
        var s = Camera.Main(World).WorldToScreen(o.Position);
        var scale = World.Screen.CanvasScale;
        return new Vector2((s.X - World.Screen.Width / 2f) / scale, (s.Y - World.Screen.Height / 2f) / scale);
    }

    public void Dispose() => World.Dispose();
}

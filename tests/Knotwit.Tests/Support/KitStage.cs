using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Tests.Support;

/// <summary>A bare world for the interaction kit: camera, the "UICanvas" canvas, a BoolKeeper, a headless host
/// and a log recorder. Fingers can be driven in screen pixels, so the canvas scale is part of what is tested.</summary>
public sealed class KitStage : IDisposable
{
    public KitStage(int screenWidth = 720, int screenHeight = 1280)
    {
        Logs = new LogRecorder();
        World = new World(new WorldOptions { Seed = 1, LoggerFactory = Logs, StartTime = new DateTime(2027, 1, 31, 9, 0, 0) });
        World.Screen = new ScreenInfo(screenWidth, screenHeight);
        Host = new HeadlessHost(World);
        UiKit.Camera(World);
        Canvas = UiKit.Canvas(World);
        var keeper = World.CreateObject("BoolKeeper");
        keeper.Tag = "BoolKeeper";
        Keeper = keeper.AddComponent<BoolKeeper>();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public SceneObject Canvas { get; }
    public BoolKeeper Keeper { get; }
    public LogRecorder Logs { get; }
    public VirtualTouchScreen Touch => Host.Touch;

    /// <summary>A hit-testable element with a rectangle, an image and its own canvas group.</summary>
    public SceneObject Element(string name, float x, float y, SceneObject? parent = null, float size = 100)
    {
        var o = UiKit.Panel(World, parent ?? Canvas, name, x, y, size, size, Theme.Sky, hitTest: true).Object;
        o.AddComponent<CanvasGroup>();
        return o;
    }

    public DragDrop Draggable(string name, float x, float y, SceneObject? parent = null) =>
        Element(name, x, y, parent).AddComponent<DragDrop>();

    public Vector2 Screen(Vector2 canvas) => Host.ToScreen(canvas);

    /// <summary>Finger 0 down on a canvas point, then one frame.</summary>
    public void Down(Vector2 canvas, int finger = 0)
    {
        Touch.Down(finger, Screen(canvas));
        Host.Frame();
    }

    /// <summary>Moves a finger by a number of screen pixels, then one frame.</summary>
    public void MovePixels(Vector2 pixels, int finger = 0)
    {
        Touch.Move(finger, Touch.PositionOf(finger)!.Value + pixels);
        Host.Frame();
    }

    public void Up(int finger = 0)
    {
        Touch.Up(finger);
        Host.Frame();
    }

    public static Vector2 Anchored(SceneObject o) => o.GetComponent<RectTransform>()!.AnchoredPosition;

    public void Dispose() => World.Dispose();
}

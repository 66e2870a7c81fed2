/*
 * Checks how the main camera is chosen, how it converts between screen pixels and world units, and
 * how a canvas follows it. Camera.Main is asked afresh after each change to tags, activity or
 * position, because it must reflect the world as it is now. The expected points rest on a default
 * screen of 720 by 1280 pixels with the camera's position at its middle.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Rendering;

public class CameraTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Size 5 is half the view's height, so 1280 pixels cover 10 units at 128 pixels each. The left
    /// edge is 360 pixels from the middle, and 360 / 128 gives 2.8125.
    /// </summary>
    [Fact]
    public void Without_a_camera_the_view_is_ten_units_high_around_the_origin()
    {
        using var game = new TestGame(_ => { });
        var view = Camera.Main(game.World);

        Assert.Equal(5, view.OrthographicSize);
        Near(new Vector3(0, 5, 0), view.ScreenToWorld(new Vector3(360, 1280, 0)));
        Near(new Vector3(-2.8125f, -5, 0), view.ScreenToWorld(Vector3.Zero));
    }

    /// <summary>
    /// Size 4 makes the view 8 units high, so its top lies at 2 + 4 = 6. Converted points come back
    /// with z 0 although the camera stands at -10.
    /// </summary>
    [Fact]
    public void The_main_camera_is_the_active_one_tagged_MainCamera()
    {
        Camera? main = null;
        SceneObject? mainObject = null;
        using var game = new TestGame(w =>
        {
            // Made first and left untagged, so a lookup that took the first camera it met would
            // centre on (50, 50).
            var other = w.CreateObject("Other");
            other.LocalPosition = new Vector3(50, 50, 0);
            other.AddComponent<Camera>();
            mainObject = w.CreateObject("Main");
            mainObject.Tag = Camera.MainCameraTag;
            mainObject.LocalPosition = new Vector3(3, 2, -10);
            main = mainObject.AddComponent<Camera>();
            main.OrthographicSize = 4;
        });
        var w = game.World;

        Near(new Vector3(3, 2, 0), main!.ScreenToWorldPoint(new Vector3(360, 640, 0)));
        Near(new Vector3(3, 6, 0), Camera.Main(w).ScreenToWorld(new Vector3(360, 1280, 0)));
        Near(new Vector3(360, 1280, 0), main.WorldToScreenPoint(new Vector3(3, 6, 0)));
        Assert.Equal(1280 / 8f, Camera.Main(w).PixelsPerUnit);

        // With the tagged camera inactive the view falls back to the origin; the untagged one is
        // not used in its place.
        mainObject!.SetActive(false);
        Assert.Equal(Vector2.Zero, Camera.Main(w).Center);
        mainObject.SetActive(true);
        mainObject.Tag = "Untagged";
        Assert.Equal(5, Camera.Main(w).OrthographicSize);
        w.Find("Other")!.Tag = Camera.MainCameraTag;
        Assert.Equal(new Vector2(50, 50), Camera.Main(w).Center);
        w.Destroy(w.Find("Other"));
        // Destroying takes effect during a frame, so one has to run before the camera is gone from
        // the lookup.
        game.Host.Frame();
        Assert.Equal(Vector2.Zero, Camera.Main(w).Center);
    }

    [Fact]
    public void The_canvas_covers_the_main_cameras_view_and_follows_it()
    {
        SceneObject? cam = null;
        using var game = new TestGame(w =>
        {
            cam = w.CreateObject("Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            var canvas = UiKit.Canvas(w);
            UiKit.Element(w, canvas, "Middle", 0, 0, 50, 50);
            // Covers canvas heights 600 to 640, whose upper end is the top of the screen, so the
            // touch at pixel 1279 finds it only if the canvas fills the view.
            UiKit.Element(w, canvas, "TopEdge", 0, 620, 50, 40);
        });
        var centre = new Vector2(360, 640);
        Assert.Equal("Middle", game.World.Events.Raycast(centre)?.Name);

        cam!.LocalPosition = new Vector3(20, -7, 0);
        // The canvas takes up the camera's new position when a frame runs, and only then can the
        // same pixels hit the same elements.
        game.Host.Frame();

        Assert.Equal("Middle", game.World.Events.Raycast(centre)?.Name);
        Assert.Equal("TopEdge", game.World.Events.Raycast(new Vector2(360, 1279))?.Name);
        Near(new Vector3(20, -7, 0), game.World.Find("Canvas")!.Position);
    }
}

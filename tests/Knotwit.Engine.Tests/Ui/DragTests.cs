/*
 * Checks that dragged elements keep up with the finger and that no movement is lost when a drag
 * starts. Board builds a tile with a DragFollower inside an offset tray, at a chosen screen size.
 * The tests move simulated touches one frame at a time and compare screen positions, the reported
 * movement or final canvas positions. A press becomes a drag only after some movement, so the
 * first moving frames may leave the tile where it was.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Ui;

public class DragTests
{
    private const float PixelTolerance = 0.01f;

    private static (TestGame Game, SceneObject Tile, DragFollower Follower) Board(int width, int height)
    {
        SceneObject? tile = null;
        var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            var tray = UiKit.Element(w, canvas, "Tray", 0, -400, 720, 300, image: false);
            // The tray's offset puts the tile's centre at (-200, -400) on the canvas, so a
            // follower that mixes up local and canvas positions would show.
            tile = UiKit.Element(w, tray, "Tile", -200, 0, 100, 100);
            tile.AddComponent<DragFollower>();
        }, width, height);
        return (game, tile!, tile!.GetComponent<DragFollower>()!);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    public void An_element_moved_by_the_drag_movement_over_the_canvas_scale_stays_under_the_finger(int width, int height)
    {
        var (game, tile, follower) = Board(width, height);
        using var _g = game;
        var host = game.Host;
        var rect = tile.GetComponent<RectTransform>()!;
        // Grab the tile off its centre; that offset must hold all the way.
        var grab = host.ToScreen(new Vector2(-180, -390));
        // The grab point is (20, 10) canvas units off the centre, which is (10, 5) pixels on the
        // 360 by 640 screen.
        var offset = grab - rect.ScreenCenter;
        var end = host.ToScreen(new Vector2(150, 300));
        var moved = Vector2.Zero;

        host.Touch.Down(0, grab);
        host.Frame();
        for (var i = 1; i <= 40; i++)
        {
            // A sine of 15 pixels bends the path so that speed and direction vary. At i = 40 it is
            // sin(5π), which is zero, so the last move ends on the end point that the final checks
            // use.
            var finger = Vector2.Lerp(grab, end, i / 40f) + new Vector2(0, 15 * MathF.Sin(i * MathF.PI / 8));
            host.Touch.Move(0, finger);
            host.Frame();
            // Before the drag begins the tile has not moved, so comparing it with the finger would
            // fail.
            if (!game.World.Events.IsDragging()) continue;
            moved += follower.LastDelta;
            // Clearing it keeps a frame without a drag event from adding the previous movement
            // twice.
            follower.LastDelta = Vector2.Zero;
            var off = Vector2.Distance(finger, rect.ScreenCenter + offset);
            Assert.True(off < PixelTolerance, $"frame {i}: the tile is {off} px away from the finger");
        }
        host.Touch.Up(0);
        host.Frame();

        Assert.True(Vector2.Distance(end - grab, moved) < PixelTolerance, $"drag movements add up to {moved}, the finger moved {end - grab}");
        Assert.True(Vector2.Distance(end, rect.ScreenCenter + offset) < PixelTolerance);
    }

    /// <summary>
    /// Moving 5 pixels does not start a drag, moving 12 does. The reported movement must be the
    /// full 12 and not the 7 since the last frame, or the element would trail the finger by 5.
    /// </summary>
    [Fact]
    public void The_first_drag_event_carries_the_whole_movement_since_the_press()
    {
        var (game, _, follower) = Board(720, 1280);
        using var _g = game;
        var host = game.Host;
        var start = host.ToScreen(new Vector2(-200, -400));

        host.Touch.Down(0, start);
        host.Frame();
        host.Touch.Move(0, start + new Vector2(5, 0));
        host.Frame();
        Assert.False(game.World.Events.IsDragging());
        host.Touch.Move(0, start + new Vector2(12, 0));
        host.Frame();

        Assert.True(game.World.Events.IsDragging());
        Assert.Equal(new Vector2(12, 0), follower.LastDelta);
    }

    [Fact]
    public void Two_fingers_drag_two_elements_at_once()
    {
        SceneObject? a = null, b = null;
        using var game = new TestGame(w =>
        {
            var canvas = UiKit.Canvas(w);
            a = UiKit.Element(w, canvas, "A", -200, 0, 100, 100);
            a.AddComponent<DragFollower>();
            b = UiKit.Element(w, canvas, "B", 200, 0, 100, 100);
            b.AddComponent<DragFollower>();
        });
        var host = game.Host;
        var t = host.Touch;

        t.Down(0, host.ToScreen(new Vector2(-200, 0)));
        t.Down(1, host.ToScreen(new Vector2(200, 0)));
        host.Frame();
        for (var i = 1; i <= 10; i++)
        {
            t.Move(0, host.ToScreen(new Vector2(-200, 30 * i)));
            // The fingers take different paths, so mixed-up touches would show. After ten frames A
            // is at (-200, 300) and B at (200 - 100, -200).
            t.Move(1, host.ToScreen(new Vector2(200 - 10 * i, -20 * i)));
            host.Frame();
        }
        t.UpAll();
        host.Frame();

        Assert.True(Vector3.Distance(new Vector3(-200, 300, 0), a!.LocalPosition) < 1e-3f, $"A at {a.LocalPosition}");
        Assert.True(Vector3.Distance(new Vector3(100, -200, 0), b!.LocalPosition) < 1e-3f, $"B at {b.LocalPosition}");
        Assert.False(game.World.Events.IsDragging(0) || game.World.Events.IsDragging(1));
    }
}

/*
 * Checks the two components that read the simulated touch device: ShakeDetector, which latches
 * when an acceleration reading is strong enough, and MultipleTouch, which moves two markers to the
 * fingers. Each test sets acceleration or finger positions on the device and then runs frames,
 * since the components react only when a frame is processed.
 */
using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Kit;

public class SensorTests
{
    /// <summary>
    /// The threshold of 30 applies to the squared length of the reading: 4, 3.5, 1.5 gives 16 +
    /// 12.25 + 2.25 = 30.5 and shakes, while 5, 2, 0.99 gives 29.98 and does not.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, false)]     // lying still: 1 g
    [InlineData(4f, 3.5f, 1.5f, true)]   // 30.5
    [InlineData(5f, 2f, 0.99f, false)]   // 29.98
    [InlineData(5f, 2f, 1f, true)]       // exactly 30
    [InlineData(-6f, 0f, 0f, true)]      // 36
    public void A_single_reading_at_or_above_the_threshold_latches_the_shake(float x, float y, float z, bool shaken)
    {
        using var stage = new KitStage();
        var shake = stage.World.CreateObject("ShakeDetector").AddComponent<ShakeDetector>();
        stage.Host.Frame();
        Assert.False(shake.Shake);
        stage.Touch.Acceleration = new Vector3(x, y, z);
        stage.Host.Frame();
        // The device goes back to rest for ten frames, so a flag that is still set has been
        // latched and does not merely mirror the current reading.
        stage.Touch.Acceleration = new Vector3(0, -1, 0);
        stage.Host.Frames(10);
        Assert.Equal(shaken, shake.Shake);
    }

    [Fact]
    public void The_level_scene_offers_a_fresh_shake_detector_by_tag()
    {
        using var game = new GameFixture();
        game.OpenLevel(1);
        var shake = game.World.FindWithTag("ShakeDetector")!.GetComponent<ShakeDetector>()!;
        game.Host.Touch.Acceleration = new Vector3(0, 6, 0);
        game.Host.Frame();
        Assert.True(shake.Shake);
        game.Host.Touch.Acceleration = new Vector3(0, -1, 0);
        // Opening the level again must supply a new detector. The latch set above belongs to the
        // old one and must not carry over.
        game.OpenLevel(1);
        Assert.False(game.World.FindWithTag("ShakeDetector")!.GetComponent<ShakeDetector>()!.Shake);
    }

    [Fact]
    public void Markers_follow_the_first_two_fingers_and_red_jumps_when_the_first_lifts()
    {
        using var stage = new KitStage();
        var red = UiKit.Element(stage.World, stage.Canvas, "red", 0, 0, 40, 40);
        var green = UiKit.Element(stage.World, stage.Canvas, "gree", 0, 0, 40, 40);
        var markers = stage.World.CreateObject("Touches").AddComponent<MultipleTouch>();
        markers.red = red;
        markers.gree = green;
        stage.Host.Frame();

        Vector2 At(SceneObject o)
        {
            // Rounding to two decimals absorbs the small error of converting canvas to screen and
            // back, so positions can be compared exactly.
            var p = stage.Host.CanvasPointOf(o);
            return new Vector2(MathF.Round(p.X, 2), MathF.Round(p.Y, 2));
        }
        stage.Down(new Vector2(-100, 200), finger: 0);
        Assert.Equal(new Vector2(-100, 200), At(red));
        Assert.Equal(Vector2.Zero, At(green));

        stage.Down(new Vector2(150, -50), finger: 1);
        stage.Touch.Move(0, stage.Screen(new Vector2(-120, 210)));
        stage.Host.Frame();
        Assert.Equal(new Vector2(-120, 210), At(red));
        Assert.Equal(new Vector2(150, -50), At(green));

        stage.Down(new Vector2(0, -300), finger: 2);   // a third finger is ignored
        Assert.Equal(new Vector2(150, -50), At(green));
        stage.Up(2);

        // Markers go by order among the fingers that are down, not by finger number. With finger 0
        // gone, finger 1 becomes the first and takes the red marker, while green has no second
        // finger and keeps its last position.
        stage.Up(0);
        stage.Host.Frame();
        Assert.Equal(new Vector2(150, -50), At(red));
        Assert.Equal(new Vector2(150, -50), At(green));
        stage.Touch.Move(1, stage.Screen(new Vector2(200, 0)));
        stage.Host.Frame();
        Assert.Equal(new Vector2(200, 0), At(red));
        Assert.Equal(new Vector2(150, -50), At(green));
    }
}

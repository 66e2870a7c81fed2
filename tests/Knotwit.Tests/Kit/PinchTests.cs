/*
 * Checks how PanZoom scales a picture from the distance between two fingers. Picture() builds a
 * stage with a picture at a given scale and a PanZoom pointed at it; Pinch() then plays a
 * two-finger gesture frame by frame through the simulated touch input. The expected numbers follow
 * from 0.001 of scale per pixel of distance change, held between the Min and Max of each axis.
 */
using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Kit;

public class PinchTests
{
    private static (KitStage Stage, PanZoom Zoom) Picture(float startScale)
    {
        var stage = new KitStage();
        var picture = stage.Element("Picture", 0, 0);
        picture.LocalScale = new Vector3(startScale, startScale, startScale);
        var zoom = stage.World.CreateObject("Zoom").AddComponent<PanZoom>();
        zoom.Image = picture;
        stage.Host.Frame();
        return (stage, zoom);
    }

    /// <summary>Two fingers <paramref name="from"/> pixels apart, then spread to <paramref name="to"/> in <paramref name="steps"/> frames.</summary>
    private static void Pinch(KitStage stage, float from, float to, int steps = 1)
    {
        // Both fingers sit at equal distances from the canvas centre, so only their separation
        // changes and never their midpoint. The frame before the loop lets the zoom see the
        // starting distance. The fingers are still down when the method returns.
        var c = stage.Screen(Vector2.Zero);
        stage.Touch.Down(0, c - new Vector2(from / 2, 0));
        stage.Touch.Down(1, c + new Vector2(from / 2, 0));
        stage.Host.Frame();
        for (var i = 1; i <= steps; i++)
        {
            // The distance is interpolated from the start, not added up: 100 to 200 in 4 steps
            // gives 125, 150, 175 and 200, ending exactly on the target.
            var d = from + (to - from) * i / steps;
            stage.Touch.Move(0, c - new Vector2(d / 2, 0));
            stage.Touch.Move(1, c + new Vector2(d / 2, 0));
            stage.Host.Frame();
        }
    }

    [Theory]
    [InlineData(1.5f, 100, 200, 1.6f)]    // spreading 100 px further adds 0.1
    [InlineData(1.5f, 300, 200, 1.4f)]    // pinching in by 100 px takes 0.1 off
    [InlineData(1.5f, 150, 150, 1.5f)]    // fingers that hold still: a step of 0
    [InlineData(1.5f, 100, 5000, 2f)]     // never above 2
    [InlineData(1.5f, 5000, 100, 1f)]     // never below 1
    [InlineData(1.95f, 100, 300, 2f)]
    public void The_pinch_changes_each_axis_by_the_distance_change_times_the_speed(float start, float from, float to, float expected)
    {
        var (stage, zoom) = Picture(start);
        using var _ = stage;
        // Four steps must add up to the same change as one. In the last case 1.95 + 200 * 0.001
        // would be 2.15 and is held at 2.
        Pinch(stage, from, to, steps: 4);
        var s = zoom.Image!.LocalScale;
        Assert.Equal(expected, s.X, 4);
        Assert.Equal(expected, s.Y, 4);
        Assert.Equal(expected, s.Z, 4);
        Assert.Equal(s, zoom.LastScale);
    }

    [Fact]
    public void The_limits_hold_per_axis()
    {
        var (stage, zoom) = Picture(1);
        using var _ = stage;
        zoom.Min = new Vector3(0.5f, 1, 1);
        zoom.Max = new Vector3(3, 1.2f, 1);
        // Spreading by 1000 pixels adds 1 to each axis: x reaches 2, below its limit of 3, while y
        // stops at 1.2 and z at 1.
        Pinch(stage, 100, 1100);
        Assert.Equal(new Vector3(2, 1.2f, 1), zoom.Image!.LocalScale);
        // Closing by 2900 pixels takes off 2.9, more than any axis has, so each one stops at its
        // own minimum.
        Pinch(stage, 3000, 100);
        Assert.Equal(new Vector3(0.5f, 1, 1), zoom.Image!.LocalScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void One_or_three_fingers_do_nothing(int fingers)
    {
        var (stage, zoom) = Picture(1.5f);
        using var _ = stage;
        var c = stage.Screen(Vector2.Zero);
        for (var f = 0; f < fingers; f++) stage.Touch.Down(f, c + new Vector2(f * 40, 0));
        stage.Host.Frame();
        for (var i = 1; i <= 5; i++)
        {
            // Finger 0 stays at the centre while the others move outwards, finger 1 from 40 to 340
            // pixels. With three fingers the distances do change, so only the finger count can
            // explain the unchanged scale.
            for (var f = 0; f < fingers; f++) stage.Touch.Move(f, c + new Vector2(f * (40 + 60 * i), 0));
            stage.Host.Frame();
        }
        Assert.Equal(new Vector3(1.5f), zoom.Image!.LocalScale);
    }

    [Fact]
    public void Each_step_logs_the_three_axes()
    {
        var (stage, _) = Picture(1.5f);
        using var __ = stage;
        Pinch(stage, 100, 200);
        // Only the start of the line is compared, which leaves room for further digits of the
        // float after 1.6.
        Assert.Contains(stage.Logs.Lines, l => l.StartsWith("x = 1.6", StringComparison.Ordinal));
        Assert.Contains(stage.Logs.Lines, l => l.StartsWith("y = 1.6", StringComparison.Ordinal));
        Assert.Contains(stage.Logs.Lines, l => l.StartsWith("z = 1.6", StringComparison.Ordinal));
    }
}

/*
 * Builds a fresh world for each measurement, warms it up, then counts the bytes that 600 further
 * frames allocate, with and without a finger on the screen.
 */
using System.Numerics;
using Knotwit.Desktop.Tests.Support;
using Knotwit.Engine;
using Knotwit.Testing;

namespace Knotwit.Desktop.Tests;

/// <summary>A steady frame of the Demo scene — input, step, collect — allocates nothing (frames in the window: WindowedFrameAllocationTests).</summary>
public class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steady_frames_allocate_nothing(bool fingerDown)
    {
        var commands = 0;
        var repeated = SteadyFrames.Repeated(() =>
        {
            var touch = new VirtualTouchScreen();
            using var world = new World(new WorldOptions { InputSource = touch });
            DemoGame.Register(world);
            world.LoadSceneNow("Demo");
            var collector = new RenderCollector();
            if (fingerDown) touch.Down(0, new Vector2(100, 100));
            // Two seconds of unmeasured frames let first-time work, such as compiling methods and
            // growing lists, happen before the count.
            for (var i = 0; i < 120; i++)
            {
                world.Step(1f / 60f);
                collector.Collect(world);
            }
            var bytes = SteadyFrames.Measure(600, i =>
            {
                // The finger sweeps x from 100 to 106, so touch movement is measured too.
                if (fingerDown) touch.Move(0, new Vector2(100 + i % 7, 100));
                world.Step(1f / 60f);
                collector.Collect(world);
            });
            // Kept for the last assertion: a scene that drew nothing could pass without proving
            // anything.
            commands = collector.Commands.Count;
            return bytes;
        });
        Assert.True(repeated is null, repeated);
        Assert.NotEqual(0, commands);
    }
}

using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

public class FixedStepLoopTests
{
    private const float StepLength = 1f / 60f;

    /// <summary>Frames that each take <see cref="DrawSeconds"/> of real time to draw, until <see cref="Until"/>.</summary>
    private sealed class TimedFrames(FakeWallClock clock, double drawSeconds, double until) : IFrameTarget
    {
        public double DrawSeconds = drawSeconds;
        public double Until = until;
        public int Steps;
        public int Frames;
        public int MostStepsInAFrame;
        private int m_StepsThisFrame;
        public readonly List<(double Wall, int Steps)> Shown = new();

        public bool KeepGoing => clock.Seconds < Until;

        public void BeginFrame(float wallSeconds) => m_StepsThisFrame = 0;

        public void Step(float stepSeconds)
        {
            Assert.Equal(StepLength, stepSeconds);
            Steps++;
            m_StepsThisFrame++;
        }

        public void EndFrame()
        {
            Frames++;
            MostStepsInAFrame = Math.Max(MostStepsInAFrame, m_StepsThisFrame);
            Shown.Add((clock.Seconds, Steps));
            clock.Advance(DrawSeconds);
        }
    }

    [Theory]
    // seconds a picture takes, most steps a frame should need
    [InlineData(0.0, 1)]            // a display faster than the world: it waits, it does not step early
    [InlineData(1 / 240.0, 1)]
    [InlineData(1 / 60.0, 2)]
    [InlineData(0.040, 3)]          // 25 pictures a second
    [InlineData(0.110, 7)]          // 9 pictures a second
    public void The_world_takes_sixty_steps_a_second_of_real_time_however_long_the_pictures_take(double drawSeconds, int mostSteps)
    {
        var clock = new FakeWallClock();
        var frames = new TimedFrames(clock, drawSeconds, until: 15);
        var loop = new FixedStepLoop(StepLength, clock);
        loop.Run(frames);

        // The run stops at the first frame past 15 s, so the last frame's steps may still be owed.
        Assert.InRange(frames.Steps, 900 - mostSteps, 901);
        Assert.Equal(frames.Steps, loop.Steps);
        Assert.InRange(frames.MostStepsInAFrame, 1, mostSteps);
        Assert.Equal(0, loop.DroppedSeconds);
        // Each picture shows the world as far as the clock had gone when it was drawn: never ahead, never a step behind.
        foreach (var (wall, steps) in frames.Shown) Assert.InRange(steps, wall * 60 - 0.01, wall * 60 + 1.01);
        if (drawSeconds < StepLength) Assert.InRange(frames.Frames, 899, 901);
        else Assert.InRange(frames.Frames, 15 / drawSeconds - 2, 15 / drawSeconds + 2);
    }

    [Fact]
    public void A_long_stall_is_made_up_only_to_the_catch_up_limit_and_the_pace_then_holds()
    {
        var clock = new FakeWallClock();
        var frames = new TimedFrames(clock, 0, until: 2);
        var loop = new FixedStepLoop(StepLength, clock);
        loop.Run(frames);
        var before = frames.Steps;

        clock.Advance(3);   // the window was dragged, or the process paused
        frames.Until = clock.Seconds + 2;
        loop.Run(frames);

        Assert.Equal(FixedStepLoop.MaxCatchUpSteps, frames.MostStepsInAFrame);
        // Within a step: the part of a step left owed is kept, not dropped.
        var dropped = 3 - FixedStepLoop.MaxCatchUpSteps * (double)StepLength;
        Assert.InRange(loop.DroppedSeconds, dropped - StepLength - 1e-9, dropped + 1e-9);
        Assert.InRange(frames.Steps - before, 120 + FixedStepLoop.MaxCatchUpSteps - 1, 120 + FixedStepLoop.MaxCatchUpSteps + 1);
    }

    [Fact]
    public void A_frame_waits_for_its_step_by_sleeping_not_by_spinning()
    {
        var clock = new FakeWallClock();
        var frames = new TimedFrames(clock, 0.004, until: 1);
        new FixedStepLoop(StepLength, clock).Run(frames);
        // One wait a frame at most: the wait is as long as the step still needs.
        Assert.InRange(clock.Sleeps, 55, frames.Frames);
    }
}

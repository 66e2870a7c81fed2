/*
 * Builds a game session with silent sound and a virtual touch screen, then lets the script runner
 * drive it through a pump that advances the world one fixed step per frame.
 */
using Knotwit.Desktop.Rendering;
using Knotwit.Desktop.Scripting;
using Knotwit.Engine;

namespace Knotwit.Desktop.Hosting;

/// <summary>A scripted run without a window: fixed steps as fast as they go, silent, no drawing.</summary>
public static class HeadlessRun
{
    public static int Run(RunContext ctx)
    {
        var script = ctx.Script ?? throw new InvalidOperationException("A headless run needs a script.");
        var step = ctx.Options.FixedStep;
        var touch = new VirtualTouchScreen();
        // With no window size in the options the screen is 720 by 1280.
        var screen = ctx.Options.Window is { } w ? CanvasRect.Fit(w.Width, w.Height).Screen : new ScreenInfo(720, 1280);
        using var session = GameSession.Create(ctx.Options, ctx.Loggers, ctx.Trace, new SilentAudioOutput(), touch, screen, ctx.Notices);
        var world = session.World;
        world.Services.Add<IScreenCapture>(new HeadlessScreenCapture());
        session.Start(ctx.Game);
        var runner = new ScriptRunner(world, touch, new Pump(world, step, ctx.Shutdown), step, ctx.OutputFolder);
        // The exit code is worked out before the session is disposed, as the using ends only after
        // this expression.
        return ctx.Finish(runner.Run(script));
    }

    private sealed class Pump(World world, float step, ShutdownSignal shutdown) : IFramePump
    {
        public bool Frame()
        {
            // Asked before the step, so once shutdown is requested the world doesn't advance
            // again.
            if (shutdown.Requested) return false;
            world.Step(step);
            return true;
        }
    }
}

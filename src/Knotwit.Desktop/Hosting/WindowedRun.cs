using System.Numerics;
using Knotwit.Desktop.Audio;
using Knotwit.Desktop.Input;
using Knotwit.Desktop.Rendering;
using Knotwit.Desktop.Scripting;
using Knotwit.Engine;
using Knotwit.Platform;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>The game in its window: live input at 60 frames a second, or a script stepping and drawing each frame.</summary>
public static class WindowedRun
{
    private const float LongestStep = 1f / 15f;

    /// <summary>What is made on other threads while the window opens (which keeps its thread in native code
    /// for a while): the world and its first scene, the font's glyphs, the sounds and the sound device.</summary>
    public sealed class Preparation
    {
        internal Preparation(RunContext ctx)
        {
            var options = ctx.Options;
            var screenGuess = options.Window is { } size ? CanvasRect.Fit(size.Width, size.Height).Screen : new ScreenInfo(720, 1280);
            FontPath = Task.Run(() => FontLocator.Find(options.FontPath));
            FontRaster = Task.Run(() => FontPath.Result is { } p ? FontAtlas.Rasterize(p, FontManager.PredictPixelSize(screenGuess.CanvasScale)) : null);
            Sound = Task.Run(() => RaylibAudioOutput.TryOpen(SoundSynth.All(), ctx.Logger));
            var audio = Audio;
            var touch = Touch;
            Session = Task.Run(() =>
            {
                var s = GameSession.Create(options, ctx.Loggers, ctx.Trace, audio, touch, screenGuess);
                try { s.Start(ctx.Game); }
                catch
                {
                    s.Dispose();
                    throw;
                }
                JitWarmup.Run(s.World);
                return s;
            });
        }

        internal Task<string?> FontPath { get; }
        internal Task<FontAtlas.Raster?> FontRaster { get; }
        internal Task<RaylibAudioOutput?> Sound { get; }
        internal Task<GameSession> Session { get; }
        internal DeferredAudioOutput Audio { get; } = new();
        internal VirtualTouchScreen Touch { get; } = new();
    }

    /// <summary>Starts the work that does not need the window.</summary>
    public static Preparation Prepare(RunContext ctx) => new(ctx);

    /// <param name="early">The window, already created (hidden) while the command line was read; null to create it here.</param>
    public static int Run(RunContext ctx, Preparation prep, DesktopWindow? early)
    {
        var options = ctx.Options;
        try
        {
            DesktopWindow.SetRaylibLogLevel(options.LogLevel);
            using var window = early ?? DesktopWindow.OpenHidden(options.Window);
            window.Show(options);
            using var drawer = new FrameDrawer(prep.FontPath.Result, prep.FontRaster.Result, ctx.Logger);
            window.Logger = ctx.Logger;
            ctx.Logger.LogDebug("Window {Width}x{Height} (render {RenderWidth}x{RenderHeight})",
                Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), window.RenderWidth, window.RenderHeight);
            var world = prep.Session.GetAwaiter().GetResult().World;
            // It was built on a worker thread; scripts and the game's run-wide state reach it through this one.
            world.MakeCurrent();
            world.Services.Add<IScreenCapture>(new WindowScreenCapture(drawer, window, world));
            world.Services.Add<IClipboard>(new RaylibClipboard());
            var frame = new FrameStep(world, window, drawer, prep.Audio, prep.Sound);

            if (ctx.Script is { } script)
            {
                Raylib.SetTargetFPS(0);
                var step = options.FixedStep;
                var pump = new Pump(frame, prep.Touch, step, ctx.Shutdown);
                return ctx.Finish(new ScriptRunner(world, prep.Touch, pump, step, ctx.OutputFolder).Run(script));
            }
            Raylib.SetTargetFPS(world.TargetFrameRate > 0 ? world.TargetFrameRate : 60);
            PlayLive(frame, prep.Touch, options.StepSeconds, ctx.Shutdown, BenchProbe.FromEnvironment());
            return ExitCodes.Success;
        }
        finally
        {
            // The window is closed by now; the game ends (the store is written), then the sound stops.
            try { prep.Session.GetAwaiter().GetResult().Dispose(); }
            finally
            {
                if (prep.Audio.Inner is null) WaitQuietly(prep.Sound)?.Dispose();
                prep.Audio.Dispose();
                if (WaitQuietly(prep.FontRaster) is { } unused) unused.Discard();
            }
        }
    }

    private static T? WaitQuietly<T>(Task<T?> task) where T : class
    {
        try { return task.GetAwaiter().GetResult(); }
        catch (Exception) { return null; }
    }

    private static void PlayLive(FrameStep frame, VirtualTouchScreen touch, float? fixedStep, ShutdownSignal shutdown, BenchProbe? probe)
    {
        var emulator = new GestureEmulator(touch);
        var input = new DesktopInputFrame();
        using var presses = X11ButtonPresses.TryOpen();
        Span<Vector2> fingers = stackalloc Vector2[4];
        var help = new HelpPanelState();
        var window = frame.Window;
        while (!window.CloseRequested && !frame.World.QuitHasBeenRequested && !shutdown.Requested)
        {
            probe?.BeginFrame();
            var frameTime = Raylib.GetFrameTime();
            var dt = fixedStep ?? (frameTime > 0 ? MathF.Min(frameTime, LongestStep) : HostOptions.DefaultStepSeconds);
            window.UpdateLayout();
            RaylibInput.Read(input, presses, window.Canvas, window.PixelScale, frameTime > 0 ? frameTime : dt);
            input.WindowPlacedByHost = window.TakePlacementChange();
            help.Filter(input);
            var commands = emulator.Apply(input);
            if ((commands & HostCommands.ToggleFullscreen) != 0) window.ToggleFullscreen();
            if ((commands & HostCommands.ToggleHelp) != 0) help.Toggle();
            frame.Run(dt, fingers[..emulator.FingerPositions(fingers)], help.Shown);
            if (probe is not null && probe.EndFrame()) break;
        }
    }

    /// <summary>One frame of the world in the window: step, sound, draw.</summary>
    private sealed class FrameStep(World world, DesktopWindow window, FrameDrawer drawer, DeferredAudioOutput audio, Task<RaylibAudioOutput?> sound)
    {
        public World World => world;
        public DesktopWindow Window => window;

        public void Run(float dt, ReadOnlySpan<Vector2> fingers, bool help)
        {
            // The sound device joins as soon as it has started.
            if (audio.Inner is null && sound.IsCompleted && sound.GetAwaiter().GetResult() is { } ready) audio.Attach(ready);
            world.Screen = window.Canvas.Screen;
            world.Step(dt);
            (audio.Inner as RaylibAudioOutput)?.Update();
            drawer.Present(world, window, fingers, help);
        }
    }

    /// <summary>One scripted frame: the fixed step, then a drawn frame with marks under the script's fingers.</summary>
    private sealed class Pump(FrameStep frame, VirtualTouchScreen touch, float step, ShutdownSignal shutdown) : IFramePump
    {
        private readonly Vector2[] m_Fingers = new Vector2[10];

        public bool Frame()
        {
            if (frame.Window.CloseRequested || shutdown.Requested) return false;
            frame.Window.UpdateLayout();
            var n = 0;
            for (var id = 0; id < m_Fingers.Length; id++)
            {
                if (touch.PositionOf(id) is { } p) m_Fingers[n++] = p;
            }
            frame.Run(step, m_Fingers.AsSpan(0, n), help: false);
            return true;
        }
    }
}

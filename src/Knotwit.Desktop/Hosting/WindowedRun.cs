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

/// <summary>The game in its window: live input with the world at its fixed step against the clock, or a script stepping and drawing each frame.</summary>
public static class WindowedRun
{
    /// <summary>What is made on other threads while the window opens (which keeps its thread in native code
    /// for a while): the world and its first scene, the glyphs of both fonts; the sounds and the sound device
    /// once the first frame is on screen.</summary>
    public sealed class Preparation
    {
        internal Preparation(RunContext ctx)
        {
            var options = ctx.Options;
            var screenGuess = options.Window is { } size ? CanvasRect.Fit(size.Width, size.Height).Screen : new ScreenInfo(720, 1280);
            FontPath = Task.Run(() => FontLocator.Find(options.FontPath));
            FontRaster = Task.Run(() => FontPath.Result is { } p ? FontAtlas.Rasterize(p, FontManager.PredictPixelSize(screenGuess.CanvasScale)) : null);
            DisplayRaster = Task.Run(() => FontLocator.DisplayFont() is { } p ? FontAtlas.Rasterize(p, FontManager.PredictPixelSize(screenGuess.CanvasScale)) : null);
            m_Logger = ctx.Logger;
            // Free play opens where the player left it; a script always opens as its options say.
            Remembered = Task.Run(() => ctx.Script is null ? ctx.Desktop.Window : null);
            var audio = Audio;
            var touch = Touch;
            Session = Task.Run(() =>
            {
                var s = GameSession.Create(options, ctx.Loggers, ctx.Trace, audio, touch, screenGuess, ctx.Notices);
                try { s.Start(ctx.Game); }
                catch
                {
                    s.Dispose();
                    throw;
                }
                JitWarmup.Run(s.World);
                // Free play's first step (every component's Start, the first layout) runs here while the window
                // opens, not between the window showing and its first picture; no time passes in it, so the
                // opening picture is the first screen as it starts (under its entry cover, still whole). A script
                // counts its steps from the first, so its runs keep every step on the window's thread.
                if (ctx.Script is null)
                {
                    s.World.Screen = screenGuess;
                    s.World.Step(0);
                }
                return s;
            });
        }

        internal Task<string?> FontPath { get; }
        internal Task<WindowPlacement?> Remembered { get; }
        internal Task<FontAtlas.Raster?> FontRaster { get; }
        internal Task<FontAtlas.Raster?> DisplayRaster { get; }
        private readonly ILogger m_Logger;
        private Task<RaylibAudioOutput?>? m_Sound;

        /// <summary>The sound device with the game's sounds, once <see cref="StartSound"/> was called.</summary>
        internal Task<RaylibAudioOutput?>? Sound => m_Sound;

        /// <summary>Synthesises the sounds and opens the device on another thread, once. Not while the window
        /// opens: beside it, the synthesis slowed the first frame by a sixth.</summary>
        internal void StartSound() => m_Sound ??= Task.Run(() => RaylibAudioOutput.TryOpen(SoundSynth.All, m_Logger));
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
            using var window = early ?? DesktopWindow.OpenHidden(options.Window, options.Antialias);
            window.Show(options, prep.Remembered.GetAwaiter().GetResult());
            using var drawer = new FrameDrawer(prep.FontPath.Result, prep.FontRaster.Result, prep.DisplayRaster.Result, ctx.Logger, options.Antialias);
            window.Logger = ctx.Logger;
            // Multisampled buffers are resolved by the swap: those frames stay whole.
            if (options.Redraw == Redraw.Changed && options.Antialias != Antialias.Msaa4
                && GlxSubBufferPresenter.TryCreate(ctx.Logger, anyRenderer: PartialFrameCheck.Requested) is { } partial) drawer.Presenter = partial;
            if (PartialFrameCheck.Requested) drawer.Check = new PartialFrameCheck(ctx.Logger);
            // Whole frames where the driver draws in software: each layer drawn again is a pass of its pixels.
            if (drawer.Presenter is SwapPresenter && options.Antialias != Antialias.Msaa4
                && (PartialFrameCheck.Requested || GlxSubBufferPresenter.IsSoftwareRenderer(GlxSubBufferPresenter.CurrentRenderer()))) drawer.LayersForWholeFrames = true;
            drawer.CoverInOnePass = GlxSubBufferPresenter.CurrentRenderer()?.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) == true;
            ctx.Logger.LogDebug("Window {Width}x{Height} (render {RenderWidth}x{RenderHeight})",
                Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), window.RenderWidth, window.RenderHeight);
            var world = prep.Session.GetAwaiter().GetResult().World;
            // It was built on a worker thread; scripts and the game's run-wide state reach it through this one.
            world.MakeCurrent();
            world.Services.Add<IScreenCapture>(new WindowScreenCapture(drawer, window, world));
            world.Services.Add<IClipboard>(new RaylibClipboard());
            world.SceneLoaded += _ => drawer.SceneChanged();
            var frame = new FrameStep(world, window, drawer, prep);
            var probe = BenchProbe.FromEnvironment();
            drawer.DrawDelayMs = BenchProbe.DrawDelayMs;
            var clock = new SystemWallClock();

            if (ctx.Script is { } script)
            {
                window.ApplyIcon();
                Raylib.SetTargetFPS(0);
                var step = options.FixedStep;
                IFramePump pump = BenchProbe.RealTimeScripts
                    ? new PacedPump(frame, prep.Touch, new FixedStepLoop(step, clock), clock, ctx.Shutdown)
                    : new Pump(frame, prep.Touch, step, ctx.Shutdown);
                var outcome = new ScriptRunner(world, prep.Touch, pump, step, ctx.OutputFolder).Run(script);
                BenchProbe.ReportPresented(drawer);
                return ctx.Finish(outcome);
            }
            // The loop keeps its own time; raylib's frame limiter would only add a second wait.
            Raylib.SetTargetFPS(0);
            var loop = new FixedStepLoop(options.FixedStep, clock);
            // The opening picture first; what it does not need (the icon, the listener for button presses) after it.
            frame.Open();
            window.ApplyIcon();
            if (probe is null || !probe.EndFrame(window.LaidOutAtShownSize))
            {
                using var presses = ButtonPresses.TryOpen(ctx.Logger);
                loop.Run(new LiveFrames(frame, prep.Touch, presses, ctx.Shutdown, probe, clock, new HelpChip(ctx.Desktop)));
            }
            BenchProbe.ReportPresented(drawer);
            ctx.Desktop.Window = window.Placement;
            ctx.Desktop.Save();
            ctx.Logger.LogDebug("{Steps} steps in {Frames} frames: {Drawn} drawn, {Skipped} unchanged or hidden; {Dropped:F2} s of stalls not made up",
                loop.Steps, loop.Frames, drawer.FramesDrawn, drawer.FramesSkipped, loop.DroppedSeconds);
            return ExitCodes.Success;
        }
        finally
        {
            // The window is closed by now; the game ends (the store is written), then the sound stops.
            try { prep.Session.GetAwaiter().GetResult().Dispose(); }
            finally
            {
                if (prep.Audio.Inner is null && prep.Sound is { } sound) WaitQuietly(sound)?.Dispose();
                prep.Audio.Dispose();
                if (WaitQuietly(prep.FontRaster) is { } unused) unused.Discard();
                if (WaitQuietly(prep.DisplayRaster) is { } unusedDisplay) unusedDisplay.Discard();
            }
        }
    }

    private static T? WaitQuietly<T>(Task<T?> task) where T : class
    {
        try { return task.GetAwaiter().GetResult(); }
        catch (Exception) { return null; }
    }

    /// <summary>Free play: the world at the fixed step against the wall clock, input read once a frame,
    /// a picture drawn only when it changed (and now and then regardless), none while the window is minimised.</summary>
    /// <param name="presses">The display's button presses as events, where there is such a listener.</param>
    private sealed class LiveFrames(FrameStep frame, VirtualTouchScreen touch, IButtonPresses? presses, ShutdownSignal shutdown, BenchProbe? probe, IWallClock clock, HelpChip chip) : IFrameTarget
    {
        private readonly GestureEmulator m_Emulator = new(touch);
        private readonly RaylibInput m_Reader = new(presses);
        private readonly DesktopInputFrame m_Input = new();
        private readonly Vector2[] m_Fingers = new Vector2[4];
        private int m_FingerCount;
        private readonly HelpPanelState m_Help = new();
        private bool m_ProbeDone;
        private bool m_Away;

        public bool KeepGoing => !m_ProbeDone && !frame.Window.CloseRequested && !frame.World.QuitHasBeenRequested && !shutdown.Requested;

        public void BeginFrame(float wallSeconds)
        {
            probe?.BeginFrame();
            var window = frame.Window;
            window.UpdateLayout();
            if (window.IsAway != m_Away)
            {
                m_Away = !m_Away;
                frame.SetAway(m_Away);
            }
            m_Reader.Read(m_Input, window.Canvas, window.PixelScale, wallSeconds > 0 ? wallSeconds : HostOptions.DefaultStepSeconds);
            m_Input.WindowPlacedByHost = window.TakePlacementChange();
            m_Help.Filter(m_Input);
            var commands = m_Emulator.Apply(m_Input);
            if ((commands & HostCommands.ToggleFullscreen) != 0) window.ToggleFullscreen();
            if ((commands & HostCommands.ToggleHelp) != 0) m_Help.Toggle();
            if (m_Help.Shown) chip.HelpOpened();
            m_FingerCount = m_Emulator.FingerPositions(m_Fingers);
        }

        /// <summary>While the player is away the world's time stands still: timers, countdowns, the wheel.</summary>
        public void Step(float stepSeconds)
        {
            if (!m_Away) frame.Step(stepSeconds);
        }

        public void EndFrame()
        {
            var fingers = m_Fingers.AsSpan(0, m_FingerCount);
            frame.Drawer.HelpChip = chip.Place(frame.World, m_Help.Shown);
            // A probe measures drawn frames, so each of its frames is drawn.
            if (probe is not null) frame.Present(fingers, m_Help.Shown);
            else frame.PresentIfChanged(fingers, m_Help.Shown, clock.Seconds);
            if (probe is not null && probe.EndFrame(frame.Window.LaidOutAtShownSize)) m_ProbeDone = true;
        }
    }

    /// <summary>The world in the window: steps with their sound, and pictures.</summary>
    private sealed class FrameStep(World world, DesktopWindow window, FrameDrawer drawer, Preparation prep)
    {
        private readonly bool m_AlwaysDraw = BenchProbe.AlwaysDraw;

        public World World => world;
        public DesktopWindow Window => window;
        public FrameDrawer Drawer => drawer;

        public void Step(float dt)
        {
            if (prep.Sound is null && drawer.FramesDrawn + drawer.FramesSkipped > 0) prep.StartSound();
            // The sound device joins as soon as it has started.
            var audio = prep.Audio;
            if (audio.Inner is null && prep.Sound is { IsCompleted: true } sound && sound.GetAwaiter().GetResult() is { } ready) audio.Attach(ready);
            world.Screen = window.Canvas.Screen;
            world.Step(dt);
            (audio.Inner as RaylibAudioOutput)?.Update();
        }

        public void Present(ReadOnlySpan<Vector2> fingers, bool help) => drawer.Present(world, window, fingers, help);

        /// <summary>Free play's opening picture: the world as prepared, before any time has passed (the first screen
        /// under its entry cover, still whole, which shows as cheaply as a cleared window), laid out again, with no
        /// time passing, only where the window's canvas is not the one it was prepared for. The help chip points
        /// into the screen, so it comes in with it, from the first step.</summary>
        public void Open()
        {
            window.UpdateLayout();
            if (world.Screen != window.Canvas.Screen)
            {
                world.Screen = window.Canvas.Screen;
                world.Step(0);
            }
            drawer.HelpChip = null;
            drawer.Present(world, window, fingers: default, help: false);
        }

        /// <summary>The player left the window or came back: the sound holds or plays on where it was.</summary>
        public void SetAway(bool away)
        {
            var sound = prep.Audio.Inner as RaylibAudioOutput;
            if (away) sound?.Pause();
            else sound?.Resume();
            world.Trace.Write("window", ("away", away));
            world.Logger.LogDebug(away ? "The window is away: the game is paused" : "The window is back: the game plays on");
        }

        /// <summary>Draws only a changed picture, and none at all while the window is minimised.</summary>
        public void PresentIfChanged(ReadOnlySpan<Vector2> fingers, bool help, double now)
        {
            if (window.IsMinimized) drawer.Skip();
            else if (m_AlwaysDraw) drawer.Present(world, window, fingers, help);
            else drawer.PresentIfChanged(world, window, fingers, help, now);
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
            frame.Step(step);
            frame.Present(m_Fingers.AsSpan(0, n), help: false);
            return true;
        }
    }

    /// <summary>Scripted frames at the clock's pace through the loop free play uses, drawn as free play draws.</summary>
    private sealed class PacedPump(FrameStep frame, VirtualTouchScreen touch, FixedStepLoop loop, IWallClock clock, ShutdownSignal shutdown) : IFramePump
    {
        private readonly Vector2[] m_Fingers = new Vector2[10];
        private int m_Owed;

        public bool Frame()
        {
            if (frame.Window.CloseRequested || shutdown.Requested) return false;
            if (m_Owed == 0)
            {
                m_Owed = loop.WaitForSteps();
                frame.Window.UpdateLayout();
            }
            frame.Step(loop.StepSeconds);
            if (--m_Owed > 0) return true;
            var n = 0;
            for (var id = 0; id < m_Fingers.Length; id++)
            {
                if (touch.PositionOf(id) is { } p) m_Fingers[n++] = p;
            }
            frame.PresentIfChanged(m_Fingers.AsSpan(0, n), help: false, clock.Seconds);
            return true;
        }
    }
}

using Knotwit.Desktop.Rendering;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// The game's window: portrait, resizable down to <see cref="HostOptions.MinimumWindow"/>, anti-aliased,
/// vsynced, with the canvas letterboxed in it. Raylib's exit key is off: Escape belongs to the game.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const string Title = "Knotwit";
    private const float DefaultHeightShare = 0.9f;

    private bool m_Closed;

    private DesktopWindow()
    {
    }

    /// <summary>Set once logging is up (the window opens before it is).</summary>
    public ILogger Logger { get; set; } = NullLogger.Instance;

    /// <summary>The canvas's place in the window, updated by <see cref="UpdateLayout"/>.</summary>
    public CanvasRect Canvas { get; private set; }
    public int RenderWidth { get; private set; }
    public int RenderHeight { get; private set; }

    /// <summary>Render pixels per window unit (above 1 on HiDPI screens).</summary>
    public float PixelScale { get; private set; } = 1;

    private bool m_Placed;

    /// <summary>True once after the window was resized or toggled to fullscreen: its position jumped, it did not shake.</summary>
    public bool TakePlacementChange()
    {
        var placed = m_Placed;
        m_Placed = false;
        return placed;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Minimised or hidden: nothing drawn would be seen.</summary>
    public bool IsMinimized => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    /// <summary>The player is elsewhere: the window lost the focus to another, or is minimised. Only a focus-out
    /// that arrived counts: a window never given the focus (no window manager) is not away.</summary>
    public bool IsAway => !Raylib.IsWindowFocused() || IsMinimized;

    /// <summary>How much raylib itself prints, following the game's log level; set before any raylib call.</summary>
    public static void SetRaylibLogLevel(LogLevel level) => Raylib.SetTraceLogLevel(level switch
    {
        LogLevel.Trace => TraceLogLevel.Info,
        LogLevel.None => TraceLogLevel.None,
        LogLevel.Error or LogLevel.Critical => TraceLogLevel.Error,
        _ => TraceLogLevel.Warning,
    });

    public const string NoDisplay = "There is no display to open the window on (DISPLAY is not set); use --headless --script FILE to run without one.";

    /// <summary>Raylib's window layer (X11 on Linux) crashes the process instead of failing when there is no
    /// display, so it is only started where one is named.</summary>
    public static bool DisplayAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Creates the window without showing it: the slow part, which needs none of the options but the
    /// size (made at the size it is shown at, when known) and the smoothing (fixed once it is made).</summary>
    public static DesktopWindow OpenHidden(WindowSize? size = null, Antialias antialias = HostOptions.DefaultAntialias)
    {
        if (!DisplayAvailable()) return new DesktopWindow { m_Reason = NoDisplay };
        Raylib.SetConfigFlags((antialias == Antialias.Msaa4 ? ConfigFlags.Msaa4xHint : 0) | ConfigFlags.VSyncHint
            | ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        WindowIcon.Prepare();
        // Without a size asked for, the monitor's is not known until the window exists; it is resized before it shows.
        var first = size ?? new WindowSize(540, 960);
        Raylib.InitWindow(first.Width, first.Height, Title);
        return new DesktopWindow { m_Ready = Raylib.IsWindowReady(), m_Reason = "The window could not be opened." };
    }

    private bool m_Ready;
    private string m_Reason = "";
    private WindowSize m_Shown;

    /// <summary>Whether the last layout has the full size the window was shown at (not an old, smaller one).</summary>
    public bool LaidOutAtShownSize => RenderWidth >= m_Shown.Width && RenderHeight >= m_Shown.Height;

    /// <summary>Sizes, places and shows the window as the options say, else as it was left
    /// (<paramref name="remembered"/>), else at the default size; the icon follows with <see cref="ApplyIcon"/>.</summary>
    public void Show(HostOptions options, WindowPlacement? remembered = null)
    {
        if (!m_Ready) throw new InvalidOperationException(m_Reason);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(HostOptions.MinimumWindow.Width, HostOptions.MinimumWindow.Height);
        var size = Place(options.Window, options.Window is null ? remembered : null);
        m_Shown = size;
        WaitForSize(size);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (WindowMemory.StartsFullscreen(options, remembered)) ToggleFullscreen();
        UpdateLayout();
    }

    /// <summary>Gives the shown window its icon (the window list's and the taskbar's), once.</summary>
    public void ApplyIcon()
    {
        if (m_IconApplied || !m_Ready) return;
        m_IconApplied = true;
        WindowIcon.Apply();
    }

    private bool m_IconApplied;
    private WindowPlacement? m_Windowed;

    /// <summary>The window as it is now, to open it so next time; in fullscreen, the window it returns to.</summary>
    public WindowPlacement Placement
    {
        get
        {
            if (IsFullscreen && m_Windowed is { } windowed) return windowed with { Fullscreen = true };
            var at = Raylib.GetWindowPosition();
            return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), IsFullscreen);
        }
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    /// <summary>A resize reaches raylib as an event from the window system; the first frame must see it, or it
    /// draws the old size into a corner of the new one. Waits a little at most: a window manager may refuse.</summary>
    private static void WaitForSize(WindowSize size)
    {
        var deadline = Environment.TickCount64 + 250;
        while (true)
        {
            Raylib.PollInputEvents();
            if ((Raylib.GetScreenWidth() == size.Width && Raylib.GetScreenHeight() == size.Height
                    && Raylib.GetRenderWidth() >= size.Width && Raylib.GetRenderHeight() >= size.Height)
                || Environment.TickCount64 > deadline) return;
            Thread.Sleep(1);
        }
    }

    /// <summary>The asked size, else the remembered window where it still fits, else the canvas fitted into 90% of
    /// the monitor's height; centred on the monitor unless remembered.</summary>
    private static WindowSize Place(WindowSize? asked, WindowPlacement? remembered)
    {
        if (asked is null && remembered is { } r && WindowMemory.Restore(r, Monitors()) is { } restored)
        {
            if (Raylib.GetScreenWidth() != restored.Size.Width || Raylib.GetScreenHeight() != restored.Size.Height)
                Raylib.SetWindowSize(restored.Size.Width, restored.Size.Height);
            Raylib.SetWindowPosition(restored.X, restored.Y);
            return restored.Size;
        }
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        var size = asked ?? DefaultSize(mw, mh);
        if (Raylib.GetScreenWidth() != size.Width || Raylib.GetScreenHeight() != size.Height) Raylib.SetWindowSize(size.Width, size.Height);
        if (mw > 0 && mh > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (mw - size.Width) / 2), (int)origin.Y + Math.Max(0, (mh - size.Height) / 2));
        }
        return size;
    }

    public static WindowSize DefaultSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return new WindowSize(540, 960);
        var h = (int)MathF.Round(monitorHeight * DefaultHeightShare);
        var w = (int)MathF.Round(h * 720f / 1280f);
        if (w > monitorWidth * 0.95f)
        {
            w = (int)(monitorWidth * 0.95f);
            h = (int)MathF.Round(w * 1280f / 720f);
        }
        return new WindowSize(Math.Max(w, HostOptions.MinimumWindow.Width), Math.Max(h, HostOptions.MinimumWindow.Height));
    }

    /// <summary>Reads the current sizes; call once a frame before input and drawing.</summary>
    public void UpdateLayout()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width != RenderWidth || height != RenderHeight) m_Placed = true;
        RenderWidth = width;
        RenderHeight = height;
        var screenWidth = Raylib.GetScreenWidth();
        PixelScale = screenWidth > 0 && RenderWidth > 0 ? RenderWidth / (float)screenWidth : 1;
        var canvas = CanvasRect.Fit(RenderWidth, RenderHeight);
        // A minimised window has no area; keep the last canvas so the world's screen stays valid.
        if (!canvas.IsEmpty) Canvas = canvas;
    }

    /// <summary>Borderless fullscreen at the desktop's resolution, and back.</summary>
    public void ToggleFullscreen()
    {
        var leaving = IsFullscreen;
        if (!leaving)
        {
            var at = Raylib.GetWindowPosition();
            m_Windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        }
        Raylib.ToggleBorderlessWindowed();
        // Raylib returns to where it last placed the window itself, not where it was moved since or opened.
        if (leaving && m_Windowed is { } w)
        {
            Raylib.SetWindowSize(w.Width, w.Height);
            Raylib.SetWindowPosition(w.X, w.Y);
        }
        m_Placed = true;
        Logger.LogDebug("Fullscreen {State}", IsFullscreen ? "on" : "off");
    }

    public void Dispose()
    {
        if (m_Closed) return;
        m_Closed = true;
        if (m_Ready) Raylib.CloseWindow();
    }
}

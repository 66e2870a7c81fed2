using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>
/// The built game in a real window, played with real X input through <c>xdotool</c>, as a player with a mouse
/// and keyboard would. Points are canvas units (origin at the centre, y up) of a 709×1260 window, whose canvas
/// fills it. Needs an X display and xdotool; <see cref="Unavailable"/> says why a test cannot run.
/// </summary>
public sealed class LiveWindow : IDisposable
{
    public const int Width = 709;
    public const int Height = 1260;
    private const float Scale = Height / 1280f;

    private readonly TempFolder m_Folder = new();
    private readonly Process m_Process;
    private readonly string m_Window;

    /// <summary>Null when live tests can run here, else the reason they cannot.</summary>
    public static string? Unavailable
    {
        get
        {
            if (!OperatingSystem.IsLinux()) return "live input tests use X11";
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return "no DISPLAY (run under xvfb-run)";
            try
            {
                using var p = Process.Start(new ProcessStartInfo("xdotool", "version") { RedirectStandardOutput = true, RedirectStandardError = true });
                p!.WaitForExit(5000);
                if (p.ExitCode != 0) return "xdotool does not run";
                // A pointer cannot leave the screen: on a smaller one the drags would end short of their places.
                using var g = Process.Start(new ProcessStartInfo("xdotool", "getdisplaygeometry") { RedirectStandardOutput = true, RedirectStandardError = true });
                var size = g!.StandardOutput.ReadToEnd().Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                g.WaitForExit(5000);
                return size is [var w, var h] && int.TryParse(w, out var sw) && int.TryParse(h, out var sh) && (sw < Width || sh < Height)
                    ? $"the X screen is {sw}×{sh}, smaller than the {Width}×{Height} window (xvfb-run -s \"-screen 0 1280x1400x24\")"
                    : null;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return "xdotool is not installed";
            }
        }
    }

    /// <param name="ints">Stored integer preferences to start from (current level, coins…).</param>
    /// <param name="dataFolder">A data folder to play (kept between games); else a fresh one.</param>
    /// <param name="askSize">Whether to ask for the 709×1260 window, or let the game open as it was left.</param>
    /// <param name="ads">The advert stand-in's mode (<c>--ads</c>).</param>
    /// <param name="desktopJson">The desktop's own settings file to start from, if any.</param>
    public LiveWindow(IReadOnlyDictionary<string, int>? ints = null, string? dataFolder = null, bool askSize = true, string ads = "none",
        string? desktopJson = null)
    {
        var data = dataFolder ?? m_Folder.File("data");
        Directory.CreateDirectory(data);
        if (desktopJson is not null) File.WriteAllText(Path.Join(data, "desktop.json"), desktopJson);
        if (ints is not null) File.WriteAllText(Path.Join(data, "prefs.json"), JsonSerializer.Serialize(new { ints, floats = new { }, texts = new { } }));
        TracePath = m_Folder.File("trace.jsonl");
        DataFolder = data;
        var start = new ProcessStartInfo(KnotwitProcess.Launcher)
        {
            ArgumentList = { "--data-dir", data, "--trace", TracePath, "--log-level", "warning", "--ads", ads },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (askSize)
        {
            start.ArgumentList.Add("--window");
            start.ArgumentList.Add($"{Width}x{Height}");
        }
        m_Process = Process.Start(start) ?? throw new InvalidOperationException("knotwit did not start");
        m_Process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (Stderr) Stderr.Add(e.Data); };
        m_Process.OutputDataReceived += (_, _) => { };
        m_Process.BeginErrorReadLine();
        m_Process.BeginOutputReadLine();
        m_Window = WaitFor(() => Xdo("search", "--onlyvisible", "--pid", m_Process.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim() is { Length: > 0 } w ? w : null,
            TimeSpan.FromSeconds(30), "the game's window");
        WaitFor(() => Scenes().Contains("Start") ? "" : null, TimeSpan.FromSeconds(20), "the start screen");
        // The entry fade and the first frames.
        Thread.Sleep(1200);
    }

    public string TracePath { get; }
    public string DataFolder { get; }
    public List<string> Stderr { get; } = new();
    public bool HasExited => m_Process.HasExited;
    public int ExitCode => m_Process.ExitCode;

    /// <summary>The window point of a canvas point.</summary>
    public static (int X, int Y) ToWindow(Vector2 canvas) =>
        ((int)MathF.Round(Width / 2f + canvas.X * Scale), (int)MathF.Round(Height / 2f - canvas.Y * Scale));

    /// <summary>The canvas point of a window point.</summary>
    public static Vector2 ToCanvas(float x, float y) => new((x - Width / 2f) / Scale, (Height / 2f - y) / Scale);

    /// <summary>A click whose press and release reach the window together, as from a touchpad tap.</summary>
    public void Click(Vector2 canvas)
    {
        var (x, y) = ToWindow(canvas);
        Xdo("mousemove", "--window", m_Window, $"{x}", $"{y}", "click", "1");
    }

    /// <summary>A click held for a few frames, as from a mouse.</summary>
    public void Tap(Vector2 canvas)
    {
        var (x, y) = ToWindow(canvas);
        Xdo("mousemove", "--window", m_Window, $"{x}", $"{y}", "mousedown", "1");
        Thread.Sleep(80);
        Xdo("mouseup", "1");
    }

    /// <summary>Press, move in steps over <paramref name="seconds"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f, int steps = 15)
    {
        var (x, y) = ToWindow(from);
        Xdo("mousemove", "--window", m_Window, $"{x}", $"{y}", "mousedown", "1");
        for (var i = 1; i <= steps; i++)
        {
            Thread.Sleep((int)(seconds * 1000 / steps));
            (x, y) = ToWindow(Vector2.Lerp(from, to, i / (float)steps));
            Xdo("mousemove", "--window", m_Window, $"{x}", $"{y}");
        }
        Thread.Sleep(50);
        Xdo("mouseup", "1");
    }

    /// <summary>A flick: the pointer rests on <paramref name="from"/>, then the press and the first movement reach the
    /// window together, and it goes on to <paramref name="to"/> in a few quick steps.</summary>
    public void Flick(Vector2 from, Vector2 to, int steps = 6)
    {
        var (x, y) = ToWindow(from);
        Xdo("mousemove", "--window", m_Window, $"{x}", $"{y}");
        Thread.Sleep(300);
        var args = new List<string> { "mousedown", "1" };
        for (var i = 1; i <= steps; i++)
        {
            (x, y) = ToWindow(Vector2.Lerp(from, to, i / (float)steps));
            args.AddRange(["mousemove", "--window", m_Window, $"{x}", $"{y}", "sleep", "0.02"]);
        }
        Xdo([.. args]);
        Thread.Sleep(60);
        Xdo("mouseup", "1");
    }

    /// <summary>Holds the left button at <paramref name="first"/>, then the right button too, and moves to
    /// <paramref name="second"/>: two fingers with one mouse. Both are released after <paramref name="hold"/> seconds.</summary>
    public void TwoFingers(Vector2 first, Vector2 second, float hold = 0.8f)
    {
        var (x, y) = ToWindow(first);
        Xdo("mousemove", "--window", m_Window, $"{x}", $"{y}", "mousedown", "1");
        Thread.Sleep(150);
        Xdo("mousedown", "3");
        for (var i = 1; i <= 8; i++)
        {
            Thread.Sleep(30);
            (x, y) = ToWindow(Vector2.Lerp(first, second, i / 8f));
            Xdo("mousemove", "--window", m_Window, $"{x}", $"{y}");
        }
        Thread.Sleep((int)(hold * 1000));
        Xdo("mouseup", "3");
        Xdo("mouseup", "1");
    }

    /// <summary>Presses a button at <paramref name="canvas"/> and leaves it down (1 left, 3 right).</summary>
    public void Press(Vector2 canvas, int button = 1)
    {
        var (x, y) = ToWindow(canvas);
        Xdo("mousemove", "--window", m_Window, $"{x}", $"{y}", "mousedown", $"{button}");
    }

    /// <summary>Moves the pointer (held buttons stay down).</summary>
    public void MoveTo(Vector2 canvas)
    {
        var (x, y) = ToWindow(canvas);
        Xdo("mousemove", "--window", m_Window, $"{x}", $"{y}");
    }

    public void Release(int button = 1) => Xdo("mouseup", $"{button}");

    /// <summary>The colour the window shows at a canvas point, overlays included.</summary>
    public (byte R, byte G, byte B) Pixel(Vector2 canvas)
    {
        var (x, y) = ToWindow(canvas);
        return X11Pixels.At(ulong.Parse(m_Window, CultureInfo.InvariantCulture), x, y) ?? throw new InvalidOperationException("the window's pixels cannot be read");
    }

    /// <summary>The colours the window shows down a column of window pixels, from <paramref name="top"/> to
    /// <paramref name="bottom"/> (inclusive), as 0xRRGGBB.</summary>
    public int[] Column(int x, int top, int bottom)
    {
        var display = X11Pixels.Open();
        if (display == IntPtr.Zero) throw new InvalidOperationException("the X display cannot be opened");
        try
        {
            return X11Pixels.Region(display, WindowId, x, top, 1, bottom - top + 1) ?? throw new InvalidOperationException("the window's pixels cannot be read");
        }
        finally
        {
            X11Pixels.Close(display);
        }
    }

    /// <summary>Types <paramref name="text"/> with <paramref name="delayMs"/> between keys, as <c>xdotool type</c> does.</summary>
    public void Type(string text, int delayMs = 12) => Xdo("type", "--delay", $"{delayMs}", text);

    /// <summary>Asks the window system for a new window size, as a player dragging the window's corner does.</summary>
    public void Resize(int width, int height) => Xdo("windowsize", m_Window, $"{width}", $"{height}");

    /// <summary>Moves the window, as a player dragging its title bar does.</summary>
    public void Move(int x, int y) => Xdo("windowmove", m_Window, $"{x}", $"{y}");

    /// <summary>The window's place and size on the screen.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var shell = Xdo("getwindowgeometry", "--shell", m_Window).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return (shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
    }

    /// <summary>Gives the keyboard focus to the screen's root window, as a click on another window would take it.</summary>
    public void FocusElsewhere() => Xdo("windowfocus", Xdo("search", "--maxdepth", "0", "--name", "").Split('\n')[0].Trim());

    /// <summary>Gives the keyboard focus back to the game's window.</summary>
    public void FocusGame() => Xdo("windowfocus", m_Window);

    /// <summary>A key press and release (the pointer is over the window, which has the focus).</summary>
    public void Key(string name) => Xdo("key", name);

    /// <summary>Presses a key and leaves it down, as a finger resting on it.</summary>
    public void KeyDown(string name) => Xdo("keydown", name);

    public void KeyUp(string name) => Xdo("keyup", name);

    /// <summary>The X id of the game's window.</summary>
    public ulong WindowId => ulong.Parse(m_Window, CultureInfo.InvariantCulture);

    /// <summary>Holds a key down for <paramref name="seconds"/>.</summary>
    public void HoldKey(string name, float seconds)
    {
        Xdo("keydown", name);
        Wait(seconds);
        Xdo("keyup", name);
    }

    public static void Wait(float seconds) => Thread.Sleep((int)(seconds * 1000));

    public List<JsonElement> Trace()
    {
        try
        {
            using var stream = new FileStream(TracePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var text = new StreamReader(stream).ReadToEnd();
            // The writer may be in the middle of a line.
            var complete = text[..(text.LastIndexOf('\n') + 1)];
            return TraceFile.Parse(complete);
        }
        catch (FileNotFoundException)
        {
            return new();
        }
    }

    /// <summary>What the stand-ins of the phone services recorded, as "service:name" (e.g. "ads:interstitial_shown").</summary>
    public List<string> Services() => Trace().OfType("service")
        .Select(e => e.GetProperty("service").GetString() + ":" + e.GetProperty("name").GetString()).ToList();

    /// <summary>Whether the chip pointing to the F1 help showed, each time that changed.</summary>
    public List<bool> HelpChip() => Trace().OfType("help_chip").Select(e => e.GetProperty("shown").GetBoolean()).ToList();

    public List<string> Scenes() => Trace().OfType("scene").Select(e => e.GetProperty("name").GetString()!).ToList();

    public string Scene => Scenes().LastOrDefault() ?? "";

    /// <summary>The analytics events recorded so far, as "name" or, for a level's end, "level_end:status".</summary>
    public List<string> Analytics() => Trace().OfType("analytics").Select(e =>
    {
        var name = e.GetProperty("name").GetString()!;
        return e.TryGetProperty("params", out var p) && p.ValueKind == JsonValueKind.Object && p.TryGetProperty("status", out var status)
            ? name + ":" + status.GetString() : name;
    }).ToList();

    /// <summary>Waits up to <paramref name="seconds"/> for the game to end by itself.</summary>
    public bool WaitForExit(float seconds) => m_Process.WaitForExit((int)(seconds * 1000));

    /// <summary>The stored integer preferences, after the game has ended.</summary>
    public int StoredInt(string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Join(DataFolder, "prefs.json")));
        return doc.RootElement.GetProperty("ints").GetProperty(key).GetInt32();
    }

    /// <summary>Asks the game to end as a terminal would (its progress is stored) and waits for it.</summary>
    public void Stop()
    {
        if (m_Process.HasExited) return;
        Process.Start("kill", ["-TERM", m_Process.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        if (!m_Process.WaitForExit(15000)) m_Process.Kill(entireProcessTree: true);
    }

    public void Dispose()
    {
        try { Stop(); }
        finally
        {
            m_Process.Dispose();
            m_Folder.Dispose();
        }
    }

    private static string Xdo(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10000);
        return output;
    }

    private static string WaitFor(Func<string?> probe, TimeSpan timeout, string what)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (probe() is { } found) return found;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no {what} after {timeout.TotalSeconds} s");
    }
}

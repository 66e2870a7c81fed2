using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Hosting;

/// <summary>Whether the window can be created while the command line is still being read: only when the
/// arguments can lead to a window at all (a mistake in them closes the hidden window unseen).</summary>
public static class EarlyWindow
{
    private static readonly string[] s_NoWindow = ["--headless", "--help", "-h", "-?", "/?", "/h", "--version"];

    public static bool MayHelp(IReadOnlyList<string> args)
    {
        if (!DesktopWindow.DisplayAvailable()) return false;
        foreach (var a in args)
        {
            var name = a.Split('=', 2)[0];
            if (Array.IndexOf(s_NoWindow, name) >= 0) return false;
        }
        return true;
    }

    /// <summary>The log level asked for, read ahead of the real parse so raylib prints no more than wanted meanwhile.</summary>
    public static LogLevel LogLevelHint(IReadOnlyList<string> args) =>
        WordHint(args, "--log-level", HostOptions.LogLevelWords, LogLevel.Information);

    /// <summary>The window size asked for, so the window is made at the size it is shown at; null when none
    /// (or a faulty one, which the real parse reports) is given.</summary>
    public static WindowSize? WindowHint(IReadOnlyList<string> args) =>
        ValueOf(args, "--window") is { } v && HostOptions.TryReadWindowSize(v, out var size) && HostOptions.IsWindowSizeAllowed(size) ? size : null;

    /// <summary>The smoothing asked for: it is fixed when the window is made.</summary>
    public static Antialias AntialiasHint(IReadOnlyList<string> args) =>
        WordHint(args, "--antialias", HostOptions.AntialiasWords, HostOptions.DefaultAntialias);

    private static T WordHint<T>(IReadOnlyList<string> args, string name, IEnumerable<(string Word, T Value)> words, T otherwise)
    {
        if (ValueOf(args, name) is not { } value) return otherwise;
        foreach (var (word, v) in words)
        {
            if (string.Equals(word, value, StringComparison.OrdinalIgnoreCase)) return v;
        }
        return otherwise;
    }

    /// <summary>The value of the first "--name value" or "--name=value".</summary>
    private static string? ValueOf(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == name && i + 1 < args.Count) return args[i + 1];
            if (args[i].StartsWith(name + "=", StringComparison.Ordinal)) return args[i][(name.Length + 1)..];
        }
        return null;
    }
}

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
    public static LogLevel LogLevelHint(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            string? value = null;
            if (args[i] == "--log-level" && i + 1 < args.Count) value = args[i + 1];
            else if (args[i].StartsWith("--log-level=", StringComparison.Ordinal)) value = args[i]["--log-level=".Length..];
            if (value is null) continue;
            foreach (var (word, level) in HostOptions.LogLevelWords)
            {
                if (string.Equals(word, value, StringComparison.OrdinalIgnoreCase)) return level;
            }
            return LogLevel.Information;
        }
        return LogLevel.Information;
    }
}

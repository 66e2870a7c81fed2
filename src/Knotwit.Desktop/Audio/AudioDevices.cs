namespace Knotwit.Desktop.Audio;

/// <summary>Whether opening a sound device is worth trying. On Linux without a sound card or a sound server
/// (a build machine, a container) the sound libraries only print pages of errors before failing.</summary>
public static class AudioDevices
{
    public static bool WorthTrying()
    {
        if (!OperatingSystem.IsLinux()) return true;
        return HasServer(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (Directory.Exists("/proc/asound") && HasCard(ReadOrNull("/proc/asound/cards")));
    }

    internal static bool HasServer(string? runtimeDir, string? pulseServer)
    {
        if (!string.IsNullOrEmpty(pulseServer)) return true;
        if (string.IsNullOrEmpty(runtimeDir)) return false;
        return File.Exists(Path.Join(runtimeDir, "pulse", "native")) || File.Exists(Path.Join(runtimeDir, "pipewire-0"));
    }

    /// <summary>/proc/asound/cards lists cards, or says "--- no soundcards ---"; unreadable means unknown, so try.
    /// Without /proc/asound the kernel has no sound support at all.</summary>
    internal static bool HasCard(string? cards) => cards is null || (cards.Trim().Length > 0 && !cards.Contains("no soundcards", StringComparison.Ordinal));

    private static string? ReadOrNull(string path)
    {
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}

namespace Knotwit.Desktop.Hosting;

/// <summary>Where the game keeps the player's own files on each desktop system.</summary>
public static class DataFolders
{
    internal enum Platform
    {
        Linux,
        Windows,
        MacOS,
    }

    /// <summary>The player's data folder for this machine. It may not exist yet.</summary>
    public static string Default()
    {
        Platform platform = OperatingSystem.IsWindows() ? Platform.Windows
            : OperatingSystem.IsMacOS() ? Platform.MacOS
            : Platform.Linux; // the BSDs follow the same XDG convention

        return For(
            platform,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
    }

    /// <summary>The pure rule behind <see cref="Default"/>, with the machine's facts passed in.</summary>
    internal static string For(Platform platform, string? xdgDataHome, string home, string appData)
    {
        switch (platform)
        {
            case Platform.Windows:
                return Path.Join(appData, "Knotwit");
            case Platform.MacOS:
                return Path.Join(home, "Library", "Application Support", "Knotwit");
            default:
                // The XDG rules say a relative value is invalid and must be ignored.
                if (!string.IsNullOrEmpty(xdgDataHome) && xdgDataHome.StartsWith('/'))
                {
                    return Path.Join(xdgDataHome, "knotwit");
                }

                return Path.Join(home, ".local", "share", "knotwit");
        }
    }
}

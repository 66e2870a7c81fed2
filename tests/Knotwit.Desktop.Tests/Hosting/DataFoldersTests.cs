/*
 * Checks which data folder is picked for each platform by passing the platform, home and app-data
 * paths in as arguments, so every case runs on any machine.
 */
using Knotwit.Desktop.Hosting;

namespace Knotwit.Desktop.Tests.Hosting;

public class DataFoldersTests
{
    /// <summary>
    /// On Linux the XDG value counts only when it is an absolute path; null, empty, relative and
    /// the unexpanded tilde fall back to .local/share under home.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/data/xdg", "/data/xdg/knotwit")]
    [InlineData("Linux", null, "/home/ada/.local/share/knotwit")]
    [InlineData("Linux", "", "/home/ada/.local/share/knotwit")]
    [InlineData("Linux", "relative/data", "/home/ada/.local/share/knotwit")]
    [InlineData("Linux", "~/data", "/home/ada/.local/share/knotwit")]
    [InlineData("Windows", "/data/xdg", "/roaming/Knotwit")]
    [InlineData("MacOS", "/data/xdg", "/home/ada/Library/Application Support/Knotwit")]
    public void Picks_the_platform_folder(string platform, string? xdgDataHome, string expected)
    {
        string folder = DataFolders.For(Enum.Parse<DataFolders.Platform>(platform), xdgDataHome, home: "/home/ada", appData: "/roaming");

        // Joining paths on Windows gives backslashes, so separators are made alike first.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Fact]
    public void The_default_on_this_machine_is_a_full_path()
    {
        Assert.True(Path.IsPathFullyQualified(DataFolders.Default()), DataFolders.Default());
    }
}

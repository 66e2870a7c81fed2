/*
 * Exercises loading and saving the desktop settings file against real files in a temporary folder.
 * Each test prepares the file's state, loads it, and then checks the loaded values, the result of
 * a save, or what is on disk afterwards. Damage on load must end in defaults and failure on save
 * in a false result, never an exception.
 */
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests;

public class DesktopSettingsTests
{
    [Fact]
    public void Settings_survive_a_round_trip_and_keep_keys_they_do_not_know()
    {
        using var folder = new TempFolder();
        // The "future" key stands for one written by a newer version: loading must carry it along
        // so that the save below does not erase it.
        File.WriteAllText(Path.Join(folder.Path, DesktopSettings.FileName), """{"future": [1, 2], "helpSeen": false}""");
        var settings = DesktopSettings.Load(folder.Path);
        settings.Window = new WindowPlacement(-40, 25, 700, 1240, true);
        settings.HelpSeen = true;
        Assert.True(settings.Save());

        var again = DesktopSettings.Load(folder.Path);
        Assert.Equal(new WindowPlacement(-40, 25, 700, 1240, true), again.Window);
        Assert.True(again.HelpSeen);
        Assert.Contains("\"future\"", File.ReadAllText(Path.Join(folder.Path, DesktopSettings.FileName)));
    }

    /// <summary>
    /// In turn: no file, an empty file, cut-off JSON, an array at the root, a zero width with a
    /// string for the flag, and a window lacking y. A partly valid window is dropped whole.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"window\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{\"window\": {\"x\": 1, \"y\": 2, \"width\": 0, \"height\": 900}, \"helpSeen\": \"yes\"}")]
    [InlineData("{\"window\": {\"x\": 1, \"width\": 500, \"height\": 900}}")]
    public void A_missing_or_damaged_file_gives_the_defaults(string? content)
    {
        using var folder = new TempFolder();
        if (content is not null) File.WriteAllText(Path.Join(folder.Path, DesktopSettings.FileName), content);
        var settings = DesktopSettings.Load(folder.Path);
        Assert.Null(settings.Window);
        Assert.False(settings.HelpSeen);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_not_thrown()
    {
        using var folder = new TempFolder();
        var path = Path.Join(folder.Path, DesktopSettings.FileName);
        // A directory standing where the file should be makes the write fail whatever the user's
        // permissions, and the load before it must cope too.
        Directory.CreateDirectory(path);
        var settings = DesktopSettings.Load(folder.Path);
        settings.HelpSeen = true;
        Assert.False(settings.Save());
        Assert.True(DesktopSettings.InMemory().Save());
    }

    [Fact]
    public void A_linked_settings_file_is_neither_read_nor_written_through_and_becomes_the_games_own()
    {
        // Creating a symbolic link on Windows can need a special privilege, so the test passes
        // there without checking anything.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        var outside = Path.Join(folder.Path, "other-program.json");
        File.WriteAllText(outside, """{"helpSeen": true}""");
        var data = Directory.CreateDirectory(Path.Join(folder.Path, "data")).FullName;
        var path = Path.Join(data, DesktopSettings.FileName);
        File.CreateSymbolicLink(path, outside);

        var settings = DesktopSettings.Load(data);
        // The linked file says true, so false here shows the link was not followed.
        Assert.False(settings.HelpSeen);
        settings.Window = new WindowPlacement(1, 2, 700, 1240, false);
        Assert.True(settings.Save());

        // No link target means the save replaced the link with an ordinary file; writing through
        // it would have changed the outside file.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("""{"helpSeen": true}""", File.ReadAllText(outside));
        Assert.Equal(new WindowPlacement(1, 2, 700, 1240, false), DesktopSettings.Load(data).Window);
    }
}

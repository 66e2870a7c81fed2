using System.Security;
using System.Text;
using Knotwit.Desktop.Input;

namespace Knotwit.Desktop.Packaging;

/// <summary>What a release archive carries besides the game: the player's read-me for each system (how to start
/// the game, the controls, where saves go), the macOS bundle's Info.plist and the Linux desktop entry.</summary>
public static class ReleaseFiles
{
    public enum System
    {
        Linux,
        Windows,
        MacOS,
    }

    public const string ReadMeName = "README-PLAY.txt";
    public const string BundleId = "org.knotwit.Knotwit";

    public static string ReadMe(System system, string version)
    {
        var text = new StringBuilder();
        text.Append($"Knotwit {version}\n\nA riddle game of short levels.\n\n");
        text.Append("Starting it\n-----------\n");
        text.Append(system switch
        {
            System.Windows => "Unpack the whole folder anywhere and run knotwit.exe. Windows may warn that the program\n"
                + "is from an unknown publisher: choose \"More info\", then \"Run anyway\".\n",
            System.MacOS => "Move Knotwit.app to Applications (or anywhere) and open it. The app is not signed by a\n"
                + "registered developer, so the first time open it with a right-click (or Control-click) on\n"
                + "Knotwit.app and \"Open\", then \"Open\" again; after that it opens as any app does.\n",
            _ => "Unpack the folder anywhere and run ./knotwit. It needs X11 (or XWayland), OpenGL (Mesa is\n"
                + "enough) and, for sound, ALSA. To add it to your applications menu, copy knotwit.desktop to\n"
                + "~/.local/share/applications/ and set its Exec= and Icon= lines to where you unpacked it.\n",
        });
        text.Append(system switch
        {
            // A windowed program: it prints into the console it was started from, which does not wait for it.
            System.Windows => "\nIn a Command Prompt, start /wait knotwit.exe --help lists the options (window size,\n"
                + "fullscreen, data folder...).\n",
            System.MacOS => "\nIn a terminal, Knotwit.app/Contents/MacOS/knotwit --help lists the options (window size,\n"
                + "fullscreen, data folder...).\n",
            _ => "\nIn a terminal, ./knotwit --help lists the options (window size, fullscreen, data folder...).\n",
        });
        // Said plainly to the player until these builds have been played on their systems.
        if (system != System.Linux)
        {
            text.Append($"\nThis build was made and checked on Linux but has not yet been run on {(system == System.Windows ? "Windows" : "macOS")} itself.\n");
        }
        text.Append('\n');
        text.Append("Controls\n--------\nThe game was made for touch screens; the window turns mouse and keyboard into touches.\n"
            + "F1 shows this list in the game.\n\n");
        foreach (var row in Controls.Rows) text.Append($"* {row.Input}: {row.Effect}\n");
        text.Append("\nYour saves\n----------\n");
        text.Append(system switch
        {
            System.Windows => @"Progress and settings are kept in %APPDATA%\Knotwit (usually C:\Users\YOU\AppData\Roaming\Knotwit).",
            System.MacOS => "Progress and settings are kept in ~/Library/Application Support/Knotwit.",
            _ => "Progress and settings are kept in $XDG_DATA_HOME/knotwit, else ~/.local/share/knotwit.",
        });
        text.Append("\nDeleting that folder starts a new game; copying it to another machine carries your progress.\n\n");
        text.Append("Licences\n--------\nKnotwit is under the MIT licence (LICENSE). What it ships of others, and their licences,\n"
            + "are listed in THIRD-PARTY-NOTICES; the fonts' licences are beside them in fonts/.\n");
        return system == System.Windows ? text.ToString().ReplaceLineEndings("\r\n") : text.ToString();
    }

    /// <summary>The bundle's description: its executable, icon and version, which Finder shows.</summary>
    public static string InfoPlist(string version, string executable)
    {
        var v = SecurityElement.Escape(version);
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleName</key><string>Knotwit</string>
              <key>CFBundleDisplayName</key><string>Knotwit</string>
              <key>CFBundleIdentifier</key><string>{BundleId}</string>
              <key>CFBundleExecutable</key><string>{SecurityElement.Escape(executable)}</string>
              <key>CFBundleIconFile</key><string>{IconFiles.IcnsName}</string>
              <key>CFBundlePackageType</key><string>APPL</string>
              <key>CFBundleShortVersionString</key><string>{v}</string>
              <key>CFBundleVersion</key><string>{v}</string>
              <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.puzzle-games</string>
              <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """;
    }

    /// <summary>The Linux desktop entry; Exec and Icon name the files beside it, to be set to where they are.</summary>
    public static string DesktopEntry(string version) => $"""
        [Desktop Entry]
        Type=Application
        Name=Knotwit
        Comment=A riddle game of short levels
        Version=1.5
        X-Knotwit-Version={version}
        Exec=knotwit
        Icon=knotwit
        Terminal=false
        Categories=Game;LogicGame;

        """;

    /// <summary>The flag of the short run the release script makes to write these files and the icons.</summary>
    public const string ExportFlag = "--internal-release-files";

    /// <summary>Writes the icons into <paramref name="folder"/>, the desktop entry and Info.plist beside them, and
    /// each system's read-me into a folder named for it.</summary>
    public static int RunExport(string folder, TextWriter error)
    {
        if (IconFiles.Export(folder, error) != 0) return 1;
        try
        {
            var version = GameVersion.Text;
            File.WriteAllText(Path.Join(folder, "knotwit.desktop"), DesktopEntry(version));
            File.WriteAllText(Path.Join(folder, "Info.plist"), InfoPlist(version, "knotwit"));
            foreach (var system in Enum.GetValues<System>())
            {
                var dir = Directory.CreateDirectory(Path.Join(folder, system.ToString().ToLowerInvariant())).FullName;
                File.WriteAllText(Path.Join(dir, ReadMeName), ReadMe(system, version));
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"The release files could not be written to {folder}: {e.Message}");
            return 1;
        }
    }
}

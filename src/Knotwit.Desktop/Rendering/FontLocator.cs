using System.Diagnostics;

namespace Knotwit.Desktop.Rendering;

/// <summary>Finds a TrueType font: the one asked for, else the body font shipped with the game, else fontconfig's
/// sans, else a well-known file of the system (where the shipped file was removed).</summary>
public static class FontLocator
{
    /// <summary>Raylib reads .ttf and .otf files only (not collections).</summary>
    public static bool IsLoadable(string path)
    {
        var ext = Path.GetExtension(path);
        return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The first usable font in order of preference, or null for the built-in font.</summary>
    public static string? Choose(string? requested, string shipped, Func<string?> fontconfig, IEnumerable<string> wellKnown, Func<string, bool> exists)
    {
        if (requested is not null) return requested;
        if (exists(shipped)) return shipped;
        var fc = fontconfig();
        if (!string.IsNullOrWhiteSpace(fc) && IsLoadable(fc) && exists(fc)) return fc;
        foreach (var path in wellKnown)
        {
            if (exists(path)) return path;
        }
        return null;
    }

    /// <summary>The rounded display font for titles and buttons, shipped beside the game (an SIL Open Font License
    /// font, its licence beside it); null where it is missing.</summary>
    public static string? DisplayFont()
    {
        var path = Path.Join(AppContext.BaseDirectory, "fonts", DisplayFontFile);
        return File.Exists(path) ? path : null;
    }

    public const string DisplayFontFile = "Comfortaa-Bold.ttf";

    /// <summary>The body text's font, shipped beside the game so that text looks the same on every system.</summary>
    public const string BodyFontFile = "NotoSans-Regular.ttf";

    public static string BodyFontPath => Path.Join(AppContext.BaseDirectory, "fonts", BodyFontFile);

    public static string? Find(string? requested) => Choose(requested, BodyFontPath, AskFontconfig, WellKnownPaths(), File.Exists);

    /// <summary>fc-match's file for "sans", or null where fontconfig is missing or slow.</summary>
    public static string? AskFontconfig()
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(2000) || !output.Wait(500))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            return p.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    public static IEnumerable<string> WellKnownPaths()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return [Path.Join(fonts, "segoeui.ttf"), Path.Join(fonts, "arial.ttf"), Path.Join(fonts, "tahoma.ttf")];
        }
        if (OperatingSystem.IsMacOS())
        {
            return
            [
                "/System/Library/Fonts/Supplemental/Arial.ttf",
                "/Library/Fonts/Arial.ttf",
                "/System/Library/Fonts/Supplemental/Verdana.ttf",
            ];
        }
        return
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
            "/usr/share/fonts/noto/NotoSans-Regular.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
            "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        ];
    }
}

using System.Diagnostics;
using System.Reflection;

namespace Knotwit.Desktop.Rendering;

/// <summary>
/// Loads a font that did not come with the game once in a short-lived copy of the game's own program, before the
/// game itself touches it. The native rasterizer trusts every offset in a font file, and no check of ours can know
/// every way a file can lie to it; a font that crashes it there costs that copy only, and the game plays on with
/// its default font.
/// </summary>
public static class FontTrial
{
    /// <summary>The hidden first argument that makes the program load the font named after it and end.</summary>
    public const string ChildFlag = "--internal-font-trial";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>Null when a copy of the game loaded <paramref name="path"/> and lived; else what became of it.</summary>
    public static string? Problem(string path)
    {
        var start = SelfStart();
        if (start is null) return null; // nowhere to run a copy: the managed check alone stands
        start.ArgumentList.Add(ChildFlag);
        start.ArgumentList.Add(Path.GetFullPath(path));
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.RedirectStandardInput = true;
        try
        {
            using var child = Process.Start(start);
            if (child is null) return null;
            // Drained as it goes, so a chatty child never blocks on a full pipe.
            var output = child.StandardOutput.ReadToEndAsync();
            var errors = child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(Patience))
            {
                try { child.Kill(entireProcessTree: true); }
                catch (InvalidOperationException) { }
                return "loading it did not finish";
            }
            return child.ExitCode == 0 ? null
                : child.ExitCode > 128 ? $"loading it crashed the font rasterizer (signal {child.ExitCode - 128})"
                : $"loading it failed (exit code {child.ExitCode})";
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            return null; // could not start a copy: the managed check alone stands
        }
    }

    /// <summary>The child's work: rasterize the font at a small and a large size; the exit code says it lived.</summary>
    public static int RunChild(string path)
    {
        foreach (var size in (int[])[24, 96])
        {
            if (FontAtlas.Rasterize(path, size) is null) return 2;
        }
        return 0;
    }

    /// <summary>How to start this program again: the running launcher or native program itself, or the launcher
    /// beside this assembly (tests run the game inside a test host), or the runtime with the assembly.</summary>
    private static ProcessStartInfo? SelfStart()
    {
        var self = typeof(FontTrial).Assembly;
        var process = Environment.ProcessPath;
        var runtime = process is not null && Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        if (process is not null && !runtime && Assembly.GetEntryAssembly() == self) return new ProcessStartInfo(process);
        var name = self.GetName().Name!;
        var launcher = Path.Join(AppContext.BaseDirectory, name + (OperatingSystem.IsWindows() ? ".exe" : ""));
        if (File.Exists(launcher)) return new ProcessStartInfo(launcher);
        var dll = Path.Join(AppContext.BaseDirectory, name + ".dll");
        if (!File.Exists(dll)) return null;
        var start = new ProcessStartInfo(runtime ? process! : "dotnet");
        start.ArgumentList.Add(dll);
        return start;
    }
}

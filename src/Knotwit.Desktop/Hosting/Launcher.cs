using Knotwit.Desktop.Scripting;
using Knotwit.Desktop.Tracing;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// The program: reads the command line and the script (bad input: a message, the usage and exit code 2,
/// before anything starts), then runs the game headless or in its window. An error during the run is
/// logged and traced and ends it with exit code 1.
/// </summary>
public static class Launcher
{
    /// <param name="openWindowEarly">Create the (hidden) window while the command line is read; for the real
    /// program, where creating it is the longest step of starting. Never for tests running in-process.</param>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, GameEntry? game = null, bool openWindowEarly = false)
    {
        var early = openWindowEarly && EarlyWindow.MayHelp(args);
        var beginning = Task.Run(() => Begin(args, game ?? GameEntry.Knotwit, prepareWindowedRun: early, stderr));
        DesktopWindow? window = null;
        if (early)
        {
            DesktopWindow.SetRaylibLogLevel(EarlyWindow.LogLevelHint(args));
            window = DesktopWindow.OpenHidden(EarlyWindow.WindowHint(args), EarlyWindow.AntialiasHint(args));
        }
        Begun begun;
        try { begun = beginning.GetAwaiter().GetResult(); }
        catch
        {
            window?.Dispose();
            throw;
        }
        if (begun.Context is not { } ctx)
        {
            window?.Dispose();
            begun.FolderLock?.Dispose();
            if (begun.ScratchFolder is { } unused) RemoveQuietly(unused);
            begun.Report!(stdout, stderr);
            return begun.ExitCode;
        }

        try
        {
            try
            {
                return ctx.Options.Headless
                    ? HeadlessRun.Run(ctx)
                    : WindowedRun.Run(ctx, begun.Preparation ?? WindowedRun.Prepare(ctx), window);
            }
            catch (Exception e)
            {
                ctx.Logger.LogError(e, "The game stopped on an error");
                if (ctx.Trace is not null) TraceEvents.Error(ctx.Trace, $"{e.GetType().Name}: {e.Message}");
                return ExitCodes.RunFailed;
            }
        }
        finally
        {
            window?.Dispose();
            ctx.Shutdown.Dispose();
            // Disposing the factory writes out the console's queued lines.
            ctx.Loggers.Dispose();
            ctx.Trace?.Dispose();
            // Last: the game has written everything it keeps in the folder.
            begun.FolderLock?.Dispose();
            if (begun.ScratchFolder is { } scratch) RemoveQuietly(scratch);
        }
    }

    private static void RemoveQuietly(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in the temporary folder, which the system clears.
        }
    }

    public const string UnlockedNotice = "The data folder can’t be written, so this copy runs unlocked and saves nothing.";

    /// <summary>Why a trace may not be written at <paramref name="tracePath"/>: it would overwrite the script being
    /// run, or a file of the player's in the data folder. Null when it may.</summary>
    internal static string? TracePathProblem(string tracePath, string? scriptPath, string dataFolder)
    {
        var trace = Path.GetFullPath(tracePath);
        if (scriptPath is not null && SameFile(trace, Path.GetFullPath(scriptPath)))
            return $"'{tracePath}' is the script being run; give the trace another name.";
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)) + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (trace.StartsWith(folder, comparison) || ResolvedDirectory(trace)?.StartsWith(folder, comparison) == true)
            return $"'{tracePath}' lies in the data folder {dataFolder}, where the player's progress is kept; write the trace elsewhere.";
        return null;
    }

    private static bool SameFile(string a, string b)
    {
        if (string.Equals(a, b, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal)) return true;
        try
        {
            // Through links: the script named by another path is still the script.
            var ra = File.ResolveLinkTarget(a, returnFinalTarget: true)?.FullName ?? a;
            var rb = File.ResolveLinkTarget(b, returnFinalTarget: true)?.FullName ?? b;
            return string.Equals(ra, rb, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The trace's folder with links resolved, so a link to the data folder is seen through.</summary>
    private static string? ResolvedDirectory(string trace)
    {
        try
        {
            var dir = Path.GetDirectoryName(trace);
            if (dir is null || !Directory.Exists(dir)) return null;
            var resolved = new DirectoryInfo(dir).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? dir;
            return Path.TrimEndingDirectorySeparator(resolved) + Path.DirectorySeparatorChar;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Either a run ready to go, or the exit code and what to print instead.</summary>
    private sealed record Begun(RunContext? Context, WindowedRun.Preparation? Preparation, int ExitCode, Action<TextWriter, TextWriter>? Report)
    {
        public DataFolderLock? FolderLock { get; init; }

        /// <summary>The script's own data folder when it was given none; removed after the run.</summary>
        public string? ScratchFolder { get; init; }
    }

    private static Begun Begin(string[] args, GameEntry game, bool prepareWindowedRun, TextWriter stderr)
    {
        var parsed = HostOptions.Parse(args);
        if (parsed.HelpRequested) return new Begun(null, null, ExitCodes.Success, (o, _) => HostOptions.WriteUsage(o));
        if (parsed.VersionRequested) return new Begun(null, null, ExitCodes.Success, (o, _) => o.WriteLine(HostOptions.Version));
        foreach (var warning in parsed.Warnings) stderr.WriteLine("knotwit: " + warning);
        if (parsed.Options is not { } options)
        {
            return new Begun(null, null, ExitCodes.BadInput, (_, e) =>
            {
                foreach (var fault in parsed.Errors) e.WriteLine("knotwit: " + fault);
                e.WriteLine();
                HostOptions.WriteUsage(e);
            });
        }

        Script? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try { script = ScriptParser.ParseFile(scriptPath); }
            catch (ScriptParseException fault)
            {
                return new Begun(null, null, ExitCodes.BadInput, (_, e) =>
                {
                    e.WriteLine("knotwit: the script cannot be run:");
                    e.WriteLine(fault.Message);
                });
            }
        }

        if (script?.StepCountProblem(options.FixedStep) is { } tooLong)
        {
            return new Begun(null, null, ExitCodes.BadInput, (_, e) =>
            {
                e.WriteLine("knotwit: the script cannot be run:");
                e.WriteLine(tooLong);
            });
        }

        // Said plainly before anything starts; the window layer would only fail later, deep in a stack.
        if (!options.Headless && !DesktopWindow.DisplayAvailable())
        {
            return new Begun(null, null, ExitCodes.RunFailed, (_, e) => e.WriteLine("knotwit: " + DesktopWindow.NoDisplay));
        }

        // A script sets coins and progress as it likes: without a folder of its own it must never play the
        // player's save, so it gets a fresh one that goes when the run ends.
        string? scratch = null;
        if (options.ScriptPath is not null && options.DataDir is null)
        {
            scratch = Directory.CreateTempSubdirectory("knotwit-script-").FullName;
            options = options with { DataDir = scratch };
        }

        // Before anything is written anywhere: a second copy on the same folder touches nothing.
        var folder = GameSession.DataFolderFor(options);
        var locking = DataFolderLock.TryAcquire(folder, out var folderLock, out var lockProblem);
        if (locking == DataFolderLock.Outcome.HeldElsewhere)
        {
            return new Begun(null, null, ExitCodes.AlreadyRunning, (_, e) =>
                e.WriteLine($"knotwit: the game is already running with the data folder {folder}. Close it first, or give this copy another folder with --data-dir."));
        }

        JsonTraceWriter? trace = null;
        if (options.TracePath is { } tracePath)
        {
            if (TracePathProblem(tracePath, options.ScriptPath, folder) is { } refused)
            {
                return new Begun(null, null, ExitCodes.BadInput, (_, e) => e.WriteLine($"knotwit: --trace: {refused}")) { FolderLock = folderLock, ScratchFolder = scratch };
            }
            try { trace = JsonTraceWriter.Create(tracePath, failed: message => stderr.WriteLine("knotwit: " + message)); }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return new Begun(null, null, ExitCodes.BadInput, (_, e) => e.WriteLine($"knotwit: cannot write the trace {tracePath}: {fault.Message}")) { FolderLock = folderLock, ScratchFolder = scratch };
            }
        }

        var loggers = Task.Run(() => HostLogging.Create(options.LogLevel, trace));
        var ctx = new RunContext(options, script, loggers, trace, game, ShutdownSignal.Listen());
        if (scratch is not null)
        {
            ctx.Logger.LogInformation("No --data-dir: the script plays a fresh data folder, {Folder}, removed when the run ends", scratch);
        }
        if (locking == DataFolderLock.Outcome.Unavailable)
        {
            // Only where nothing can be written: no second copy can overwrite anything either.
            ctx.Logger.LogWarning("The data folder {Folder} cannot be written ({Problem}); running on without the one-copy lock.", folder, lockProblem);
            ctx.Notices.Add(UnlockedNotice);
        }
        var preparation = prepareWindowedRun && !options.Headless ? WindowedRun.Prepare(ctx) : null;
        return new Begun(ctx, preparation, ExitCodes.Success, null) { FolderLock = folderLock, ScratchFolder = scratch };
    }
}

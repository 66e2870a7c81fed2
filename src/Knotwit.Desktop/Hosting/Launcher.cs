using Knotwit.Desktop.Scripting;
using Knotwit.Desktop.Tracing;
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
        var beginning = Task.Run(() => Begin(args, game ?? GameEntry.Knotwit, prepareWindowedRun: early));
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
        }
    }

    /// <summary>Either a run ready to go, or the exit code and what to print instead.</summary>
    private sealed record Begun(RunContext? Context, WindowedRun.Preparation? Preparation, int ExitCode, Action<TextWriter, TextWriter>? Report);

    private static Begun Begin(string[] args, GameEntry game, bool prepareWindowedRun)
    {
        var parsed = HostOptions.Parse(args);
        if (parsed.HelpRequested) return new Begun(null, null, ExitCodes.Success, (o, _) => HostOptions.WriteUsage(o));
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

        JsonTraceWriter? trace = null;
        if (options.TracePath is { } tracePath)
        {
            try { trace = JsonTraceWriter.Create(tracePath); }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return new Begun(null, null, ExitCodes.BadInput, (_, e) => e.WriteLine($"knotwit: cannot write the trace {tracePath}: {fault.Message}"));
            }
        }

        var loggers = Task.Run(() => HostLogging.Create(options.LogLevel, trace));
        var ctx = new RunContext(options, script, loggers, trace, game, ShutdownSignal.Listen());
        var preparation = prepareWindowedRun && !options.Headless ? WindowedRun.Prepare(ctx) : null;
        return new Begun(ctx, preparation, ExitCodes.Success, null);
    }
}

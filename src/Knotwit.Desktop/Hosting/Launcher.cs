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
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, GameEntry? game = null)
    {
        var parsed = HostOptions.Parse(args);
        if (parsed.HelpRequested)
        {
            HostOptions.WriteUsage(stdout);
            return ExitCodes.Success;
        }
        if (parsed.Options is not { } options)
        {
            foreach (var e in parsed.Errors) stderr.WriteLine("knotwit: " + e);
            stderr.WriteLine();
            HostOptions.WriteUsage(stderr);
            return ExitCodes.BadInput;
        }

        Script? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try { script = ScriptParser.ParseFile(scriptPath); }
            catch (ScriptParseException e)
            {
                stderr.WriteLine("knotwit: the script cannot be run:");
                stderr.WriteLine(e.Message);
                return ExitCodes.BadInput;
            }
        }

        JsonTraceWriter? trace = null;
        if (options.TracePath is { } tracePath)
        {
            try { trace = JsonTraceWriter.Create(tracePath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                stderr.WriteLine($"knotwit: cannot write the trace {tracePath}: {e.Message}");
                return ExitCodes.BadInput;
            }
        }

        var loggers = Task.Run(() => HostLogging.Create(options.LogLevel, trace));
        try
        {
            using var shutdown = ShutdownSignal.Listen();
            var ctx = new RunContext(options, script, loggers, trace, game ?? GameEntry.Knotwit, shutdown);
            try
            {
                return options.Headless ? HeadlessRun.Run(ctx) : WindowedRun.Run(ctx);
            }
            catch (Exception e)
            {
                ctx.Logger.LogError(e, "The game stopped on an error");
                if (trace is not null) TraceEvents.Error(trace, $"{e.GetType().Name}: {e.Message}");
                return ExitCodes.RunFailed;
            }
        }
        finally
        {
            // Disposing the factory writes out the console's queued lines.
            loggers.GetAwaiter().GetResult().Dispose();
            trace?.Dispose();
        }
    }
}

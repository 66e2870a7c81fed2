using Knotwit.Desktop.Scripting;
using Knotwit.Desktop.Tracing;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Hosting;

/// <summary>What every kind of run shares: the options, the parsed script, logging and the trace.
/// Logging is set up in the background (it is slow to start); the first use waits for it.</summary>
public sealed class RunContext(HostOptions options, Script? script, Task<ILoggerFactory> loggers, JsonTraceWriter? trace, GameEntry game, ShutdownSignal shutdown)
{
    private ILogger? m_Logger;
    private DesktopSettings? m_Desktop;

    public HostOptions Options => options;
    public Script? Script => script;
    public JsonTraceWriter? Trace => trace;
    public GameEntry Game => game;
    public ShutdownSignal Shutdown => shutdown;
    public ILoggerFactory Loggers => loggers.GetAwaiter().GetResult();
    public ILogger Logger => m_Logger ??= Loggers.CreateLogger("Knotwit.Desktop");

    /// <summary>What the host must tell the player once in the window (the game's notice strip shows it).</summary>
    public List<string> Notices { get; } = new();

    /// <summary>The desktop's own settings (window, help seen), read from the run's data folder on first use.</summary>
    public DesktopSettings Desktop => m_Desktop ??= DesktopSettings.Load(GameSession.DataFolderFor(Options), Logger);

    /// <summary>Relative screenshot paths land beside the trace when there is one, else beside the script.</summary>
    public string OutputFolder =>
        Path.GetDirectoryName(Path.GetFullPath(Options.TracePath ?? Options.ScriptPath ?? "."))
        ?? Environment.CurrentDirectory;

    /// <summary>Reports a failed run in the log and the trace.</summary>
    public void Fail(string message)
    {
        Logger.LogError("{Message}", message);
        if (Trace is not null) TraceEvents.Error(Trace, message);
    }

    /// <summary>The exit code for a script's outcome, reporting the failures.</summary>
    public int Finish(ScriptOutcome outcome)
    {
        switch (outcome.End)
        {
            case ScriptEnd.Failed:
                Fail(outcome.Message ?? "the script failed");
                return ExitCodes.RunFailed;
            case ScriptEnd.Interrupted:
                Fail("The run was stopped (window closed or interrupted) before the script ended");
                return ExitCodes.RunFailed;
            default:
                Logger.LogDebug("Script ended: {End}", outcome.End);
                return ExitCodes.Success;
        }
    }
}

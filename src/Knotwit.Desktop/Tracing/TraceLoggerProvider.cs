/*
 * Bridges Microsoft.Extensions.Logging to the trace: the provider hands each category a logger
 * that shares its trace and minimum level, and each line that passes the level check becomes one
 * "log" event.
 */
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Tracing;

/// <summary>Copies log lines into the trace as {"type": "log", "level", "category", "message"} events.</summary>
public sealed class TraceLoggerProvider(ITraceWriter trace, LogLevel minimum) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new TraceLogger(trace, minimum, categoryName);

    /// <summary>
    /// The trace is passed in and not owned, so it stays open here.
    /// </summary>
    public void Dispose() { }

    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Trace => "trace",
        LogLevel.Debug => "debug",
        LogLevel.Information => "information",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        LogLevel.Critical => "critical",
        _ => "none",
    };

    private sealed class TraceLogger(ITraceWriter trace, LogLevel minimum, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// LogLevel.None is the highest value and would pass the minimum check, so it is excluded
        /// by name.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= minimum && trace.IsEnabled;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Log can be called without asking IsEnabled first; checking here also saves running
            // the formatter.
            if (!IsEnabled(logLevel)) return;
            var fields = new List<KeyValuePair<string, object?>>(4)
            {
                new("level", LevelName(logLevel)),
                new("category", category),
                new("message", formatter(state, exception)),
            };
            if (exception is not null) fields.Add(new("exception", exception.ToString()));
            trace.Write("log", fields);
        }
    }
}

using Knotwit.Desktop.Tracing;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Knotwit.Desktop.Hosting;

/// <summary>Log lines go to standard error at the chosen level, and into the trace when there is one.</summary>
public static class HostLogging
{
    public static ILoggerFactory Create(LogLevel level, ITraceWriter? trace) => LoggerFactory.Create(b =>
    {
        b.SetMinimumLevel(level);
        if (level == LogLevel.None) return;
        b.AddConsole(o => o.LogToStandardErrorThreshold = LogLevel.Trace);
        b.AddSimpleConsole(o =>
        {
            o.SingleLine = true;
            o.ColorBehavior = LoggerColorBehavior.Disabled;
        });
        if (trace is not null) b.AddProvider(new TraceLoggerProvider(trace, level));
    });
}

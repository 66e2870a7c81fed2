/*
 * Serves as both factory and logger, so lines from all categories share one list, in call order,
 * without category or level.
 */
using Microsoft.Extensions.Logging;

namespace Knotwit.Tests.Support;

/// <summary>A logger factory that keeps every formatted line, for tests of debug lines.</summary>
public sealed class LogRecorder : ILoggerFactory, ILogger
{
    private readonly List<string> m_Lines = new();

    public IReadOnlyList<string> Lines => m_Lines;

    /// <summary>
    /// Matches whole lines, case included: "drop" does not count "drop 2".
    /// </summary>
    public int Count(string line) => m_Lines.Count(l => l == line);

    public ILogger CreateLogger(string categoryName) => this;
    public void AddProvider(ILoggerProvider provider) { }
    public void Dispose() { }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The exception's text is kept only if the formatter puts it in.
    /// </summary>
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        m_Lines.Add(formatter(state, exception));
}

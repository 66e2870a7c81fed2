using Microsoft.Extensions.Logging;

namespace Knotwit.Engine.Tests.Storage;

internal sealed class ListLogger : ILogger
{
    public List<(LogLevel Level, string Message)> Entries { get; } = [];

    /// <summary>The exceptions handed to the log (a console logger prints each with its stack).</summary>
    public List<Exception> Exceptions { get; } = [];

    public IEnumerable<string> AtLeast(LogLevel level) =>
        Entries.Where(e => e.Level >= level).Select(e => e.Message);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        Entries.Add((logLevel, formatter(state, exception)));
        if (exception is not null) Exceptions.Add(exception);
    }
}

/// <summary>A clock stopped at one local moment, in a zone without daylight saving so the stamp is predictable.</summary>
internal sealed class FixedClock(DateTime localTime) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(localTime, DateTimeKind.Utc));
}

/// <summary>A clock a test moves on by hand, in a zone without daylight saving.</summary>
internal sealed class ManualClock(DateTime localTime) : TimeProvider
{
    private DateTime _now = DateTime.SpecifyKind(localTime, DateTimeKind.Utc);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(_now);

    public void Advance(TimeSpan by) => _now += by;
}

/// <summary>A fresh folder on the real disk, removed with everything in it afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("knotwit-prefs-").FullName;

    public string File(string name) => System.IO.Path.Join(Path, name);

    public IReadOnlyList<string> Names(string? folder = null) =>
        Directory.GetFiles(folder ?? Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToList()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

using System.Text.Json;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Platform;

/// <summary>The desktop's analytics: every event is appended as a JSON line to analytics.jsonl in the
/// player's data folder and written to the trace. Messaging has no source on a desktop, so its events
/// exist and are never raised. Thread-safe: the dependency check continues off the main thread.</summary>
public sealed class LocalAnalytics : IAnalyticsService, ICustomAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly object m_Lock = new();
    private readonly string? m_FilePath;
    private readonly ITraceWriter m_Trace;
    private readonly ILogger m_Logger;
    private readonly bool m_FailDependencies;
    private bool m_WriteFailed;

    public LocalAnalytics(string? dataFolder, ITraceWriter trace, ILogger logger, bool failDependencies = false)
    {
        m_FilePath = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        m_Trace = trace;
        m_Logger = logger;
        m_FailDependencies = failDependencies;
    }

    public string EventLevelStart => "level_start";
    public string EventLevelEnd => "level_end";
    public string EventLogin => "login";

    /// <summary>Every event sent, in order (channel "service" or "custom").</summary>
    public List<RecordedEvent> Events { get; } = new();

    public readonly record struct RecordedEvent(string Channel, string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters)
    {
        public object? this[string parameter]
        {
            get
            {
                foreach (var p in Parameters) if (p.Key == parameter) return p.Value;
                return null;
            }
        }
    }

    public object DefaultApp { get; } = new object();

    public int DependencyChecks { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        lock (m_Lock) DependencyChecks++;
        var status = m_FailDependencies ? DependencyStatus.UnavailableOther : DependencyStatus.Available;
        return Task.Run(async () =>
        {
            await Task.Yield();
            return status;
        });
    }

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived;
    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    /// <summary>Number of subscribers to the messaging events (for tests).</summary>
    public int MessagingSubscribers => (TokenReceived?.GetInvocationList().Length ?? 0) + (MessageReceived?.GetInvocationList().Length ?? 0);

    public void LogEvent(string name) => Record("service", name, []);

    public void LogEvent(string name, string parameterName, int value) =>
        Record("service", name, [new(parameterName, value)]);

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var list = new KeyValuePair<string, object>[parameters.Length];
        for (var i = 0; i < parameters.Length; i++) list[i] = new(parameters[i].Name, parameters[i].Value);
        Record("service", name, list);
    }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> data) =>
        Record("custom", name, data.ToArray());

    private void Record(string channel, string name, KeyValuePair<string, object>[] parameters)
    {
        lock (m_Lock)
        {
            Events.Add(new RecordedEvent(channel, name, parameters));
            var map = new Dictionary<string, object?>();
            foreach (var p in parameters) map[p.Key] = p.Value;
            m_Trace.Write("analytics", ("channel", channel), ("name", name), ("params", map));
            if (m_FilePath is null || m_WriteFailed) return;
            try
            {
                var line = JsonSerializer.Serialize(new Dictionary<string, object?>
                {
                    ["time"] = DateTime.UtcNow.ToString("o"),
                    ["channel"] = channel,
                    ["name"] = name,
                    ["params"] = map,
                });
                Directory.CreateDirectory(Path.GetDirectoryName(m_FilePath)!);
                File.AppendAllText(m_FilePath, line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Analytics must never disturb play; say so once and keep counting in memory.
                m_WriteFailed = true;
                m_Logger.LogWarning("Analytics file {Path} cannot be written: {Error}", m_FilePath, e.Message);
            }
        }
    }

    /// <summary>Drops the subscriptions; nothing on a desktop would raise these events.</summary>
    internal void ClearMessaging()
    {
        TokenReceived = null;
        MessageReceived = null;
    }
}

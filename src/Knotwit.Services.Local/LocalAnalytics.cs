using System.Text.Json;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Platform;

/// <summary>The desktop's analytics: every event is appended as a JSON line to analytics.jsonl in the
/// player's data folder (rolled over at a size) and written to the trace. Messaging has no source on a desktop, so its events
/// exist and are never raised. Thread-safe: the dependency check continues off the main thread.</summary>
public sealed class LocalAnalytics : IAnalyticsService, ICustomAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly object m_Lock = new();
    /// <summary>Past this size the log rolls over to analytics.1.jsonl, so the two together stay small.</summary>
    public const long RotateAtBytes = 256 * 1024;

    private readonly DurableFile? m_Log;
    private readonly ITraceWriter m_Trace;
    private readonly ILogger m_Logger;
    private readonly bool m_FailDependencies;
    private bool m_WriteFailed;
    // The last run may have died mid-line; its torn end must not swallow this run's first record.
    private bool m_NeedsFreshLine = true;

    public LocalAnalytics(string? dataFolder, ITraceWriter trace, ILogger logger, bool failDependencies = false)
    {
        m_Log = dataFolder is null ? null : new DurableFile(Path.Combine(dataFolder, FileName));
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
            if (m_Log is null) return;
            try
            {
                var line = JsonRecord.Line(w =>
                {
                    w.WriteString("channel", channel);
                    w.WriteString("name", name);
                    w.WriteStartObject("params");
                    foreach (var (key, value) in map)
                    {
                        w.WritePropertyName(key);
                        JsonRecord.Value(w, value);
                    }
                    w.WriteEndObject();
                });
                m_Log.Append(line, freshLine: m_NeedsFreshLine, RotateAtBytes);
                m_NeedsFreshLine = false;
                if (m_WriteFailed)
                {
                    m_WriteFailed = false;
                    m_Logger.LogInformation("Analytics file {Path} is written again.", m_Log.Path);
                }
            }
            catch (Exception e) when (DurableFile.IsStorageFailure(e))
            {
                // Analytics must never disturb play; say so once and keep counting in memory. Whatever part of the
                // line reached the file, the next record starts on a line of its own.
                m_NeedsFreshLine = true;
                if (m_WriteFailed) return;
                m_WriteFailed = true;
                m_Logger.LogWarning("Analytics file {Path} cannot be written: {Error}", m_Log.Path, e.Message);
            }
        }
    }

    /// <summary>The records of the log in <paramref name="dataFolder"/>, oldest first (the rolled-over log, then the
    /// current one). A line torn by a crash or a full disk is skipped.</summary>
    public static List<JsonElement> ReadLog(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var records = new List<JsonElement>();
        foreach (var file in new[] { DurableFile.RotatedPath(path), path })
        {
            if (!File.Exists(file)) continue;
            foreach (var line in File.ReadLines(file))
            {
                if (line.Length == 0) continue;
                try
                {
                    using var doc = JsonDocument.Parse(line);
                    if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("name", out _)) records.Add(doc.RootElement.Clone());
                }
                catch (JsonException)
                {
                    // A torn line: the rest of the log is still good.
                }
            }
        }
        return records;
    }

    /// <summary>Drops the subscriptions; nothing on a desktop would raise these events.</summary>
    internal void ClearMessaging()
    {
        TokenReceived = null;
        MessageReceived = null;
    }
}

using Knotwit.Engine;

namespace Knotwit.Tests.Support;

/// <summary>Keeps trace events in memory: the type and the fields of each.</summary>
public sealed class TraceRecorder : ITraceWriter
{
    public List<(string Type, Dictionary<string, object?> Fields)> Events { get; } = new();

    public bool IsEnabled => true;

    public void Write(string type, IReadOnlyList<KeyValuePair<string, object?>> fields) =>
        Events.Add((type, fields.ToDictionary(f => f.Key, f => f.Value)));

    /// <summary>The names of the service events of one service, in order.</summary>
    public List<string> ServiceNames(string service) =>
        Events.Where(e => e.Type == "service" && Equals(e.Fields.GetValueOrDefault("service"), service))
            .Select(e => (string)e.Fields["name"]!).ToList();
}

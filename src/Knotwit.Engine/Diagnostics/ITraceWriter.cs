namespace Knotwit.Engine;

/// <summary>A machine-readable record of a run (JSON Lines). Each event has a type and named fields;
/// the writer adds the frame and the time. Values are numbers, strings, bools, null, arrays, or
/// dictionaries from string to such values.</summary>
public interface ITraceWriter
{
    bool IsEnabled { get; }
    void Write(string type, IReadOnlyList<KeyValuePair<string, object?>> fields);
}

/// <summary>Discards everything (runs without a trace file).</summary>
public sealed class NullTraceWriter : ITraceWriter
{
    public static readonly NullTraceWriter Instance = new();
    public bool IsEnabled => false;
    public void Write(string type, IReadOnlyList<KeyValuePair<string, object?>> fields) { }
}

public static class TraceWriterExtensions
{
    public static void Write(this ITraceWriter trace, string type, params (string Key, object? Value)[] fields)
    {
        if (!trace.IsEnabled) return;
        var list = new KeyValuePair<string, object?>[fields.Length];
        for (var i = 0; i < fields.Length; i++) list[i] = new(fields[i].Key, fields[i].Value);
        trace.Write(type, list);
    }
}

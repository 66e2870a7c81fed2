using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tracing;

/// <summary>
/// Writes trace events as JSON Lines: {"frame": …, "t": …, "type": …, then the event's fields}.
/// Frame and time come from the attached world (0 before one is attached). Each line is flushed as it is
/// written, so a trace survives a crash. Safe to call from any thread (log lines may come from anywhere).
/// A write that fails (a full disk) ends the trace with one report to <c>failed</c>; the run goes on untraced,
/// since the game's error handling writes to the trace too and must not fail on it.
/// </summary>
public sealed class JsonTraceWriter : ITraceWriter, IDisposable
{
    private static readonly JsonWriterOptions s_Options = new()
    {
        // Keeps ’, “ and the like readable in the file; the trace is not embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object m_Lock = new();
    private readonly Stream m_Stream;
    private readonly Utf8JsonWriter m_Json;
    private readonly Action<string>? m_Failed;
    private World? m_World;
    private bool m_Disposed;
    private bool m_Broken;

    public JsonTraceWriter(Stream stream, Action<string>? failed = null)
    {
        m_Stream = stream;
        m_Json = new Utf8JsonWriter(stream, s_Options);
        m_Failed = failed;
    }

    /// <summary>Creates (or replaces) the file, making its folder if needed. <paramref name="failed"/> hears once
    /// when a later write fails and the trace stops.</summary>
    public static JsonTraceWriter Create(string path, Action<string>? failed = null)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return new JsonTraceWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), failed);
    }

    public bool IsEnabled => !m_Disposed && !m_Broken;

    /// <summary>The world whose frame and time stamp the events.</summary>
    public void Attach(World world) => m_World = world;

    public void Write(string type, IReadOnlyList<KeyValuePair<string, object?>> fields)
    {
        lock (m_Lock)
        {
            if (m_Disposed || m_Broken) return;
            try { WriteLine(type, fields); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
            {
                m_Broken = true;
                m_Failed?.Invoke($"the trace could not be written ({e.Message}); tracing stops and the run goes on");
            }
        }
    }

    private void WriteLine(string type, IReadOnlyList<KeyValuePair<string, object?>> fields)
    {
        var w = m_World;
        m_Json.Reset();
        m_Json.WriteStartObject();
        m_Json.WriteNumber("frame", w?.Frame ?? 0);
        m_Json.WriteNumber("t", Math.Round(w?.Clock.Time ?? 0, 6));
        m_Json.WriteString("type", type);
        for (var i = 0; i < fields.Count; i++)
        {
            var (key, value) = fields[i];
            // The stamp's names stay unique in the line; a field that reuses one keeps its value under "_name".
            m_Json.WritePropertyName(key is "frame" or "t" or "type" ? "_" + key : key);
            WriteValue(value, 0);
        }
        m_Json.WriteEndObject();
        m_Json.Flush();
        m_Stream.WriteByte((byte)'\n');
        m_Stream.Flush();
    }

    private void WriteValue(object? value, int depth)
    {
        if (depth > 32) { m_Json.WriteStringValue("…"); return; }
        switch (value)
        {
            case null: m_Json.WriteNullValue(); break;
            case string s: m_Json.WriteStringValue(s); break;
            case bool b: m_Json.WriteBooleanValue(b); break;
            case int i: m_Json.WriteNumberValue(i); break;
            case long l: m_Json.WriteNumberValue(l); break;
            case float f: WriteNumber(f); break;
            case double d: WriteNumber(d); break;
            case decimal m: m_Json.WriteNumberValue(m); break;
            case byte or sbyte or short or ushort or uint: m_Json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case ulong u: m_Json.WriteNumberValue(u); break;
            case Enum e: m_Json.WriteStringValue(e.ToString()); break;
            case DateTime t: m_Json.WriteStringValue(t.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture)); break;
            case Vector2 v2: WriteNumbers(v2.X, v2.Y); break;
            case Vector3 v3: WriteNumbers(v3.X, v3.Y, v3.Z); break;
            case IDictionary dict:
                m_Json.WriteStartObject();
                foreach (DictionaryEntry entry in dict)
                {
                    m_Json.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    WriteValue(entry.Value, depth + 1);
                }
                m_Json.WriteEndObject();
                break;
            case IEnumerable<KeyValuePair<string, object?>> pairs:
                m_Json.WriteStartObject();
                foreach (var (k, v) in pairs)
                {
                    m_Json.WritePropertyName(k);
                    WriteValue(v, depth + 1);
                }
                m_Json.WriteEndObject();
                break;
            case IEnumerable list:
                m_Json.WriteStartArray();
                foreach (var item in list) WriteValue(item, depth + 1);
                m_Json.WriteEndArray();
                break;
            default: m_Json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }

    private void WriteNumbers(params float[] values)
    {
        m_Json.WriteStartArray();
        foreach (var v in values) WriteNumber(v);
        m_Json.WriteEndArray();
    }

    // JSON has no NaN or infinity; they are written as the strings .NET uses for them.
    private void WriteNumber(double d)
    {
        if (double.IsFinite(d)) m_Json.WriteNumberValue(Math.Round(d, 4));
        else m_Json.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
    }

    private void WriteNumber(float f)
    {
        if (float.IsFinite(f)) m_Json.WriteNumberValue(MathF.Round(f, 4));
        else m_Json.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        lock (m_Lock)
        {
            if (m_Disposed) return;
            m_Disposed = true;
            // Both flush what is left; after a failed write that fails again, and there is nothing more to say.
            try { m_Json.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
            try { m_Stream.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
        }
    }
}

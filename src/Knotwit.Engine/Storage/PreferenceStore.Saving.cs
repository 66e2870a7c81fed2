using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Knotwit.Engine;

public sealed partial class PreferenceStore
{
    // Reused by every save so a session of saves does not keep growing garbage.
    private ArrayBufferWriter<byte>? _saveBuffer;
    private Utf8JsonWriter? _saveWriter;
    private List<string>? _sortedKeys;

    private ReadOnlySpan<byte> Serialize()
    {
        _saveBuffer ??= new ArrayBufferWriter<byte>(1024);
        _saveBuffer.ResetWrittenCount();
        if (_saveWriter is null)
        {
            // Relaxed escaping keeps the file readable (’ stays ’); it is never embedded in HTML.
            _saveWriter = new Utf8JsonWriter(_saveBuffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        }
        else
        {
            _saveWriter.Reset(_saveBuffer);
        }

        // Sorted so that a file under version control or in a bug report diffs cleanly.
        _sortedKeys ??= [];
        _sortedKeys.Clear();
        _sortedKeys.AddRange(_entries.Keys);
        _sortedKeys.Sort(StringComparer.Ordinal);

        Utf8JsonWriter w = _saveWriter;
        w.WriteStartObject();
        WriteSection(w, IntsSection, Kind.Int);
        WriteSection(w, FloatsSection, Kind.Float);
        WriteSection(w, TextsSection, Kind.Text);
        w.WriteEndObject();
        w.Flush();
        return _saveBuffer.WrittenSpan;
    }

    private void WriteSection(Utf8JsonWriter w, string name, Kind kind)
    {
        w.WriteStartObject(name);
        foreach (string key in _sortedKeys!)
        {
            Entry entry = _entries[key];
            if (entry.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case Kind.Int:
                    w.WriteNumber(key, entry.Bits);
                    break;
                case Kind.Float:
                    float f = BitConverter.Int32BitsToSingle(entry.Bits);
                    if (float.IsNaN(f)) w.WriteString(key, NaNText);
                    else if (float.IsPositiveInfinity(f)) w.WriteString(key, PositiveInfinityText);
                    else if (float.IsNegativeInfinity(f)) w.WriteString(key, NegativeInfinityText);
                    else w.WriteNumber(key, f); // shortest text that reads back as the same float
                    break;
                default:
                    w.WriteString(key, entry.Text);
                    break;
            }
        }

        w.WriteEndObject();
    }

    private void ReportWriteFailure(string reason, string cause)
    {
        SaveProblem = SaveFailingNotice(cause);
        _retryDelay = _retryDelay == TimeSpan.Zero ? FirstRetryDelay : TimeSpan.FromTicks(Math.Min(_retryDelay.Ticks * 2, LongestRetryDelay.Ticks));
        _nextAttempt = _clock.GetUtcNow() + _retryDelay;
        if (_writeFailureLogged)
        {
            return;
        }

        _writeFailureLogged = true;
        // The reason says it all; a disk's failure has no stack worth showing.
        _logger.LogError("Could not save the preferences to {Path} ({Reason}); keeping them in memory and trying again after a pause.", FilePath, reason);
    }
}

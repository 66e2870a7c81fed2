using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Knotwit.Platform;

/// <summary>One record of a local service's journal as a line of JSON, written field by field so that it needs
/// no reflection over the values' types.</summary>
internal static class JsonRecord
{
    /// <summary>The UTF-8 bytes of one object, without a line break; <paramref name="fields"/> writes its members.</summary>
    public static byte[] Line(Action<Utf8JsonWriter> fields)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture));
            fields(writer);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Writes a parameter value: numbers, booleans and text as themselves, anything else as its
    /// invariant text.</summary>
    public static void Value(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case int i: writer.WriteNumberValue(i); break;
            case long l: writer.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): writer.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): writer.WriteNumberValue(d); break;
            case decimal m: writer.WriteNumberValue(m); break;
            case IFormattable x: writer.WriteStringValue(x.ToString(null, CultureInfo.InvariantCulture)); break;
            default: writer.WriteStringValue(value.ToString()); break;
        }
    }
}

using System.Text;
using System.Text.Json;

namespace Knotwit.Engine;

/// <summary>
/// Reads what can still be read from a damaged JSON file: every complete object in it, at any depth, with the
/// text fields of its own top level. A cut, a NaN, a value nested too deep or a list that is not one costs only the
/// object it is in: the scan goes on after it. Objects inside an object taken are not looked at again.
/// </summary>
public static class JsonSalvage
{
    // Deeper than this no record of ours is kept; it also bounds the work on a file of nothing but braces.
    private const int DeepestObject = 6;

    /// <summary>Calls <paramref name="take"/> with the top-level text fields of each complete object, in file
    /// order; when it answers true the object is used up, else the objects inside it are tried.</summary>
    public static void Objects(ReadOnlySpan<byte> json, Func<IReadOnlyDictionary<string, string>, bool> take)
    {
        var depth = 0;
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            if (c == '"')
            {
                i = SkipString(json, i);
                if (i < 0) return;
            }
            else if (c == '{')
            {
                depth++;
                if (depth <= DeepestObject && ReadObject(json, i, out var fields, out var end) && take(fields))
                {
                    i = end;
                    depth--;
                }
            }
            else if (c == '}')
            {
                depth = Math.Max(0, depth - 1);
            }
        }
    }

    /// <summary>Reads the object opening at <paramref name="at"/>: false when it is never closed.</summary>
    private static bool ReadObject(ReadOnlySpan<byte> json, int at, out Dictionary<string, string> fields, out int end)
    {
        fields = new Dictionary<string, string>(StringComparer.Ordinal);
        end = -1;
        var i = at + 1;
        while (true)
        {
            i = SkipSpace(json, i);
            if (i >= json.Length) return false;
            if (json[i] == '}')
            {
                end = i;
                return true;
            }
            if (json[i] == ',')
            {
                i++;
                continue;
            }
            string? key = null;
            if (json[i] == '"')
            {
                var close = SkipString(json, i);
                if (close < 0) return false;
                key = Decode(json[i..(close + 1)]);
                i = SkipSpace(json, close + 1);
                if (i < json.Length && json[i] == ':') i = SkipSpace(json, i + 1);
                else key = null;
            }
            if (i >= json.Length) return false;
            if (json[i] == '"')
            {
                var close = SkipString(json, i);
                if (close < 0) return false;
                if (key is not null && Decode(json[i..(close + 1)]) is { } text) fields.TryAdd(key, text);
                i = close + 1;
                continue;
            }
            // Any other value (a number, a literal, garbage, a nested value) is stepped over whole.
            i = SkipValue(json, i);
            if (i < 0) return false;
        }
    }

    /// <summary>The index just past a value that is not a text: at the next comma or closing brace of this level.</summary>
    private static int SkipValue(ReadOnlySpan<byte> json, int i)
    {
        var nesting = 0;
        for (; i < json.Length; i++)
        {
            var c = json[i];
            if (c == '"')
            {
                i = SkipString(json, i);
                if (i < 0) return -1;
            }
            else if (c is (byte)'{' or (byte)'[') nesting++;
            else if (c is (byte)']') nesting = Math.Max(0, nesting - 1);
            else if (c == '}')
            {
                if (nesting == 0) return i;
                nesting--;
            }
            else if (c == ',' && nesting == 0) return i;
        }
        return -1;
    }

    /// <summary>The index of the quote closing the text that opens at <paramref name="at"/>; -1 when it never closes.</summary>
    private static int SkipString(ReadOnlySpan<byte> json, int at)
    {
        for (var i = at + 1; i < json.Length; i++)
        {
            if (json[i] == '\\') i++;
            else if (json[i] == '"') return i;
        }
        return -1;
    }

    private static int SkipSpace(ReadOnlySpan<byte> json, int i)
    {
        while (i < json.Length && json[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') i++;
        return i;
    }

    private static string? Decode(ReadOnlySpan<byte> quoted)
    {
        try
        {
            var reader = new Utf8JsonReader(quoted);
            return reader.Read() ? reader.GetString() : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or DecoderFallbackException)
        {
            return null; // a bad escape or bad UTF-8: this one text is lost
        }
    }
}

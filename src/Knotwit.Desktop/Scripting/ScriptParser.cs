/*
 * Turns the text of a script into a Script of typed steps, or throws one ScriptParseException
 * listing what is wrong with it. ParseFile reads the file up to a limit and hands the text to
 * Parse, which goes line by line through ParseLine. That reads the JSON and lets ParseStep find
 * the step's name and pick the parser for its value. The small helpers at the end check kinds and
 * ranges and throw LineFault, which Parse catches per line so that later lines are still checked.
 * Names and scenes are not looked up here; that waits until ScriptRunner plays the step.
 */
using System.Numerics;
using System.Text.Json;
using Knotwit.Engine;

namespace Knotwit.Desktop.Scripting;

/// <summary>
/// Reads a script: JSON Lines, one step per line, blank lines and lines starting with // skipped.
/// Every fault is reported with the file and line, and nothing runs unless the whole script is sound.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Lines after the twentieth fault are still parsed, but their faults are left out of the
    /// message. The script fails all the same, as the list is not empty.
    /// </summary>
    private const int MaxReportedFaults = 20;

    /// <summary>The longest script read; a script is a few hundred short lines, and a device or a huge file must not
    /// fill the memory.</summary>
    public const int MaxScriptChars = 4 * 1024 * 1024;

    /// <summary>The longest line of a script.</summary>
    public const int MaxLineChars = 64 * 1024;

    /// <summary>A day of frames at the usual 60 a second, as a wait is capped at a day.</summary>
    public const int MaxFrames = 24 * 3600 * 60;

    /// <summary>
    /// ParseStep looks here first and then switches on the name, so a new step needs both an entry
    /// here and an arm there. The comparison is exact: "Tap" is an unknown step.
    /// </summary>
    private static readonly string[] s_StepNames =
    [
        "wait", "frames", "tap", "press", "drag", "pinch", "touches", "shake", "key", "type",
        "clock", "prefs", "load", "level", "snapshot", "dump", "screenshot", "quit",
    ];

    /// <summary>
    /// A file that cannot be opened or read ends in the same exception type as a faulty script, so
    /// a caller has one type to catch. The message then has the path but no line number.
    /// </summary>
    public static Script ParseFile(string path)
    {
        string content;
        // The IOException that ReadBounded throws for a text over the limit is caught here too,
        // and gets the path in front of it.
        try { content = ReadBounded(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ScriptParseException($"{path}: cannot be read: {e.Message}");
        }
        return Parse(path, content);
    }

    /// <summary>The file's text, read no further than <see cref="MaxScriptChars"/> (so /dev/zero ends too).</summary>
    private static string ReadBounded(string path)
    {
        using var reader = new StreamReader(path, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        // One char more than the limit tells a text that just fits from one that is too long:
        // 4,194,304 chars pass, while a read of 4,194,305 is refused below.
        var buffer = new char[MaxScriptChars + 1];
        var read = 0;
        while (read < buffer.Length)
        {
            // Read may return fewer chars than asked for before the end is reached, so the loop
            // goes on until it returns 0 or the buffer is full.
            var n = reader.Read(buffer, read, buffer.Length - read);
            if (n == 0) break;
            read += n;
        }
        if (read > MaxScriptChars) throw new IOException($"it is longer than {MaxScriptChars / (1024 * 1024)} MB of text, far more than a script");
        return new string(buffer, 0, read);
    }

    /// <summary>
    /// Does no file access: path serves the messages and the resulting Script. An empty text, or
    /// one of comments alone, gives a Script with no steps.
    /// </summary>
    public static Script Parse(string path, string content)
    {
        var steps = new List<ScriptStep>();
        var faults = new List<string>();
        // Splitting at \n keeps i + 1 equal to the line number an editor shows. A \r left by
        // Windows line ends is trimmed below, and a final newline merely adds an empty line that
        // is skipped.
        var lines = content.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Measured on the raw line, before trimming and before comments are skipped, so an
            // overlong comment is a fault as well.
            if (lines[i].Length > MaxLineChars)
            {
                if (faults.Count < MaxReportedFaults) faults.Add($"{path}:{i + 1}: the line is {lines[i].Length} characters long; a step has at most {MaxLineChars}");
                continue;
            }
            var text = lines[i].TrimEnd('\r').Trim();
            // Trim does not count a byte order mark as white space, and the JSON parser would
            // reject it. The reader in ReadBounded strips it from a file, but text given straight
            // to Parse can still begin with one.
            if (i == 0) text = text.TrimStart('\uFEFF');
            if (text.Length == 0 || text.StartsWith("//", StringComparison.Ordinal)) continue;
            try { steps.Add(ParseLine(i + 1, text)); }
            catch (LineFault f)
            {
                if (faults.Count < MaxReportedFaults) faults.Add($"{path}:{i + 1}: {f.Message}");
            }
        }
        // Thrown after the last line, so the user sees the faults of the whole script at once and
        // no partial Script gets out.
        if (faults.Count > 0) throw new ScriptParseException(string.Join(Environment.NewLine, faults));
        return new Script(path, steps);
    }

    /// <summary>Parses one non-blank line; throws <see cref="LineFault"/> with a message for the user.</summary>
    internal static ScriptStep ParseLine(int line, string text)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e)
        {
            throw new LineFault($"not valid JSON ({FirstSentence(e.Message)})");
        }
        // Elements of the document cannot be used once it is disposed, so the steps have to hold
        // plain strings, numbers and lists, and no JsonElement.
        using (doc)
        {
            try { return ParseStep(line, text, doc.RootElement); }
            catch (InvalidOperationException)
            {
                // What System.Text.Json says of a string it cannot turn into text: a lone surrogate escape.
                throw new LineFault("a string holds an escape like \\ud800 that is half of a character; write the whole character or its pair of escapes");
            }
        }
    }

    private static ScriptStep ParseStep(int line, string text, JsonElement root)
    {
        // The object is walked twice: first to find the step's name, then, with the name known, to
        // refuse fields that do not belong to it.
        if (root.ValueKind != JsonValueKind.Object) throw new LineFault("a step is a JSON object, like {\"wait\": 1}");
        string? name = null;
        JsonElement value = default;
        foreach (var p in root.EnumerateObject())
        {
            // Other fields are passed over for now, so their order does not matter: {"seconds": 2,
            // "press": [0, 0]} is a valid press.
            if (Array.IndexOf(s_StepNames, p.Name) < 0) continue;
            // This also catches the same step written twice, as in {"wait": 1, "wait": 2}, because
            // the JSON parser accepts repeated names.
            if (name is not null) throw new LineFault($"one step per line, but this line has both \"{name}\" and \"{p.Name}\"");
            name = p.Name;
            value = p.Value;
        }
        if (name is null)
        {
            var first = root.EnumerateObject().Select(p => p.Name).FirstOrDefault();
            throw new LineFault(first is null ? "empty step {}" : $"unknown step \"{first}\"");
        }
        // These steps take "seconds" beside their name, since their value is already a target, a
        // list or a key. Drag and pinch take it inside their value, and a tap has none, so {"tap":
        // [0, 0], "seconds": 1} is refused.
        string[] extras = name is "press" or "touches" or "key" ? ["seconds"] : [];
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name != name && Array.IndexOf(extras, p.Name) < 0) throw new LineFault($"unexpected field \"{p.Name}\" in a {name} step");
        }
        return name switch
        {
            "wait" => new ScriptStep.Wait(line, text, Seconds(value, "wait")),
            "frames" => new ScriptStep.Frames(line, text, Count(value, "frames", 0, MaxFrames)),
            "tap" => new ScriptStep.Tap(line, text, Target(value, "tap")),
            "press" => new ScriptStep.Press(line, text, Target(value, "press"), OptionalSeconds(root, "press", 1f)),
            "drag" => ParseDrag(line, text, value),
            "pinch" => ParsePinch(line, text, value),
            "touches" => new ScriptStep.Touches(line, text, Points(value), OptionalSeconds(root, "touches", 1f)),
            "shake" => new ScriptStep.Shake(line, text, NonNegative(value, "shake")),
            "key" => ParseKeyStep(line, text, value, root),
            "type" => ParseType(line, text, value),
            "clock" => new ScriptStep.Clock(line, text, ParseClock(value)),
            "prefs" => ParsePrefs(line, text, value),
            "load" => new ScriptStep.Load(line, text, NonEmptyString(value, "load", "a scene name")),
            "level" => new ScriptStep.Level(line, text, Count(value, "level", 1)),
            "snapshot" => new ScriptStep.Snapshot(line, text, String(value, "snapshot", "a label")),
            "dump" => ParseDump(line, text, value),
            "screenshot" => ParseScreenshot(line, text, value),
            "quit" => value.ValueKind == JsonValueKind.True
                ? new ScriptStep.Quit(line, text)
                : throw new LineFault("quit takes true: {\"quit\": true}"),
            _ => throw new LineFault($"unknown step \"{name}\""),
        };
    }

    // ---- steps with several fields ---------------------------------------------------

    private static ScriptStep ParseDrag(int line, string text, JsonElement v)
    {
        // The kind has to be checked before the fields are listed or looked up. On a value that is
        // not an object those calls throw InvalidOperationException, which ParseLine would report
        // as a broken string escape.
        RequireObject(v, "drag", "{\"from\": TARGET, \"to\": TARGET, \"seconds\": 0.5}");
        OnlyFields(v, "drag", "from", "to", "seconds");
        var from = Target(Field(v, "drag", "from"), "drag from");
        var to = Target(Field(v, "drag", "to"), "drag to");
        // Zero is accepted here; the runner still makes one move, so the finger reaches its end
        // point.
        var seconds = v.TryGetProperty("seconds", out var s) ? Seconds(s, "drag seconds") : 0.5f;
        return new ScriptStep.Drag(line, text, from, to, seconds);
    }

    /// <summary>
    /// "from" and "to" are the full distances between the two fingers, in screen pixels, while "at"
    /// is an ordinary target. "from" may be larger than "to", which brings the fingers together.
    /// </summary>
    private static ScriptStep ParsePinch(int line, string text, JsonElement v)
    {
        RequireObject(v, "pinch", "{\"at\": TARGET, \"from\": 100, \"to\": 600, \"seconds\": 1}");
        OnlyFields(v, "pinch", "at", "from", "to", "seconds");
        var at = Target(Field(v, "pinch", "at"), "pinch at");
        var from = NonNegative(Field(v, "pinch", "from"), "pinch from");
        var to = NonNegative(Field(v, "pinch", "to"), "pinch to");
        var seconds = v.TryGetProperty("seconds", out var s) ? Seconds(s, "pinch seconds") : 1f;
        return new ScriptStep.Pinch(line, text, at, from, to, seconds);
    }

    private static ScriptStep ParseType(int line, string text, JsonElement v)
    {
        var typed = NonEmptyString(v, "type", "the text to type");
        // The keys are worked out now, one for each char of the text, so a char without a key
        // stops the script before it starts and not halfway through the typing.
        var keys = new List<Key>(typed.Length);
        foreach (var ch in typed)
        {
            var k = KeyNames.FromCharacter(ch);
            if (k == Key.None) throw new LineFault($"type: '{ch}' has no key (letters, digits and spaces only)");
            keys.Add(k);
        }
        return new ScriptStep.Type(line, text, typed, keys);
    }

    /// <summary>
    /// The three sections are optional, and an empty object is a valid step that sets nothing.
    /// Entries keep the order of the script, and the runner sets them in that order.
    /// </summary>
    private static ScriptStep ParsePrefs(int line, string text, JsonElement v)
    {
        RequireObject(v, "prefs", "{\"ints\": {\"coin\": 9}, \"floats\": {}, \"texts\": {}}");
        OnlyFields(v, "prefs", "ints", "floats", "texts");
        var ints = new List<KeyValuePair<string, int>>();
        var floats = new List<KeyValuePair<string, float>>();
        var texts = new List<KeyValuePair<string, string>>();
        if (v.TryGetProperty("ints", out var i))
        {
            foreach (var p in Section(i, "ints"))
            {
                // The kind is tested first because TryGetInt32 throws on anything but a number. It
                // returns false for 9.5 and for 3000000000, which is past the 32-bit range.
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var n))
                {
                    throw new LineFault($"prefs ints: \"{p.Name}\" must be a whole number within 32 bits");
                }
                ints.Add(new(p.Name, n));
            }
        }
        if (v.TryGetProperty("floats", out var f))
        {
            foreach (var p in Section(f, "floats"))
            {
                // Tested after narrowing to float: 1e39 is a finite double but becomes infinity as
                // a float, so it is refused.
                if (p.Value.ValueKind != JsonValueKind.Number || !float.IsFinite((float)p.Value.GetDouble()))
                {
                    throw new LineFault($"prefs floats: \"{p.Name}\" must be a number");
                }
                floats.Add(new(p.Name, (float)p.Value.GetDouble()));
            }
        }
        if (v.TryGetProperty("texts", out var t))
        {
            foreach (var p in Section(t, "texts"))
            {
                // The value may be an empty string; Section refuses an empty key.
                if (p.Value.ValueKind != JsonValueKind.String) throw new LineFault($"prefs texts: \"{p.Name}\" must be a string");
                texts.Add(new(p.Name, p.Value.GetString()!));
            }
        }
        return new ScriptStep.Prefs(line, text, ints, floats, texts);
    }

    /// <summary>
    /// As an iterator it runs its checks when the caller's foreach asks for entries, not at the
    /// call. Entries before an empty key are therefore handed out first, which does no harm as the
    /// fault discards the whole step.
    /// </summary>
    private static IEnumerable<JsonProperty> Section(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new LineFault($"prefs {name} must be an object of key: value");
        foreach (var p in e.EnumerateObject())
        {
            if (p.Name.Length == 0) throw new LineFault($"prefs {name}: a key cannot be empty");
            yield return p;
        }
    }

    /// <summary>
    /// The word is matched exactly, and anything but "prefs" is a fault.
    /// </summary>
    private static ScriptStep ParseDump(int line, string text, JsonElement v)
    {
        var what = String(v, "dump", "what to dump");
        return what == "prefs" ? new ScriptStep.DumpPrefs(line, text) : throw new LineFault($"dump knows \"prefs\" only, not \"{what}\"");
    }

    /// <summary>
    /// Looks at the spelling of the path alone. A relative path is joined to the output folder by
    /// the runner, where a failing write shows up.
    /// </summary>
    private static ScriptStep ParseScreenshot(int line, string text, JsonElement v)
    {
        var path = NonEmptyString(v, "screenshot", "a file name");
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new LineFault($"screenshot: \"{path}\" must end in .png");
        if (path.IndexOfAny(Path.GetInvalidPathChars()) >= 0) throw new LineFault($"screenshot: \"{path}\" is not a valid path");
        return new ScriptStep.Screenshot(line, text, path);
    }

    /// <summary>
    /// Covers a plain key, a key with Shift, and the window's shake chord, which is no key for the
    /// game and so must be recognised before TryParseChord sees it.
    /// </summary>
    private static ScriptStep.KeyPress ParseKeyStep(int line, string text, JsonElement v, JsonElement root)
    {
        var name = NonEmptyString(v, "key", "a key name");
        if (name.Equals(ScriptStep.KeyPress.ShakeChord, StringComparison.OrdinalIgnoreCase)) return new ScriptStep.KeyPress(line, text, Key.None, Shakes: true);
        if (!KeyNames.TryParseChord(name, out var key, out var shift))
        {
            throw new LineFault($"unknown key \"{name}\" (letters, digits, Backspace, Delete, Enter, Escape, Space, Tab, Up, Down, Left, Right, Plus, Minus, each maybe after \"Shift+\")");
        }
        // Without "seconds" the value is 0, which the runner takes as a tap and not as a hold.
        return new ScriptStep.KeyPress(line, text, key, shift, OptionalSeconds(root, "key", 0));
    }

    /// <summary>
    /// When the strict reading fails, a second, looser one merely picks the message: a date that
    /// can be read but lies outside the range is told apart from text that is no date.
    /// </summary>
    private static DateTime ParseClock(JsonElement v)
    {
        var s = NonEmptyString(v, "clock", "a local date and time");
        if (LocalTimeText.TryParse(s, out var t)) return t;
        throw new LineFault(LocalTimeText.TryParseAnyDate(s, out _)
            ? $"clock: \"{s}\" is out of range: the game counts from dates between {LocalTimeText.RangeText}"
            : $"clock: \"{s}\" is not a date and time like 2027-02-01T08:00:00");
    }

    // ---- values -----------------------------------------------------------------------

    private static ScriptTarget Target(JsonElement v, string what)
    {
        // An array is a point; otherwise the value must be an object with exactly one selector.
        // What goes in front of the fault, for example "drag from", so the user can tell which of
        // two targets is meant.
        if (v.ValueKind == JsonValueKind.Array) return new ScriptTarget.Point(PointOf(v, what));
        if (v.ValueKind != JsonValueKind.Object)
        {
            throw new LineFault($"{what}: a target is [x, y] or {{\"name\"|\"tag\"|\"text\"|\"path\": \"…\"}}");
        }
        ScriptTarget? target = null;
        foreach (var p in v.EnumerateObject())
        {
            // Tested before the selector's name, so a second field of any kind is reported as
            // several selectors, even a repeat of the first.
            if (target is not null) throw new LineFault($"{what}: a target has one selector, not several");
            if (p.Name is not ("name" or "tag" or "text" or "path")) throw new LineFault($"{what}: unknown selector \"{p.Name}\" (name, tag, text or path)");
            if (p.Value.ValueKind != JsonValueKind.String || p.Value.GetString()!.Length == 0)
            {
                throw new LineFault($"{what}: {p.Name} must be a non-empty string");
            }
            var s = p.Value.GetString()!;
            target = p.Name switch
            {
                "name" => new ScriptTarget.ByName(s),
                "tag" => new ScriptTarget.ByTag(s),
                "text" => new ScriptTarget.ByText(s),
                _ => new ScriptTarget.ByPath(s),
            };
        }
        return target ?? throw new LineFault($"{what}: empty target {{}}");
    }

    private static Vector2 PointOf(JsonElement v, string what)
    {
        // The order matters: the length can be asked of an array alone, and v[0] and v[1] exist
        // once the length is known to be 2.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2
            || v[0].ValueKind != JsonValueKind.Number || v[1].ValueKind != JsonValueKind.Number)
        {
            throw new LineFault($"{what}: a point is [x, y] with two numbers");
        }
        // A coordinate such as 1e39 turns into infinity in this cast, hence the check on the
        // finished point.
        var p = new Vector2((float)v[0].GetDouble(), (float)v[1].GetDouble());
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new LineFault($"{what}: the point is out of range");
        return p;
    }

    /// <summary>
    /// Gives 1 to 10 points in the order written. A point's place in the list becomes the finger's
    /// number in the runner.
    /// </summary>
    private static IReadOnlyList<Vector2> Points(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() == 0) throw new LineFault("touches: give a list of points, like [[0, 0], [100, 0]]");
        if (v.GetArrayLength() > 10) throw new LineFault("touches: at most 10 fingers");
        var list = new List<Vector2>();
        foreach (var e in v.EnumerateArray()) list.Add(PointOf(e, "touches"));
        return list;
    }

    /// <summary>
    /// The fallback applies when the field is absent. {"press": [0, 0], "seconds": null} has the
    /// field, so it is a fault and not a press of the usual length.
    /// </summary>
    private static float OptionalSeconds(JsonElement root, string step, float fallback) =>
        root.TryGetProperty("seconds", out var s) ? Seconds(s, step + " seconds") : fallback;

    /// <summary>
    /// Exactly 86400 seconds, a full day, is still accepted.
    /// </summary>
    private static float Seconds(JsonElement v, string what)
    {
        var s = NonNegative(v, what);
        if (s > 24 * 3600) throw new LineFault($"{what}: {Show(v)} seconds is more than a day");
        return s;
    }

    /// <summary>
    /// The base check for durations, distances and shake strength. The range is tested on the
    /// double, before the cast, so the float returned is finite and not below 0.
    /// </summary>
    private static float NonNegative(JsonElement v, string what)
    {
        if (v.ValueKind != JsonValueKind.Number) throw new LineFault($"{what} must be a number, not {Show(v)}");
        var d = v.GetDouble();
        if (!double.IsFinite(d) || d < 0 || d > float.MaxValue) throw new LineFault($"{what} must be 0 or more, not {Show(v)}");
        return (float)d;
    }

    /// <summary>
    /// The max message speaks of frames because the frames step is the one that passes a max,
    /// 5,184,000. For level the default max cannot be exceeded, and a level that does not exist is
    /// reported by the runner.
    /// </summary>
    private static int Count(JsonElement v, string what, int min, int max = int.MaxValue)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n)) throw new LineFault($"{what} must be a whole number, not {Show(v)}");
        if (n < min) throw new LineFault($"{what} must be {min} or more, not {n}");
        if (n > max) throw new LineFault($"{what}: {n} is more than a day of frames ({max})");
        return n;
    }

    /// <summary>
    /// Allows an empty string, so a snapshot may have an empty label; callers that need text use
    /// NonEmptyString.
    /// </summary>
    private static string String(JsonElement v, string what, string meaning) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new LineFault($"{what} takes {meaning} as a string, not {Show(v)}");

    /// <summary>
    /// White space alone counts as empty, but the text comes back untrimmed, so the spaces around a
    /// typed word are kept.
    /// </summary>
    private static string NonEmptyString(JsonElement v, string what, string meaning)
    {
        var s = String(v, what, meaning);
        return s.Trim().Length > 0 ? s : throw new LineFault($"{what} takes {meaning}; the string is empty");
    }

    private static void RequireObject(JsonElement v, string what, string example)
    {
        if (v.ValueKind != JsonValueKind.Object) throw new LineFault($"{what} takes an object: {example}");
    }

    /// <summary>
    /// Catches misspelt optional fields: without it "second" in a drag would go unnoticed and the
    /// default time would be used.
    /// </summary>
    private static void OnlyFields(JsonElement v, string what, params string[] allowed)
    {
        foreach (var p in v.EnumerateObject())
        {
            if (Array.IndexOf(allowed, p.Name) < 0) throw new LineFault($"unexpected field \"{p.Name}\" in a {what} step");
        }
    }

    /// <summary>
    /// For required fields. A field that is there but null passes here and is refused by the check
    /// on its value.
    /// </summary>
    private static JsonElement Field(JsonElement v, string what, string name) =>
        v.TryGetProperty(name, out var f) ? f : throw new LineFault($"{what} needs \"{name}\"");

    /// <summary>
    /// Shows the offending value in a message. Numbers appear as the user wrote them, such as 1e3,
    /// while lists and objects are just named to keep the message short.
    /// </summary>
    private static string Show(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Number => v.GetRawText(),
        JsonValueKind.String => "\"" + v.GetString() + "\"",
        JsonValueKind.Null => "null",
        JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
        JsonValueKind.Array => "a list",
        _ => "an object",
    };

    /// <summary>
    /// A JSON message ends with its own line number and byte position. That line number counts
    /// within the single line parsed, so it would contradict the script's line number and is cut
    /// off with everything after the first sentence.
    /// </summary>
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        var s = cut >= 0 ? message[..cut] : message.TrimEnd('.');
        return s.Replace("'", "\"", StringComparison.Ordinal);
    }

    /// <summary>A fault in one line; the parser adds the file and the line number.</summary>
    internal sealed class LineFault(string message) : Exception(message);
}

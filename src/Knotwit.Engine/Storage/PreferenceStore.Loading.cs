using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Knotwit.Engine;

public sealed partial class PreferenceStore
{
    private void Load()
    {
        string path = FilePath!;
        try
        {
            _fileSystem!.CreateDirectory(_folder!);
        }
        catch (Exception ex) when (DurableFile.IsStorageFailure(ex))
        {
            // Loading below still works if the folder exists after all; if it does not, saving retries the folder.
            _logger.LogError("Could not create the preferences folder {Folder}: {Reason}", _folder, ex.Message);
        }

        // A crash mid-save can leave these behind; they never hold anything the real files lack.
        _file!.CleanUpTemp();
        _lastGood!.CleanUpTemp();

        if (_file.IsDanglingLink)
        {
            // The linked folder may only be away (a synced drive not mounted): nothing is made in its place.
            _fileUnreadable = true;
            SaveProblem = UnreachableNotice;
            _logger.LogWarning("The preferences file {Path} links to {Target}, which is not there; nothing is saved this run.", path, _file.TargetPath);
            return;
        }

        ReadResult read = TryRead(_file, out Dictionary<string, Entry>? entries, out byte[]? bytes, out string? problem);
        if (read == ReadResult.Missing)
        {
            return;
        }

        if (read == ReadResult.Good)
        {
            CopyIn(entries!);
            try
            {
                _lastGood.Write(bytes!);
            }
            catch (Exception ex) when (DurableFile.IsStorageFailure(ex))
            {
                _logger.LogWarning("Could not refresh the last good copy of the preferences at {Path}: {Reason}", _lastGood.Path, ex.Message);
            }

            return;
        }

        ReadResult fallback = TryRead(_lastGood, out Dictionary<string, Entry>? lastGood, out byte[]? lastGoodBytes, out string? lastGoodProblem);
        if (read == ReadResult.Unreadable)
        {
            _fileUnreadable = true;
            SaveProblem = UnreadableNotice;
            if (fallback is ReadResult.Good or ReadResult.Salvaged)
            {
                CopyIn(lastGood!);
            }

            _logger.LogWarning(
                "The preferences file {Path} cannot be read ({Problem}); it is left as it is and nothing is saved this run. Playing from {StartedFrom}.",
                path, problem, fallback is ReadResult.Good or ReadResult.Salvaged ? "the last good copy " + _lastGood.Path : "the defaults");
            return;
        }

        // A copy of the damaged file is kept before anything is written over it; the file itself stays until the
        // recovered values replace it, so a crash at any step leaves one or the other to start from.
        bool keptAside = _file.TryKeepAside(bytes!, out string? asidePath, out string? moveProblem);
        _damagedBytes = keptAside ? null : bytes;

        // The last good copy first, then whatever the damaged file still holds over it: nothing that can be read is lost.
        var startedFrom = new List<string>(2);
        var recovered = "nothing in it could be read, so the game starts afresh";
        if (fallback is ReadResult.Good or ReadResult.Salvaged)
        {
            CopyIn(lastGood!);
            startedFrom.Add("the last good copy " + _lastGood.Path);
            recovered = "the progress of the last good start was recovered";
        }

        if (read == ReadResult.Salvaged)
        {
            CopyIn(entries!);
            startedFrom.Insert(0, $"the {entries!.Count} readable values of the damaged file");
            recovered = startedFrom.Count > 1
                ? $"its {entries.Count} readable values were recovered, the rest from the last good start"
                : $"its {entries.Count} readable values were recovered";
        }

        if (startedFrom.Count == 0)
        {
            startedFrom.Add("the defaults");
        }

        IsDirty = true; // the recovered values (or none) go over the damaged file at once

        string keptAs = keptAside
            ? "a copy was kept as " + asidePath
            : "no copy could be kept (" + moveProblem + "), so it will not be written over until one is";
        _logger.LogWarning("The preferences file {Path} is damaged ({Problem}); {KeptAs}. Starting from {StartedFrom}.", path, problem, keptAs, string.Join(" over ", startedFrom));
        RecoveryNotice = keptAside
            ? $"Saved progress was damaged; a copy was kept as {Path.GetFileName(asidePath)} and {recovered}."
            : $"Saved progress was damaged and is kept as it is; {recovered}.";

        if (fallback is ReadResult.Damaged or ReadResult.Salvaged)
        {
            // It would be overwritten by the next good open, so keep it too.
            string lastGoodKept = _lastGood.TryKeepAside(lastGoodBytes!, out string? lastGoodAside, out string? lastGoodMoveProblem)
                ? "a copy was kept as " + lastGoodAside
                : "no copy could be kept (" + lastGoodMoveProblem + ")";
            _logger.LogWarning("The last good copy of the preferences {Path} is damaged too ({Problem}); {KeptAs}.", _lastGood.Path, lastGoodProblem, lastGoodKept);
        }

        // Saved at once, so a crash before the first frame ends cannot leave the folder without prefs.json.
        SaveNow();
    }

    private enum ReadResult
    {
        Missing,
        Good,
        /// <summary>Damaged, but some values could be read.</summary>
        Salvaged,
        Damaged,
        /// <summary>There, but this process may not read it.</summary>
        Unreadable,
    }

    private static ReadResult TryRead(DurableFile file, out Dictionary<string, Entry>? entries, out byte[]? bytes, out string? problem)
    {
        entries = null;
        bytes = null;
        problem = null;
        try
        {
            bytes = file.ReadOrNull();
            if (bytes is null)
            {
                return ReadResult.Missing;
            }
        }
        catch (Exception ex) when (DurableFile.IsStorageFailure(ex))
        {
            problem = ex.Message;
            return ReadResult.Unreadable;
        }

        entries = Parse(bytes, out problem);
        return entries is null ? ReadResult.Damaged : problem is null ? ReadResult.Good : ReadResult.Salvaged;
    }

    /// <summary>
    /// Reads the file's content. Null with the reason when it is no preferences file at all (empty, not
    /// JSON, not an object); otherwise every value that can be read, with <paramref name="problem"/> naming
    /// what had to be left out (a value of the wrong kind, a key given twice, an unknown section), or null
    /// when the file was whole.
    /// </summary>
    internal static Dictionary<string, Entry>? Parse(ReadOnlySpan<byte> bytes, out string? problem)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(bom))
        {
            bytes = bytes[bom.Length..];
        }

        if (bytes.IsEmpty)
        {
            problem = "the file is empty";
            return null;
        }

        JsonDocument document;
        try
        {
            // Parse wants memory it can hold on to; the copy lives as long as this call.
            document = JsonDocument.Parse(bytes.ToArray(), new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException ex)
        {
            problem = "not valid JSON: " + ex.Message;
            return null;
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not an object";
                return null;
            }

            var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
            var dropped = new List<string>();
            foreach (JsonProperty section in root.EnumerateObject())
            {
                if (!TryName(section, out string? sectionName))
                {
                    dropped.Add("a section with a badly encoded name");
                    continue;
                }

                Kind kind;
                switch (sectionName)
                {
                    case IntsSection: kind = Kind.Int; break;
                    case FloatsSection: kind = Kind.Float; break;
                    case TextsSection: kind = Kind.Text; break;
                    default:
                        dropped.Add($"unknown section \"{sectionName}\"");
                        continue;
                }

                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    dropped.Add($"section \"{sectionName}\" is not an object");
                    continue;
                }

                foreach (JsonProperty item in section.Value.EnumerateObject())
                {
                    if (!TryName(item, out string? key))
                    {
                        dropped.Add($"a key with a badly encoded name in \"{sectionName}\"");
                        continue;
                    }

                    if (!TryReadValue(kind, item.Value, out Entry entry))
                    {
                        dropped.Add($"\"{key}\" in \"{sectionName}\" holds {Describe(item.Value)}, not {Describe(kind)}");
                        continue;
                    }

                    if (!entries.TryAdd(key!, entry))
                    {
                        dropped.Add($"key \"{key}\" appears more than once; the first is kept");
                    }
                }
            }

            problem = dropped.Count == 0 ? null : string.Join("; ", dropped);
            return entries;
        }
    }

    private static bool TryName(JsonProperty property, out string? name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = null; // not valid UTF-8, or a lone surrogate escape
            return false;
        }
    }

    private static bool TryReadValue(Kind kind, JsonElement value, out Entry entry)
    {
        entry = default;
        switch (kind)
        {
            case Kind.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                entry = new Entry(Kind.Int, i, null);
                return true;

            case Kind.Float when value.ValueKind == JsonValueKind.Number:
                // TryGetSingle turns an out-of-range number into infinity; that is not what the file said.
                if (value.TryGetSingle(out float f) && float.IsFinite(f))
                {
                    entry = new Entry(Kind.Float, BitConverter.SingleToInt32Bits(f), null);
                    return true;
                }

                return false;

            case Kind.Float when value.ValueKind == JsonValueKind.String:
                float special;
                if (value.ValueEquals(NaNText)) special = float.NaN;
                else if (value.ValueEquals(PositiveInfinityText)) special = float.PositiveInfinity;
                else if (value.ValueEquals(NegativeInfinityText)) special = float.NegativeInfinity;
                else return false;
                entry = new Entry(Kind.Float, BitConverter.SingleToInt32Bits(special), null);
                return true;

            case Kind.Text when value.ValueKind == JsonValueKind.String:
                string? text;
                try
                {
                    text = value.GetString();
                }
                catch (InvalidOperationException)
                {
                    return false; // not valid UTF-8, or a lone surrogate escape
                }

                entry = new Entry(Kind.Text, 0, text);
                return true;

            default:
                return false;
        }
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => "the number " + value.GetRawText(),
        JsonValueKind.String => "a text",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => value.ValueKind.ToString(),
    };

    private static string Describe(Kind kind) => kind switch
    {
        Kind.Int => "a 32-bit integer",
        Kind.Float => "a finite 32-bit float",
        _ => "a text",
    };

    private void CopyIn(Dictionary<string, Entry> entries)
    {
        foreach (KeyValuePair<string, Entry> pair in entries)
        {
            _entries[pair.Key] = pair.Value;
        }
    }
}

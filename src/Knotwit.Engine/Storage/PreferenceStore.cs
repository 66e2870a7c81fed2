using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Knotwit.Engine;

/// <summary>
/// The player's settings and small bits of progress: a flat map from text keys to an int, a float
/// or a text. Reads and writes hit memory only; the engine calls <see cref="FlushIfDirty"/> at the
/// end of each frame, which saves to <c>prefs.json</c> by an atomic replace, so a set survives a
/// crash from the frame after the one it was made in. Not thread safe: the engine owns it on its
/// main thread.
/// </summary>
public sealed class PreferenceStore
{
    internal const string FileName = "prefs.json";
    internal const string LastGoodFileName = "prefs.last-good.json";

    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string TextsSection = "texts";

    // JSON has no literal for these, so they are kept as strings; the names match what .NET itself writes.
    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly IStoreFileSystem? _fileSystem;
    private readonly ILogger _logger;
    private readonly TimeProvider _clock;
    private readonly string? _folder;
    private readonly DurableFile? _file;
    private readonly DurableFile? _lastGood;

    // A damaged prefs.json that could not be moved aside yet. Until it is, nothing may be written over it.
    private bool _damagedFileInTheWay;
    // An intact prefs.json this process may not read: it is never replaced, and the game plays from memory.
    private bool _fileUnreadable;
    private bool _writeFailureLogged;

    // Failed saves are retried after a growing pause, not on every frame.
    private static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan LongestRetryDelay = TimeSpan.FromSeconds(30);
    private TimeSpan _retryDelay;
    private DateTimeOffset _nextAttempt;

    // Reused by every save so a session of saves does not keep growing garbage.
    private ArrayBufferWriter<byte>? _saveBuffer;
    private Utf8JsonWriter? _saveWriter;
    private List<string>? _sortedKeys;

    private PreferenceStore(IStoreFileSystem? fileSystem, ILogger logger, TimeProvider clock, string? folder)
    {
        _fileSystem = fileSystem;
        _logger = logger;
        _clock = clock;
        _folder = folder;
        if (folder is not null)
        {
            FilePath = Path.Join(folder, FileName);
            Func<DateTime> localNow = () => _clock.GetLocalNow().DateTime;
            _file = new DurableFile(FilePath, fileSystem, localNow);
            _lastGood = new DurableFile(Path.Join(folder, LastGoodFileName), fileSystem, localNow);
        }
    }

    /// <summary>The full path of <c>prefs.json</c>, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>True while some set has not reached the disk yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>A sentence for the player while the values cannot be kept on disk; null while saving works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Shown while saves fail (a full or read-only disk, a damaged file that cannot be moved aside).</summary>
    public const string SaveFailingNotice = "Progress can’t be saved: the disk is full or read-only. The game keeps trying.";

    /// <summary>Shown for the whole run when the saved progress exists but may not be read.</summary>
    public const string UnreadableNotice = "Saved progress can’t be read (no permission), so this game is not saved.";

    public IReadOnlyDictionary<string, int> Ints => Snapshot(Kind.Int, static e => e.Bits);

    public IReadOnlyDictionary<string, float> Floats => Snapshot(Kind.Float, static e => BitConverter.Int32BitsToSingle(e.Bits));

    public IReadOnlyDictionary<string, string> Texts => Snapshot(Kind.Text, static e => e.Text!);

    /// <summary>A store with no file behind it.</summary>
    public static PreferenceStore InMemory() => new(null, NullLogger.Instance, TimeProvider.System, null);

    /// <summary>
    /// Loads <c>prefs.json</c> from <paramref name="folder"/>, creating the folder if needed. Never
    /// throws for anything found on disk: a missing file is a fresh start; a damaged one is kept
    /// aside under a dated name, every value in it that can still be read is kept, and the last good
    /// copy (or the defaults) stands in for the rest; a file that may not be read is left alone and
    /// the game plays from memory.
    /// </summary>
    public static PreferenceStore Open(string folder, ILogger logger, IStoreFileSystem? fileSystem = null) =>
        Open(folder, logger, fileSystem, TimeProvider.System);

    internal static PreferenceStore Open(string folder, ILogger logger, IStoreFileSystem? fileSystem, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentNullException.ThrowIfNull(clock);

        var store = new PreferenceStore(fileSystem ?? PhysicalStoreFileSystem.Instance, logger, clock, Path.GetFullPath(folder));
        store.Load();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ref Entry entry = ref Find(key);
        return !Unsafe.IsNullRef(ref entry) && entry.Kind == Kind.Int ? entry.Bits : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, Kind.Int, value, null);

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ref Entry entry = ref Find(key);
        return !Unsafe.IsNullRef(ref entry) && entry.Kind == Kind.Float ? BitConverter.Int32BitsToSingle(entry.Bits) : defaultValue;
    }

    public void SetFloat(string key, float value) => Set(key, Kind.Float, BitConverter.SingleToInt32Bits(value), null);

    public string GetString(string key, string defaultValue = "")
    {
        ref Entry entry = ref Find(key);
        return !Unsafe.IsNullRef(ref entry) && entry.Kind == Kind.Text ? entry.Text! : defaultValue;
    }

    /// <summary>Stores a text. It must be well-formed UTF-16 (no lone surrogate), since the file holds UTF-8.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ThrowIfNotWellFormed(value, nameof(value));
        Set(key, Kind.Text, 0, value);
    }

    /// <summary>
    /// Saves if anything changed since the last save. A failed save is logged once and retried after
    /// a pause that grows with each failure; the values in memory stay as they are.
    /// </summary>
    public void FlushIfDirty()
    {
        if (!IsDirty)
        {
            return;
        }

        if (_fileSystem is not null && _retryDelay > TimeSpan.Zero && _clock.GetUtcNow() < _nextAttempt)
        {
            return;
        }

        SaveNow();
    }

    /// <summary>Saves now if anything changed, whatever the pause after a failure (for the end of a run).</summary>
    public void SaveNow()
    {
        if (!IsDirty)
        {
            return;
        }

        if (_fileSystem is null)
        {
            IsDirty = false;
            return;
        }

        if (_fileUnreadable)
        {
            return; // never written over; the values live in memory for this run
        }

        try
        {
            _fileSystem.CreateDirectory(_folder!);
            if (_damagedFileInTheWay)
            {
                if (!_file!.TrySetAside(out string? asidePath, out string? problem))
                {
                    ReportWriteFailure("the damaged file there could not be moved aside yet: " + problem);
                    return;
                }

                _damagedFileInTheWay = false;
                if (asidePath is not null)
                {
                    _logger.LogWarning("Moved the damaged preferences file {Path} aside as {AsidePath}.", FilePath, asidePath);
                }
            }

            _file!.Write(Serialize());
            IsDirty = false;
            _retryDelay = TimeSpan.Zero;
            SaveProblem = null;
            if (_writeFailureLogged)
            {
                _writeFailureLogged = false;
                _logger.LogInformation("Preferences are saved to {Path} again.", FilePath);
            }
        }
        catch (Exception ex) when (DurableFile.IsStorageFailure(ex))
        {
            ReportWriteFailure(ex.Message);
        }
    }

    private void Set(string key, Kind kind, int bits, string? text)
    {
        ref Entry entry = ref Find(key);
        if (Unsafe.IsNullRef(ref entry))
        {
            ThrowIfNotWellFormed(key, nameof(key));
            entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out _);
        }
        else if (entry.Kind == kind && entry.Bits == bits && string.Equals(entry.Text, text, StringComparison.Ordinal))
        {
            return; // unchanged: nothing to save
        }

        entry = new Entry(kind, bits, text);
        IsDirty = true;
    }

    private ref Entry Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
    }

    private SortedDictionary<string, T> Snapshot<T>(Kind kind, Func<Entry, T> read)
    {
        var result = new SortedDictionary<string, T>(StringComparer.Ordinal);
        foreach (KeyValuePair<string, Entry> pair in _entries)
        {
            if (pair.Value.Kind == kind)
            {
                result.Add(pair.Key, read(pair.Value));
            }
        }

        return result;
    }

    private static void ThrowIfNotWellFormed(string text, string paramName)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c))
            {
                continue;
            }

            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }

            throw new ArgumentException($"Contains a lone surrogate at index {i}; it cannot be saved as UTF-8.", paramName);
        }
    }

    // ---- loading ----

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

        ReadResult read = TryRead(path, out Dictionary<string, Entry>? entries, out byte[]? bytes, out string? problem);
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
                _logger.LogWarning(ex, "Could not refresh the last good copy of the preferences at {Path}: {Reason}", _lastGood.Path, ex.Message);
            }

            return;
        }

        ReadResult fallback = TryRead(_lastGood.Path, out Dictionary<string, Entry>? lastGood, out _, out string? lastGoodProblem);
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

        bool setAside = _file.TrySetAside(out string? asidePath, out string? moveProblem);
        _damagedFileInTheWay = !setAside;

        // The last good copy first, then whatever the damaged file still holds over it: nothing that can be read is lost.
        var startedFrom = new List<string>(2);
        if (fallback is ReadResult.Good or ReadResult.Salvaged)
        {
            CopyIn(lastGood!);
            startedFrom.Add("the last good copy " + _lastGood.Path);
        }

        if (read == ReadResult.Salvaged)
        {
            CopyIn(entries!);
            startedFrom.Insert(0, $"the {entries!.Count} readable values of the damaged file");
        }

        if (startedFrom.Count == 0)
        {
            startedFrom.Add("the defaults");
        }

        IsDirty = _entries.Count > 0; // put the recovered values back into prefs.json

        string keptAs = setAside
            ? "it was kept as " + asidePath
            : "it could not be moved aside (" + moveProblem + ") and will not be written over until it is";
        _logger.LogWarning("The preferences file {Path} is damaged ({Problem}); {KeptAs}. Starting from {StartedFrom}.", path, problem, keptAs, string.Join(" over ", startedFrom));

        if (fallback is ReadResult.Damaged or ReadResult.Salvaged)
        {
            // It would be overwritten by the next good open, so keep it too.
            string lastGoodKept = _lastGood.TrySetAside(out string? lastGoodAside, out string? lastGoodMoveProblem)
                ? "it was kept as " + lastGoodAside
                : "it could not be moved aside (" + lastGoodMoveProblem + ")";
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

    private ReadResult TryRead(string path, out Dictionary<string, Entry>? entries, out byte[]? bytes, out string? problem)
    {
        entries = null;
        bytes = null;
        problem = null;
        try
        {
            if (!_fileSystem!.FileExists(path))
            {
                return ReadResult.Missing;
            }

            bytes = _fileSystem.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadResult.Missing;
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

    // ---- saving ----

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

    private void ReportWriteFailure(string reason)
    {
        SaveProblem = SaveFailingNotice;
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

    internal enum Kind : byte
    {
        Int,
        Float,
        Text,
    }

    /// <summary>One value; floats are kept as their bits so that NaN and -0 compare and survive exactly.</summary>
    internal readonly record struct Entry(Kind Kind, int Bits, string? Text);
}

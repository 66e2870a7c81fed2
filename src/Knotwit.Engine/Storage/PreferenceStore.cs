using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
public sealed partial class PreferenceStore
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

    // A damaged prefs.json whose copy could not be kept aside yet. Until it is, nothing may be written over it.
    private byte[]? _damagedBytes;
    // An intact prefs.json this process may not read: it is never replaced, and the game plays from memory.
    private bool _fileUnreadable;
    private bool _writeFailureLogged;

    // Failed saves are retried after a growing pause, not on every frame.
    private static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan LongestRetryDelay = TimeSpan.FromSeconds(30);
    private TimeSpan _retryDelay;
    private DateTimeOffset _nextAttempt;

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
            // The player may keep prefs.json itself in a synced folder: it alone is written through a link.
            _file = new DurableFile(FilePath, fileSystem, localNow, followLink: true);
            _lastGood = new DurableFile(Path.Join(folder, LastGoodFileName), fileSystem, localNow);
        }
    }

    /// <summary>The full path of <c>prefs.json</c>, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>True while some set has not reached the disk yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>A sentence for the player while the values cannot be kept on disk; null while saving works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Once per run after damage: what was damaged, where its copy was kept, and what was recovered.</summary>
    public string? RecoveryNotice { get; private set; }

    /// <summary>Shown while saves fail, naming why (<paramref name="cause"/>, as <see cref="StorageCause.Of"/> says it).</summary>
    public static string SaveFailingNotice(string cause) => $"Progress can’t be saved: {cause}. The game keeps trying.";

    /// <summary>Shown for the whole run when prefs.json is a link to a file that is not there.</summary>
    public const string UnreachableNotice = "Saved progress can’t be reached (prefs.json links to a file that is not there), so this game is not saved.";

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
            if (_damagedBytes is not null)
            {
                if (!_file!.TryKeepAside(_damagedBytes, out string? asidePath, out string? problem))
                {
                    ReportWriteFailure("a copy of the damaged file there could not be kept aside yet: " + problem, "a copy of the damaged saved progress can’t be kept aside");
                    return;
                }

                _damagedBytes = null;
                _logger.LogWarning("Kept a copy of the damaged preferences file {Path} as {AsidePath}.", FilePath, asidePath);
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
            ReportWriteFailure(ex.Message, StorageCause.Of(ex, FileName));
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

    internal enum Kind : byte
    {
        Int,
        Float,
        Text,
    }

    /// <summary>One value; floats are kept as their bits so that NaN and -0 compare and survive exactly.</summary>
    internal readonly record struct Entry(Kind Kind, int Bits, string? Text);
}

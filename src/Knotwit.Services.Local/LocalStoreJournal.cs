using System.Globalization;
using System.Text.Json;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Platform;

public enum TransactionState
{
    /// <summary>Paid for; the game has not yet answered complete.</summary>
    Pending,
    /// <summary>The game answered complete; it is never delivered again except by a restore.</summary>
    Finished,
}

public sealed record StoreTransaction(string Id, string ProductId, TransactionState State, DateTime TimeUtc);

/// <summary>
/// The store stand-in's record of every purchase, in purchases.json in the player's data folder. A transaction is
/// written before the game is asked to process it and marked finished only after the game answered complete, so a
/// crash at any step leaves it either unrecorded (never paid for) or pending (delivered again at the next start).
/// Each save replaces the file atomically; a damaged file is kept aside under a dated name and never written over,
/// and every transaction in it that can still be read is kept. Finished consumables are never delivered again, so
/// beyond the newest <see cref="FinishedConsumablesKept"/> of them the oldest are dropped and the file stays small.
/// Without a folder the journal lives in memory.
/// </summary>
public sealed class LocalStoreJournal
{
    public const string FileName = "purchases.json";

    /// <summary>As many finished consumables as the game remembers credited transactions, so a compacted one is
    /// never one the game could still be asked about.</summary>
    public const int FinishedConsumablesKept = Core.Purchaser.CreditedKept;

    private readonly IStoreFileSystem? m_Files;
    private readonly string? m_Folder;
    private readonly string? m_Path;
    private readonly DurableFile? m_File;
    private readonly ILogger m_Logger;
    private readonly Func<string, bool> m_IsConsumable;
    private readonly List<StoreTransaction> m_Items = new();
    // A damaged journal whose copy could not be kept aside yet (null bytes: one that may not be read at all). Until
    // it is, nothing is written over it.
    private bool m_DamagedFileInTheWay;
    private byte[]? m_DamagedBytes;
    private readonly StoreDeliveryLog? m_Delivered;
    // Set while a batch of deliveries runs: where each transaction is, and whether any was marked.
    private Dictionary<string, int>? m_BatchIndex;
    private bool m_BatchMarked;

    private LocalStoreJournal(IStoreFileSystem? files, string? folder, ILogger logger, Func<DateTime> localNow, Func<string, bool>? isConsumable)
    {
        m_Files = files;
        m_Folder = folder;
        m_Path = folder is null ? null : Path.Join(folder, FileName);
        m_File = m_Path is null ? null : new DurableFile(m_Path, files, localNow);
        m_Logger = logger;
        m_IsConsumable = isConsumable ?? (static _ => false);
        m_Delivered = folder is null ? null : new StoreDeliveryLog(folder, files!);
    }

    public static LocalStoreJournal InMemory(ILogger logger) => new(null, null, logger, static () => DateTime.Now, null);

    /// <summary>Reads the journal in <paramref name="folder"/>. Never throws for what it finds on disk.
    /// <paramref name="isConsumable"/> names the products whose finished transactions may be compacted away.</summary>
    public static LocalStoreJournal Open(string folder, ILogger logger, IStoreFileSystem? files = null, Func<DateTime>? localNow = null, Func<string, bool>? isConsumable = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        var journal = new LocalStoreJournal(files ?? PhysicalStoreFileSystem.Instance, Path.GetFullPath(folder), logger, localNow ?? (static () => DateTime.Now), isConsumable);
        journal.Load();
        return journal;
    }

    public string? FilePath => m_Path;

    /// <summary>Once per run after damage: what was damaged, where its copy was kept, and what was recovered.</summary>
    public string? RecoveryNotice { get; private set; }

    public IReadOnlyList<StoreTransaction> Transactions => m_Items;

    public IEnumerable<StoreTransaction> Unfinished => m_Items.Where(static t => t.State == TransactionState.Pending);

    /// <summary>Records a new, pending transaction. Throws a storage exception when it cannot be kept on disk; the
    /// journal then holds nothing of it, and the purchase must not go ahead.</summary>
    public void Add(StoreTransaction transaction)
    {
        if (m_Items.Any(t => t.Id == transaction.Id)) throw new ArgumentException($"Transaction {transaction.Id} is already recorded.", nameof(transaction));
        m_Items.Add(transaction);
        try
        {
            Save();
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            m_Items.Remove(transaction);
            throw;
        }
    }

    /// <summary>Marks a transaction finished. When that cannot be saved it is logged: the file still says pending, so
    /// the purchase is delivered again at the next start, and the game recognises it as credited.</summary>
    public void MarkFinished(string id)
    {
        if (m_BatchIndex is not null)
        {
            MarkFinishedInBatch(id);
            return;
        }
        var i = m_Items.FindIndex(t => t.Id == id);
        if (i < 0 || m_Items[i].State == TransactionState.Finished) return;
        m_Items[i] = m_Items[i] with { State = TransactionState.Finished };
        Compact();
        try
        {
            Save();
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            m_Logger.LogWarning("Purchase {Id} is complete but the store journal {Path} could not be updated ({Reason}); it will be delivered again at the next start.", id, m_Path, e.Message);
        }
    }

    /// <summary>Delivers many transactions in one go (<paramref name="deliver"/> is called for each, and may mark it
    /// finished): each mark costs the same however many wait, and the journal is saved once at the end.</summary>
    public void DeliverAll(IReadOnlyList<StoreTransaction> transactions, Action<StoreTransaction> deliver)
    {
        m_BatchIndex = new Dictionary<string, int>(m_Items.Count, StringComparer.Ordinal);
        for (var i = 0; i < m_Items.Count; i++) m_BatchIndex[m_Items[i].Id] = i;
        m_BatchMarked = false;
        try
        {
            foreach (var t in transactions) deliver(t);
        }
        finally
        {
            m_BatchIndex = null;
            if (m_BatchMarked)
            {
                Compact();
                try
                {
                    Save();
                }
                catch (Exception e) when (IsStorageFailure(e))
                {
                    m_Logger.LogWarning("The store journal {Path} could not be updated after delivering purchases ({Reason}); its delivery log keeps them.", m_Path, e.Message);
                }
            }
        }
    }

    private void MarkFinishedInBatch(string id)
    {
        if (!m_BatchIndex!.TryGetValue(id, out var i) || m_Items[i].State == TransactionState.Finished) return;
        m_Items[i] = m_Items[i] with { State = TransactionState.Finished };
        m_BatchMarked = true;
        try
        {
            m_Delivered?.Add(id);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            m_Logger.LogWarning("Purchase {Id} is complete but could not be noted ({Reason}); it will be delivered again at the next start.", id, e.Message);
        }
    }

    /// <summary>Marks finished what a batch cut short had delivered; true when it changed anything.</summary>
    private bool TakeLeftOverDeliveries()
    {
        HashSet<string> ids;
        try
        {
            ids = m_Delivered!.ReadLeftOver();
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            return false;
        }
        var changed = false;
        for (var i = 0; i < m_Items.Count; i++)
        {
            if (m_Items[i].State == TransactionState.Pending && ids.Contains(m_Items[i].Id))
            {
                m_Items[i] = m_Items[i] with { State = TransactionState.Finished };
                changed = true;
            }
        }
        return changed || ids.Count > 0;
    }

    /// <summary>Drops the oldest finished consumables beyond the newest <see cref="FinishedConsumablesKept"/>;
    /// pending transactions and finished ones that a restore may deliver again always stay.</summary>
    private bool Compact()
    {
        var finished = 0;
        foreach (var t in m_Items)
        {
            if (t.State == TransactionState.Finished && m_IsConsumable(t.ProductId)) finished++;
        }
        var drop = finished - FinishedConsumablesKept;
        if (drop <= 0) return false;
        m_Items.RemoveAll(t => drop > 0 && t.State == TransactionState.Finished && m_IsConsumable(t.ProductId) && drop-- > 0);
        return true;
    }

    // ---- disk ------------------------------------------------------------------

    private void Load()
    {
        var files = m_Files!;
        m_File!.CleanUpTemp(); // a save cut short; the journal itself holds everything that counts
        byte[]? bytes;
        try
        {
            // A link in its place is no journal of the game's: it is replaced at the first save, never followed.
            bytes = m_File.ReadOrNull();
            if (bytes is null) return;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            m_DamagedFileInTheWay = true;
            RecoveryNotice = "The record of your purchases can’t be read, so no purchase can be made this run.";
            m_Logger.LogWarning("The store journal {Path} cannot be read ({Reason}); it is left as it is and no purchase can be made this run.", m_Path, e.Message);
            return;
        }
        var items = Parse(bytes, out var problem);
        if (problem is not null)
        {
            SetDamagedAside(problem, items ?? [], bytes);
            return;
        }
        m_Items.AddRange(items!);
        if (TakeLeftOverDeliveries() | Compact()) TrySave("compacting it");
    }

    private void SetDamagedAside(string problem, List<StoreTransaction> salvaged, byte[] damaged)
    {
        m_Items.AddRange(salvaged);
        TakeLeftOverDeliveries();
        Compact();
        var pending = salvaged.Count(t => t.State == TransactionState.Pending);
        var kept = salvaged.Count == 0 ? "Starting with no recorded purchases" : $"Keeping the {salvaged.Count} transactions that could be read ({pending} pending)";
        var recovered = salvaged.Count == 0 ? "no purchase in it could be read"
            : pending == 0 ? $"its {salvaged.Count} purchases were recovered"
            : $"its {salvaged.Count} purchases were recovered ({pending} still to be delivered)";
        // The copy first, then what could be read written over the damaged file: at no step is there neither.
        if (m_File!.TryKeepAside(damaged, out var aside, out var moveProblem))
        {
            m_Logger.LogWarning("The store journal {Path} is damaged ({Problem}); a copy was kept as {Aside}. {Kept}.", m_Path, problem, aside, kept);
            RecoveryNotice = $"The record of your purchases was damaged; a copy was kept as {Path.GetFileName(aside)} and {recovered}.";
            TrySave("saving what could be read");
        }
        else
        {
            m_DamagedFileInTheWay = true;
            m_DamagedBytes = damaged;
            RecoveryNotice = $"The record of your purchases was damaged and is kept as it is; {recovered}.";
            m_Logger.LogWarning("The store journal {Path} is damaged ({Problem}) and no copy could be kept ({MoveProblem}); no purchase can be made until one is. {Kept}.", m_Path, problem, moveProblem, kept);
        }
    }

    private void TrySave(string doing)
    {
        try
        {
            Save();
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            m_Logger.LogWarning("The store journal {Path} could not be written while {Doing} ({Reason}); the next purchase tries again.", m_Path, doing, e.Message);
        }
    }

    private void Save()
    {
        if (m_Files is null) return;
        if (m_DamagedFileInTheWay)
        {
            if (m_DamagedBytes is null) throw new IOException("The store journal cannot be read, so it is not written over.");
            if (!m_File!.TryKeepAside(m_DamagedBytes, out _, out var problem)) throw new IOException("No copy of the damaged store journal could be kept: " + problem);
            m_DamagedFileInTheWay = false;
            m_DamagedBytes = null;
        }
        m_File!.Write(Serialize());
        // Whatever a cut-short batch had noted is in the journal now.
        if (m_BatchIndex is null) m_Delivered?.Clear();
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("transactions");
            foreach (var t in m_Items)
            {
                w.WriteStartObject();
                w.WriteString("id", t.Id);
                w.WriteString("product", t.ProductId);
                w.WriteString("state", t.State == TransactionState.Pending ? "pending" : "finished");
                w.WriteString("time", t.TimeUtc.ToString("o", CultureInfo.InvariantCulture));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The transactions in a journal file: every transaction that can be read, with <paramref name="problem"/> naming
    /// what was left out (a cut, a value JSON has no word for, an entry without its id, product or state, an unknown
    /// state) or null when the file was whole. A byte-order mark is no damage. A transaction recorded twice is kept
    /// once, pending if either copy is, since the game recognises a pack it already credited and never credits it
    /// twice.
    /// </summary>
    internal static List<StoreTransaction>? Parse(byte[] bytes, out string? problem)
    {
        var json = bytes.AsSpan();
        if (json.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
        var items = new List<StoreTransaction>();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var dropped = new List<string>();
        var n = 0;

        void Take(string? id, string? product, string? stateText, string? timeText)
        {
            n++;
            if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(product) || string.IsNullOrEmpty(stateText))
            {
                dropped.Add($"transaction {n} lacks its id, product or state");
                return;
            }
            TransactionState state;
            if (stateText == "pending") state = TransactionState.Pending;
            else if (stateText == "finished") state = TransactionState.Finished;
            else
            {
                dropped.Add($"transaction {id} has the unknown state \"{stateText}\"");
                return;
            }
            // The time is only a note for people; a paid purchase is not lost over it.
            if (timeText is null || !DateTime.TryParse(timeText, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
            {
                dropped.Add($"transaction {id} has an unreadable time (kept)");
                time = DateTime.UnixEpoch;
            }
            if (index.TryGetValue(id, out var at))
            {
                dropped.Add($"transaction {id} appears twice (kept once)");
                if (state == TransactionState.Pending) items[at] = items[at] with { State = TransactionState.Pending };
                return;
            }
            index[id] = items.Count;
            items.Add(new StoreTransaction(id, product, state, time));
        }

        string? whole = null;
        try
        {
            using var doc = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("transactions", out var list) && list.ValueKind == JsonValueKind.Array)
            {
                foreach (var e in list.EnumerateArray())
                {
                    if (e.ValueKind != JsonValueKind.Object)
                    {
                        Take(null, null, null, null);
                        continue;
                    }
                    Take(Text(e, "id"), Text(e, "product"), Text(e, "state"), Text(e, "time"));
                }
                problem = dropped.Count == 0 ? null : string.Join("; ", dropped);
                return items;
            }
            whole = "no list of transactions";
        }
        catch (JsonException e)
        {
            whole = "not valid JSON: " + e.Message;
        }

        // Not a journal as written: every complete transaction anywhere in it is still a purchase made.
        JsonSalvage.Objects(json, fields =>
        {
            if (!fields.TryGetValue("id", out var id) || !fields.ContainsKey("product") && !fields.ContainsKey("state")) return false;
            Take(id, fields.GetValueOrDefault("product"), fields.GetValueOrDefault("state"), fields.GetValueOrDefault("time"));
            return true;
        });
        dropped.Insert(0, whole);
        problem = string.Join("; ", dropped);
        return items;
    }

    private static string? Text(JsonElement e, string name) => TryText(e, name, out var value) ? value : null;

    private static bool TryText(JsonElement e, string name, out string value)
    {
        value = "";
        if (!e.TryGetProperty(name, out var p) || p.ValueKind != JsonValueKind.String) return false;
        try
        {
            value = p.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            return false; // not valid UTF-8, or a lone surrogate escape
        }
        return value.Length > 0;
    }

    internal static bool IsStorageFailure(Exception e) => DurableFile.IsStorageFailure(e);
}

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
    private bool m_DamagedFileInTheWay;

    private LocalStoreJournal(IStoreFileSystem? files, string? folder, ILogger logger, Func<DateTime> localNow, Func<string, bool>? isConsumable)
    {
        m_Files = files;
        m_Folder = folder;
        m_Path = folder is null ? null : Path.Join(folder, FileName);
        m_File = m_Path is null ? null : new DurableFile(m_Path, files, localNow);
        m_Logger = logger;
        m_IsConsumable = isConsumable ?? (static _ => false);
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
        byte[] bytes;
        try
        {
            if (!files.FileExists(m_Path!)) return;
            bytes = files.ReadAllBytes(m_Path!);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            SetDamagedAside("unreadable: " + e.Message, []);
            return;
        }
        var items = Parse(bytes, out var problem);
        if (problem is not null)
        {
            SetDamagedAside(problem, items ?? []);
            return;
        }
        m_Items.AddRange(items!);
        if (Compact()) TrySave("compacting it");
    }

    private void SetDamagedAside(string problem, List<StoreTransaction> salvaged)
    {
        m_Items.AddRange(salvaged);
        Compact();
        var kept = salvaged.Count == 0 ? "Starting with no recorded purchases" : $"Keeping the {salvaged.Count} transactions that could be read ({salvaged.Count(t => t.State == TransactionState.Pending)} pending)";
        if (m_File!.TrySetAside(out var aside, out var moveProblem))
        {
            m_Logger.LogWarning("The store journal {Path} is damaged ({Problem}); it was kept as {Aside}. {Kept}.", m_Path, problem, aside, kept);
            // At once: until then the folder would hold no journal, and a crash would lose the pending purchases.
            if (m_Items.Count > 0) TrySave("saving what could be read");
        }
        else
        {
            m_DamagedFileInTheWay = true;
            m_Logger.LogWarning("The store journal {Path} is damaged ({Problem}) and could not be moved aside ({MoveProblem}); no purchase can be made until it is. {Kept}.", m_Path, problem, moveProblem, kept);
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
            if (!m_File!.TrySetAside(out _, out var problem)) throw new IOException("The damaged store journal could not be moved aside: " + problem);
            m_DamagedFileInTheWay = false;
        }
        m_File!.Write(Serialize());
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
    /// The transactions in a journal file. Null with the reason when it is no journal at all; otherwise every
    /// transaction that can be read, with <paramref name="problem"/> naming those left out (no id, product or state,
    /// an unknown state) or null when the file was whole. A transaction recorded twice is kept once, pending if
    /// either copy is, since the game recognises a pack it already credited and never credits it twice.
    /// </summary>
    internal static List<StoreTransaction>? Parse(byte[] bytes, out string? problem)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + e.Message;
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("transactions", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                problem = "no list of transactions";
                return null;
            }
            var items = new List<StoreTransaction>();
            var index = new Dictionary<string, int>(StringComparer.Ordinal);
            var dropped = new List<string>();
            var n = 0;
            foreach (var e in list.EnumerateArray())
            {
                n++;
                if (e.ValueKind != JsonValueKind.Object
                    || !TryText(e, "id", out var id) || !TryText(e, "product", out var product) || !TryText(e, "state", out var stateText))
                {
                    dropped.Add($"transaction {n} lacks its id, product or state");
                    continue;
                }
                TransactionState state;
                if (stateText == "pending") state = TransactionState.Pending;
                else if (stateText == "finished") state = TransactionState.Finished;
                else
                {
                    dropped.Add($"transaction {id} has the unknown state \"{stateText}\"");
                    continue;
                }
                // The time is only a note for people; a paid purchase is not lost over it.
                if (!TryText(e, "time", out var timeText) || !DateTime.TryParse(timeText, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
                {
                    dropped.Add($"transaction {id} has an unreadable time (kept)");
                    time = DateTime.UnixEpoch;
                }
                if (index.TryGetValue(id, out var at))
                {
                    dropped.Add($"transaction {id} appears twice (kept once)");
                    if (state == TransactionState.Pending) items[at] = items[at] with { State = TransactionState.Pending };
                    continue;
                }
                index[id] = items.Count;
                items.Add(new StoreTransaction(id, product, state, time));
            }
            problem = dropped.Count == 0 ? null : string.Join("; ", dropped);
            return items;
        }
    }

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

using System.Globalization;
using System.Security;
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
/// Each save replaces the file atomically (temporary file, flushed to disk, renamed over it); a damaged file is
/// kept aside under a dated name and never written over. Without a folder the journal lives in memory.
/// </summary>
public sealed class LocalStoreJournal
{
    public const string FileName = "purchases.json";
    internal const string TempSuffix = ".tmp";

    private readonly IStoreFileSystem? m_Files;
    private readonly string? m_Folder;
    private readonly string? m_Path;
    private readonly ILogger m_Logger;
    private readonly Func<DateTime> m_LocalNow;
    private readonly List<StoreTransaction> m_Items = new();
    private bool m_DamagedFileInTheWay;

    private LocalStoreJournal(IStoreFileSystem? files, string? folder, ILogger logger, Func<DateTime> localNow)
    {
        m_Files = files;
        m_Folder = folder;
        m_Path = folder is null ? null : Path.Join(folder, FileName);
        m_Logger = logger;
        m_LocalNow = localNow;
    }

    public static LocalStoreJournal InMemory(ILogger logger) => new(null, null, logger, static () => DateTime.Now);

    /// <summary>Reads the journal in <paramref name="folder"/>. Never throws for what it finds on disk.</summary>
    public static LocalStoreJournal Open(string folder, ILogger logger, IStoreFileSystem? files = null, Func<DateTime>? localNow = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        var journal = new LocalStoreJournal(files ?? PhysicalStoreFileSystem.Instance, Path.GetFullPath(folder), logger, localNow ?? (static () => DateTime.Now));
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
        try
        {
            Save();
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            m_Logger.LogWarning("Purchase {Id} is complete but the store journal {Path} could not be updated ({Reason}); it will be delivered again at the next start.", id, m_Path, e.Message);
        }
    }

    // ---- disk ------------------------------------------------------------------

    private void Load()
    {
        var files = m_Files!;
        TryDelete(m_Path! + TempSuffix); // a save cut short; the journal itself holds everything that counts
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
            SetDamagedAside("unreadable: " + e.Message);
            return;
        }
        var items = Parse(bytes, out var problem);
        if (items is null)
        {
            SetDamagedAside(problem!);
            return;
        }
        m_Items.AddRange(items);
    }

    private void SetDamagedAside(string problem)
    {
        if (TryMoveAside(out var aside, out var moveProblem))
        {
            m_Logger.LogWarning("The store journal {Path} is damaged ({Problem}); it was kept as {Aside}. Starting with no recorded purchases.", m_Path, problem, aside);
        }
        else
        {
            m_DamagedFileInTheWay = true;
            m_Logger.LogWarning("The store journal {Path} is damaged ({Problem}) and could not be moved aside ({MoveProblem}); no purchase can be made until it is.", m_Path, problem, moveProblem);
        }
    }

    private void Save()
    {
        if (m_Files is null) return;
        if (m_DamagedFileInTheWay)
        {
            if (!TryMoveAside(out _, out var problem)) throw new IOException("The damaged store journal could not be moved aside: " + problem);
            m_DamagedFileInTheWay = false;
        }
        m_Files.CreateDirectory(m_Folder!);
        var temp = m_Path! + TempSuffix;
        using (var file = m_Files.CreateFile(temp))
        {
            file.Write(Serialize());
            m_Files.FlushToDisk(file);
        }
        m_Files.Replace(temp, m_Path!);
    }

    private bool TryMoveAside(out string? aside, out string? problem)
    {
        aside = null;
        problem = null;
        try
        {
            if (!m_Files!.FileExists(m_Path!)) return true;
            var stamp = m_LocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            for (var n = 1; ; n++)
            {
                var candidate = Path.Join(m_Folder, $"purchases.corrupt-{stamp}{(n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture))}.json");
                if (m_Files.FileExists(candidate)) continue;
                m_Files.Move(m_Path!, candidate);
                aside = candidate;
                return true;
            }
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            problem = e.Message;
            return false;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            if (m_Files!.FileExists(path)) m_Files.Delete(path);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // Harmless: the next save writes the temporary file afresh.
        }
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

    /// <summary>The transactions in a journal file, or null with the reason it is not one.</summary>
    internal static List<StoreTransaction>? Parse(byte[] bytes, out string? problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("transactions", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                problem = "no list of transactions";
                return null;
            }
            var items = new List<StoreTransaction>();
            var ids = new HashSet<string>(StringComparer.Ordinal);
            foreach (var e in list.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object
                    || !TryText(e, "id", out var id) || !TryText(e, "product", out var product) || !TryText(e, "state", out var stateText)
                    || !TryText(e, "time", out var timeText))
                {
                    problem = "a transaction lacks its id, product, state or time";
                    return null;
                }
                TransactionState state;
                if (stateText == "pending") state = TransactionState.Pending;
                else if (stateText == "finished") state = TransactionState.Finished;
                else
                {
                    problem = $"transaction {id} has the unknown state \"{stateText}\"";
                    return null;
                }
                if (!DateTime.TryParse(timeText, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
                {
                    problem = $"transaction {id} has an unreadable time";
                    return null;
                }
                if (!ids.Add(id))
                {
                    problem = $"transaction {id} appears twice";
                    return null;
                }
                items.Add(new StoreTransaction(id, product, state, time));
            }
            problem = null;
            return items;
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + e.Message;
            return null;
        }
        catch (InvalidOperationException e)
        {
            problem = "bad text: " + e.Message;
            return null;
        }
    }

    private static bool TryText(JsonElement e, string name, out string value)
    {
        value = "";
        if (!e.TryGetProperty(name, out var p) || p.ValueKind != JsonValueKind.String) return false;
        value = p.GetString() ?? "";
        return value.Length > 0;
    }

    internal static bool IsStorageFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException;
}

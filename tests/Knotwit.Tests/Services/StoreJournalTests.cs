/*
 * Tests the purchase journal, mostly against real files in a folder of its own. The usual path is
 * to add transactions or write the file by hand, then open the journal on the same folder, because
 * only a second Open shows what reached the disk. Damaged files are covered by comparing the copy
 * set aside, the log lines in m_Log and the entries that were rescued. The last test goes through
 * the shop instead, with FullDisk standing under the journal so that nothing can be written.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.Tests.Support;
using Knotwit.UI;
using Microsoft.Extensions.Logging.Abstractions;

namespace Knotwit.Tests.Services;

public sealed class StoreJournalTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "knotwit-journal-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder m_Log = new();

    /// <summary>
    /// The folder has to exist up front, since many tests write the journal file before they open
    /// it.
    /// </summary>
    public StoreJournalTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose()
    {
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, true);
    }

    private string JournalPath => Path.Combine(m_Folder, LocalStoreJournal.FileName);

    /// <summary>
    /// Product and time are fixed, so transactions made here differ only by id.
    /// </summary>
    private static StoreTransaction Pending(string id) => new(id, Purchaser.KProductIDSmall, TransactionState.Pending, new DateTime(2027, 1, 31, 8, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void Transactions_and_their_states_survive_a_reopen()
    {
        var journal = LocalStoreJournal.Open(m_Folder, NullLogger.Instance);
        journal.Add(Pending("a"));
        journal.Add(Pending("b"));
        journal.MarkFinished("a");

        var again = LocalStoreJournal.Open(m_Folder, NullLogger.Instance);
        // A finished transaction stays in the file in its old place; only Unfinished leaves it
        // out.
        Assert.Equal([("a", TransactionState.Finished), ("b", TransactionState.Pending)], again.Transactions.Select(t => (t.Id, t.State)));
        Assert.Equal(["b"], again.Unfinished.Select(t => t.Id));
        // A temporary file left behind would mean that a save did not complete its rename.
        Assert.False(File.Exists(JournalPath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("{\"transactions\": 5}")]
    [InlineData("[]")]
    public void A_journal_with_nothing_readable_is_kept_aside_under_a_dated_name_and_a_fresh_one_started(string content)
    {
        File.WriteAllText(JournalPath, content);
        // The fixed clock makes the name predictable: 1 February 2027, 10:11:12 gives
        // 20270201-101112.
        var journal = LocalStoreJournal.Open(m_Folder, m_Log, localNow: () => new DateTime(2027, 2, 1, 10, 11, 12));
        Assert.Empty(journal.Transactions);
        var aside = Path.Combine(m_Folder, "purchases.corrupt-20270201-101112.json");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(m_Log.Lines, m => m.Contains("damaged") && m.Contains(aside));

        // The fresh journal must take purchases and save them without touching the copy set aside.
        journal.Add(Pending("c"));
        Assert.Equal(["c"], LocalStoreJournal.Open(m_Folder, NullLogger.Instance).Transactions.Select(t => t.Id));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    private const string GoodPending = "{\"id\": \"a\", \"product\": \"p\", \"state\": \"pending\", \"time\": \"2027-01-31T08:00:00Z\"}";
    private const string GoodFinished = "{\"id\": \"b\", \"product\": \"p\", \"state\": \"finished\", \"time\": \"2027-01-31T08:00:00Z\"}";

    /// <summary>
    /// The surrogate case is well-formed JSON whose escape stands for no valid character, so it
    /// counts as a missing id. The bare number checks that an entry need not even be an object.
    /// </summary>
    [Theory]
    [InlineData("unknown state", "{\"id\": \"x\", \"product\": \"p\", \"state\": \"paid\", \"time\": \"2027-01-31T08:00:00Z\"}", "unknown state")]
    [InlineData("no id", "{\"product\": \"p\", \"state\": \"pending\"}", "lacks its id")]
    [InlineData("a number", "17", "lacks its id")]
    [InlineData("id not a text", "{\"id\": 9, \"product\": \"p\", \"state\": \"pending\"}", "lacks its id")]
    [InlineData("lone surrogate id", "{\"id\": \"\\ud800\", \"product\": \"p\", \"state\": \"pending\"}", "lacks its id")]
    public void One_bad_entry_costs_that_entry_only_and_every_good_pending_purchase_stays(string why, string bad, string named)
    {
        // Only labels the case in the test list; the discard marks the parameter as used.
        _ = why;
        // The bad entry sits between the two good ones, so reading has to carry on past it to find
        // "b".
        var content = "{\"transactions\": [" + GoodPending + ", " + bad + ", " + GoodFinished + "]}";
        File.WriteAllText(JournalPath, content);

        var journal = LocalStoreJournal.Open(m_Folder, m_Log, localNow: () => new DateTime(2027, 2, 1, 10, 11, 12));

        Assert.Equal([("a", TransactionState.Pending), ("b", TransactionState.Finished)], journal.Transactions.Select(t => (t.Id, t.State)));
        Assert.Equal(["a"], journal.Unfinished.Select(t => t.Id));
        // The copy set aside holds the whole file, so the entry that was dropped can still be
        // looked up.
        Assert.Equal(content, File.ReadAllText(Path.Combine(m_Folder, "purchases.corrupt-20270201-101112.json")));
        Assert.Contains(m_Log.Lines, m => m.Contains("damaged") && m.Contains(named));
        // What could be read is on disk again at once, so a crash now loses nothing.
        Assert.Equal(["a", "b"], LocalStoreJournal.Open(m_Folder, NullLogger.Instance).Transactions.Select(t => t.Id));
    }

    [Fact]
    public void A_transaction_recorded_twice_is_kept_once_and_pending_if_either_copy_is()
    {
        // The finished copy comes first and the pending one second. Keeping the finished state
        // would take the purchase off the Unfinished list.
        File.WriteAllText(JournalPath, "{\"transactions\": [" + GoodFinished + ", " + GoodFinished.Replace("finished", "pending") + "]}");
        var journal = LocalStoreJournal.Open(m_Folder, m_Log);
        Assert.Equal([("b", TransactionState.Pending)], journal.Transactions.Select(t => (t.Id, t.State)));
    }

    [Fact]
    public void A_second_damaged_journal_in_the_same_second_does_not_overwrite_the_first_one_kept_aside()
    {
        // With the clock standing still both damaged files want the same name, so the second has
        // to get the "-2" ending.
        var now = () => new DateTime(2027, 2, 1, 10, 11, 12);
        File.WriteAllText(JournalPath, "first");
        LocalStoreJournal.Open(m_Folder, NullLogger.Instance, localNow: now);
        File.WriteAllText(JournalPath, "second");
        LocalStoreJournal.Open(m_Folder, NullLogger.Instance, localNow: now);
        Assert.Equal("first", File.ReadAllText(Path.Combine(m_Folder, "purchases.corrupt-20270201-101112.json")));
        Assert.Equal("second", File.ReadAllText(Path.Combine(m_Folder, "purchases.corrupt-20270201-101112-2.json")));
    }

    [Fact]
    public void Finished_packs_older_than_the_credited_window_are_compacted_away_and_nothing_else_is()
    {
        // The journal needs isConsumable to tell coin packs, which may be dropped once finished,
        // from subscriptions, which may not.
        var journal = LocalStoreJournal.Open(m_Folder, NullLogger.Instance, isConsumable: LocalStore.IsConsumable);
        journal.Add(Pending("waiting"));
        // The oldest entry by time and finished, yet it must survive because a subscription is not
        // consumable. "waiting" is a pack but survives because it is still pending.
        journal.Add(new StoreTransaction("sub", Purchaser.KProductIDSubscription, TransactionState.Pending, DateTime.UnixEpoch));
        journal.MarkFinished("sub");
        // Has to be larger than Purchaser.CreditedKept, or nothing would be old enough to drop.
        const int bought = 450;
        for (var i = 0; i < bought; i++)
        {
            journal.Add(Pending("p" + i));
            journal.MarkFinished("p" + i);
        }

        var again = LocalStoreJournal.Open(m_Folder, NullLogger.Instance, isConsumable: LocalStore.IsConsumable);
        var ids = again.Transactions.Select(t => t.Id).ToList();
        Assert.Equal(["waiting", "sub"], ids.Take(2));
        // The packs left are the newest CreditedKept in buying order, from p(450 - CreditedKept)
        // up to p449. They are the ones whose ids the Purchaser still keeps as credited.
        Assert.Equal(Enumerable.Range(bought - Purchaser.CreditedKept, Purchaser.CreditedKept).Select(i => "p" + i), ids.Skip(2));
        Assert.Equal(["waiting"], again.Unfinished.Select(t => t.Id));
        Assert.InRange(new FileInfo(JournalPath).Length, 1, 64 * 1024);
    }

    [Fact]
    public void A_purchase_the_journal_cannot_record_is_refused_and_charges_nothing()
    {
        // Opening works on the full disk because there is no journal to read yet; the failure
        // comes when the purchase is recorded.
        using var game = new GameFixture(w => w.Services.Add<IStoreService>(
            new LocalStore(w, GameServices.Settings(w), LocalStoreJournal.Open(m_Folder, NullLogger.Instance, new FullDisk()), w.Logger)));
        game.Load(SceneNames.Shop);
        game.Seconds(0.7f);
        game.Tap("ByMediumPack");
        game.Tap("ConfirmPurchase");
        game.Frames(1);
        Assert.Equal(Constants.DefaultPoints, game.Coins());
        // The refused purchase must not linger in memory either, or it would look like one still
        // waiting to be credited.
        Assert.Empty(game.World.Store().Journal.Transactions);
        Assert.Equal("purchase_failed", game.World.Store().Records[^1]);
        Assert.Null(game.World.Store().Panel);
        // The shop says so at once, not only a later failing save.
        Assert.Equal(Purchaser.NotRecordedNote, game.World.Find("ShopNote")!.GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// Lets looking, reading, moving and deleting through to the real disk, but creating a file,
    /// opening one for writing and replacing one fail as on a full disk.
    /// </summary>
    private sealed class FullDisk : IStoreFileSystem
    {
        public bool FileExists(string path) => File.Exists(path);
        public void CreateDirectory(string path) => Directory.CreateDirectory(path);
        public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);
        public Stream CreateFile(string path) => throw new IOException("No space left on device");
        /// <summary>
        /// Nothing to flush, as no method here hands out a stream that can be written.
        /// </summary>
        public void FlushToDisk(Stream file) { }
        public void Replace(string source, string destination) => throw new IOException("No space left on device");
        public void Move(string source, string destination) => File.Move(source, destination);
        public void Delete(string path) => File.Delete(path);
        /// <summary>
        /// Null reports that the path is not a link.
        /// </summary>
        public string? LinkTarget(string path) => null;
        public Stream OpenReadWrite(string path) => throw new IOException("No space left on device");
    }
}
